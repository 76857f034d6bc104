namespace Quor.Utilities;

/// <summary>Which build this is, and for which platform.</summary>
public sealed class VersionInfo
{
    /// <summary>The version as numbers separated by points.</summary>
    public string compact = "";

    /// <summary>When it was built.</summary>
    public string time = "";

    /// <summary>How it was built, in a word.</summary>
    public string mode = "";

    public PlatformTarget platformTarget;

    /// <summary>The version text that players see.</summary>
    public string extended => $"{compact}.{time}";

    public string GetMode() => string.IsNullOrEmpty(mode) ? "" : mode[..1].ToLowerInvariant();
}
