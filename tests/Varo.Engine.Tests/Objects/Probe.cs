namespace Varo.Engine.Tests.Objects;

/// <summary>Writes each callback that it gets into one shared journal, and may act on it.</summary>
internal class Probe : Component
{
    public Action<string>? react;
    public SceneObject[] targets = [];

    public static List<string> Journal { get; } = [];

    /// <summary>The journal so far as one line; it starts empty again.</summary>
    public static string Read()
    {
        string line = string.Join(' ', Journal);
        Journal.Clear();
        return line;
    }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnAppPause(bool paused) => Note("pause");

    protected override void OnAppQuit() => Note("quit");

    private void Note(string callback)
    {
        Journal.Add($"{Owner.Name}.{callback}");
        react?.Invoke(callback);
    }
}
