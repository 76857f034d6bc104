/*
 * Registers the startup content by name: the version record, the platforms and devices, the
 * scenes, and the templates for managers and screens. Apart from what the other Register methods
 * do, it only stores functions, so no file is read and no screen is built by these lines
 * themselves.
 */
namespace Varo.Content.Startup;

/// <summary>Names what the game needs to start: packages, the first scenes, the loading room and the system's screens.</summary>
public static class StartupContent
{
    public static void Register()
    {
        // The text is read when the record is asked for, with a limit on its size.
        Library.Register(
            VersionAssistant.RECORD_NAME,
            () => WholeFile.ReadText(Path.Combine(App.AssetFolder, "version.json"), VersionAssistant.MAX_RECORD_BYTES));
        Platforms.Register();
        Devices.Register();
        BootScenes.Register();
        SideScenes.Register();

        Library.RegisterTemplate(PlatformManager.TEMPLATE_NAME, () => new SceneObject("").With(new PlatformManager()));
        Library.RegisterTemplate(Haptics.TEMPLATE_NAME, () => new SceneObject("").With(new Haptics { curves = HapticCurves.All() }));
        Library.RegisterTemplate(LoadingArea._RESOURCE_NAME, LoadingRoom.Build);
        Library.RegisterTemplate(QuitPrompt.TEMPLATE_NAME, QuitScreen.Build);
        Library.RegisterTemplate("CalibrationPanel", CalibrationCard.Build);
    }
}
