namespace Varo.Platform;

/// <summary>Finds the <see cref="VREditorOptions"/>. A build for players has none.</summary>
public static class VREditor
{
    public const string _FILE_NAME = "VREditorOptions";
    public const string _SAVE_PATH = "/Resources/EditorSim/";

    public static string Path => App.AssetFolder + _SAVE_PATH;

    public static VREditorOptions LoadConfig() =>
        Library.Find<string>($"EditorSim/{_FILE_NAME}") is { } text ? FileIO.Deserialize<VREditorOptions>(text, false) : default;

    /// <summary>Stores nothing: packaged records cannot be written while the game runs.</summary>
    public static void SaveConfig(VREditorOptions options) { }
}
