namespace Varo.Platform;

/// <summary>Notes what to fly when a map is opened on its own. It has no effect.</summary>
public sealed class SceneRunFixer : Component
{
    public int mode;
    public int map;
    public int course;
}
