namespace Quor.Utilities;

/// <summary>The names of quality records, and the rule for devices with little graphics memory.</summary>
public static class UtilityConstants
{
    /// <summary>The megabytes of graphics memory at or below which a device counts as low on memory.</summary>
    public const int MINIMUM_VRAM = 3072;
    public const TextureResolution DEFAULT_LOW_MEM_RES = TextureResolution.Half;
    public const string QUALITY_PACKAGE_PREFIX = "QualityLevelPackage_";
    public const string SHADOW_PRESET_PACKAGE_PREFIX = "ShadowPresetPackage_";
}
