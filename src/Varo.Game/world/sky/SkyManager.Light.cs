/*
 * Turns a blend of two day phases into the sky's gradient texture, the sun's angle, size and
 * light, and the colours of fog and skybox. PlaceSun has to run before ColourFogAndSkybox, which
 * reads the colour, intensity and direction back from the sun's light.
 */
namespace Varo.World;

public sealed partial class SkyManager
{
    private const int GRADIENT_TEXELS = 256;
    private const float DEGREES_PER_HOUR = 15f;
    private const float NOON_SUN_SCALE = 0.25f;
    private const float TWILIGHT_SUN_GROWTH = 0.4f;

    private static readonly Colour OvercastFog = new(0.12f, 0.12f, 0.13f);

    /// <summary>By <see cref="DayPhase"/>.</summary>
    private static readonly float[] SunIntensities = [0.001f, 0.001f, 2f, 1.12f, 1f, 1f, 1.6f, 0.001f];

    /// <summary>The mean colour of the sky's gradient.</summary>
    public Colour skyAverage;

    private readonly Texture _gradientTex = new(GRADIENT_TEXELS, 1) { Mipmaps = false, Wrap = TextureWrap.Clamp };
    private PhaseBlend? _painted;
    private Colour _diffuseColor;

    public Texture GetAmbientTex() => _gradientTex;

    public Colour GetDiffuseColor() => _diffuseColor;

    public Colour GetSkyCubeTint() => _diffuseColor * 0.5f;

    private void PaintGradient(PhaseBlend blend)
    {
        // Blends compare by value, so 256 texels are worked out again only when the blend differs;
        // the null at the start lets the first call through.
        if (blend == _painted)
        {
            return;
        }

        _painted = blend;
        skySphereTF.Get<Renderer>()?.OwnMaterial.Texture = _gradientTex;
        (Gradient from, Gradient to) = (phases[(int)blend.From].Gradient, phases[(int)blend.To].Gradient);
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
        // Hour 6 gives 0 degrees, noon -90 and hour 18 -180.
        skySphereTF.LocalAngles = new Vector3(90f - DEGREES_PER_HOUR * timeOfDay, 0f, 0f);
        // The fourth power keeps the growth close to sunrise and sunset: a twilight of 0.5 gives
        // 0.275, and 1 gives 0.65.
        skySunTF.LocalScale = new Vector3(NOON_SUN_SCALE + TWILIGHT_SUN_GROWTH * MathF.Pow(blend.Twilight, 4f));
        _diffuseColor = Maths.Lerp(phases[(int)blend.From].Sun, phases[(int)blend.To].Sun, blend.Weight);
        skySunLight.Colour = _diffuseColor;
        // Halfway from Dawn to EarlyMorning the blend is 1.56, which a cloud cover of 0.5 halves
        // to 0.78; full cover leaves no sunlight.
        skySunLight.Intensity = Maths.Lerp(SunIntensities[(int)blend.From], SunIntensities[(int)blend.To], blend.Weight) * (1f - cloudCover);
    }

    private void ColourFogAndSkybox(PhaseBlend blend)
    {
        // The skybox gets this colour without the overcast mixed in, since it is handed the cloud
        // cover separately.
        Colour fog = Maths.Lerp(phases[(int)blend.From].Fog, phases[(int)blend.To].Fog, blend.Weight);
        Atmosphere.FogColour = Maths.Lerp(fog, OvercastFog, cloudCover);
        skyboxMat
            .Set("_FogCol", fog)
            .Set("_Tint", skySunLight.Colour.WithAlpha(skySunLight.Intensity * 0.5f))
            .Set(SkyLighting.GRADIENT, _gradientTex)
            .Set("_SunDir", new Vector4(skySunLight.Owner.Forward, 0f))
            .Set("_CloudCover", cloudCover);
    }
}
