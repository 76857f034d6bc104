namespace Varo.Platform;

/// <summary>Stands for the mouse cursor in scenes that are being authored without a headset.</summary>
public sealed class EditorCursor : Component
{
    private static EditorCursor? _instance;

    /// <summary>Makes sure that there is one.</summary>
    public static void Init() => _instance = _instance.IfAlive() ?? Scenes.Find<EditorCursor>() ?? Create();

    private static EditorCursor Create()
    {
        var host = new SceneObject(nameof(EditorCursor));
        host.KeepAcrossScenes();
        return host.Add<EditorCursor>();
    }
}
