namespace Quor.Utilities.Quality.Core;

/// <summary>One set of shadow settings. The order of the fields is their order in a package file.</summary>
public sealed class ShadowPresetPackage
{
    public ShadowQualityLevel qualityLevel;
    public ShadowQuality quality;
    public ShadowResolution resolution;
    public ShadowProjection projection;
    public int distance;
    public ShadowMaskMode maskMode;
    public int nearPlaneOffset;
    public ShadowCascades cascades;
    public float[] cascadeSplit = [];

    internal void Apply()
    {
        GraphicsSettings.Shadows = quality;
        GraphicsSettings.ShadowResolution = resolution;
        GraphicsSettings.ShadowProjection = projection;
        GraphicsSettings.ShadowDistance = distance;
        GraphicsSettings.ShadowMask = maskMode;
        GraphicsSettings.CascadeSplits = cascadeSplit[..Math.Max(0, (int)cascades - 1)];
    }
}
