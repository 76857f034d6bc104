/*
 * Turns a PhaseBlend into the gradient texture, the sun and the fog, in three steps that OnFrame
 * calls in that order. PaintGradient and PlaceSun leave their results in fields for other code to
 * read. ColourFogAndSkybox comes last, because it reads back the light that PlaceSun has set and
 * that a lightning flash may have overwritten.
 */
namespace Varo.World;

public sealed partial class SkyManager
{
    private const int GRADIENT_TEXELS = 256;
    private const float DEGREES_PER_HOUR = 15f;
    private const float NOON_SUN_SCALE = 0.25f;
    private const float TWILIGHT_SUN_GROWTH = 0.4f;

    private static readonly Colour OvercastFog = new(0.12f, 0.12f, 0.13f);

    /// <summary>The mean colour of the sky's gradient.</summary>
    public Colour skyAverage;

    private readonly Texture _gradientTex = new(GRADIENT_TEXELS, 1) { Mipmaps = false, Wrap = TextureWrap.Clamp };
    /// <summary>
    /// Null until the first paint, so the first frame paints whatever the hour.
    /// </summary>
    private PhaseBlend? _painted;
    private Colour _diffuseColor;
    private Colour _skyCubeTint;

    public Texture GetAmbientTex() => _gradientTex;

    public Colour GetDiffuseColor() => _diffuseColor;

    public Colour GetSkyCubeTint() => _skyCubeTint;

    private void PaintGradient(PhaseBlend blend)
    {
        // With the clock stopped the blend stays equal from frame to frame, and the 256 blends and
        // texture writes are skipped.
        if (blend == _painted)
        {
            return;
        }

        _painted = blend;
        skySphereTF.Get<Renderer>()?.OwnMaterial.Texture = _gradientTex;
        (Gradient from, Gradient to) = (LookOf(blend.From).Gradient, LookOf(blend.To).Gradient);
        Colour sum = Colour.Clear;
        for (int x = 0; x < GRADIENT_TEXELS; x++)
        {
            float at = (float)x / GRADIENT_TEXELS;
            _gradientTex[x, 0] = Maths.Lerp(from.Evaluate(at), to.Evaluate(at), blend.Weight);
            sum += _gradientTex[x, 0];
        }

        skyAverage = sum * (1f / GRADIENT_TEXELS);
    }

    private void PlaceSun(PhaseBlend blend)
    {
        // At 6 hours the angle is 0, at noon -90 and at midnight 90.
        skySphereTF.LocalAngles = new Vector3(90f - DEGREES_PER_HOUR * timeOfDay, 0f, 0f);
        // The fourth power keeps the growth close to sunrise and sunset: a twilight of 1 gives
        // 0.65, 0.5 gives 0.275 and 0 gives 0.25.
        skySunTF.LocalScale = new Vector3(NOON_SUN_SCALE + TWILIGHT_SUN_GROWTH * MathF.Pow(blend.Twilight, 4f));
        (Look from, Look to) = (LookOf(blend.From), LookOf(blend.To));
        _diffuseColor = Maths.Lerp(from.Sun, to.Sun, blend.Weight);
        _skyCubeTint = _diffuseColor * 0.5f;
        skySunLight.Colour = _diffuseColor;
        skySunLight.Intensity = Maths.Lerp(from.SunIntensity, to.SunIntensity, blend.Weight) * (1f - cloudCover);
    }

    private void ColourFogAndSkybox(PhaseBlend blend)
    {
        Colour fog = Maths.Lerp(LookOf(blend.From).Fog, LookOf(blend.To).Fog, blend.Weight);
        // The scene's fog is greyed by the clouds here, while the skybox gets the unclouded colour
        // and the cover separately.
        Atmosphere.FogColour = Maths.Lerp(fog, OvercastFog, cloudCover);
        skyboxMat
            .Set("_FogCol", fog)
            .Set("_Tint", skySunLight.Colour.WithAlpha(skySunLight.Intensity * 0.5f))
            .Set(SkyLighting.GRADIENT, _gradientTex)
            .Set("_SunDir", new Vector4(skySunLight.Owner.Forward, 0f))
            .Set("_CloudCover", cloudCover);
    }
}
