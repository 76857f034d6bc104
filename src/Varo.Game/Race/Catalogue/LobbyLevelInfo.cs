namespace Varo.Race;

/// <summary>The catalogue of everything that a player can choose before a flight.</summary>
public sealed class LobbyLevelInfo
{
    /// <summary>In the order of <see cref="GameMode"/>.</summary>
    public GameModeInfo[] gameModes = [];

    /// <summary>The maps, by map index.</summary>
    public GameMapInfo[] courses = [];

    /// <summary>By rising threshold.</summary>
    public CourseDifficultyInfo[] difficulty = [];

    /// <summary>The map at an index, or the nearest one when there is none.</summary>
    public GameMapInfo GetMap(int index) => courses[Maths.Clamp(index, 0, courses.Length - 1)];
}

/// <summary>A band of the course list.</summary>
public struct CourseDifficultyInfo()
{
    public string name = "";
    public Colour color;

    /// <summary>The first course that no longer belongs to this band.</summary>
    public int levelThreshold;
}
