namespace Varo.Race;

/// <summary>A game mode as the lobby offers it.</summary>
public struct GameModeInfo()
{
    public string name = "";
    public string subname = "";
    public Sprite? icon;
    public Sprite? panel;

    /// <summary>The host chooses the course; otherwise it is drawn at random.</summary>
    public bool selectCourse;

    public int index;

    /// <summary>The points that unlock it; 0 for a mode that is always open.</summary>
    public int pointRequirement;

    public bool comingSoon;
    public bool demoLocked;
    public PlatformTarget[] platformExludes = [];
}
