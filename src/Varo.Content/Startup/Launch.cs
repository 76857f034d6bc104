namespace Varo.Content.Startup;

/// <summary>The one way in: the desktop program and the tools both start the game here.</summary>
public static class Launch
{
    /// <summary>Names all content, plugs in the simulated headset and loads the boot scene. The host then steps frames.</summary>
    /// <param name="target">The build to be, in place of the one in the version record.</param>
    /// <param name="device">The headset to wear, in place of that build's usual one.</param>
    public static void Start(PlatformTarget? target = null, ActiveDevice? device = null)
    {
        GameContent.Register();
        VersionInfo version = VersionAssistant.Version;
        version.platformTarget = target ?? version.platformTarget;

        SimulatedPlayer.Start(Devices.ProfileOf(device ?? Platforms.UsualDevice(version.platformTarget)));
        Scenes.Load(version.platformTarget == PlatformTarget.PS4 ? Ps4HmdBoot.SCENE : BootScenes.BOOT);
    }
}
