namespace Varo.Engine.Graphics;

/// <summary>How much care goes into the picture. A device reads these every frame and falls back to what it offers.</summary>
public static class GraphicsSettings
{
    private const int SMALLEST_SHADOW_MAP = 512;

    /// <summary>How many of the finest mip levels of pictures are left out.</summary>
    public static int TextureMipLimit { get; set; }

    public static AnisotropicMode Anisotropy { get; set; } = AnisotropicMode.Enable;

    /// <summary>Samples per pixel. 0 leaves edges hard, and 1 smooths them afterwards from the finished picture.</summary>
    public static int Multisamples { get; set; }

    public static SkinWeights SkinWeights { get; set; } = SkinWeights.FourBones;

    /// <summary>How many refreshes of the display a frame waits for.</summary>
    public static int VSyncCount { get; set; } = 1;

    /// <summary>Pixels drawn for each pixel of the display, along each side.</summary>
    public static float RenderScale { get; set; } = 1f;

    /// <summary>Stretches the distances of all levels of detail.</summary>
    public static float DetailScale { get; set; } = 1f;

    public static ShadowQuality Shadows { get; set; } = ShadowQuality.All;

    public static ShadowResolution ShadowResolution { get; set; } = ShadowResolution.High;

    public static ShadowProjection ShadowProjection { get; set; } = ShadowProjection.StableFit;

    /// <summary>In metres from the viewer.</summary>
    public static float ShadowDistance { get; set; } = 300f;

    /// <summary>Stored only: no scene has baked shadow masks.</summary>
    public static ShadowMaskMode ShadowMask { get; set; }

    /// <summary>The shares of the shadow distance at which one shadow map hands over to the next; at most three, rising.</summary>
    public static IReadOnlyList<float> CascadeSplits { get; set; } = [];

    public static int ShadowMapSize => SMALLEST_SHADOW_MAP << (int)ShadowResolution;
}
