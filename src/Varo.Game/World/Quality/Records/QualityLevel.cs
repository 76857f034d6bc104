namespace Quor.Utilities.Quality.Public;

/// <summary>The five presets, and three levels that stand for other packages.</summary>
public enum QualityLevel
{
    Mobile,
    Low,
    Medium,
    High,
    Ultra,

    /// <summary>The player's own package.</summary>
    Custom,

    /// <summary>Asks for the device's default package.</summary>
    Preset,

    /// <summary>The temporary copy that an override works on.</summary>
    Override,
}
