namespace Varo.World;

/// <summary>What one phase of the day adds to the sun and the fog.</summary>
/// <param name="Above">The hue of the light in the shade; the sky's brightness scales it.</param>
/// <param name="Below">The same for what the ground throws back.</param>
/// <param name="Glow">The glow of the haze towards the sun.</param>
/// <param name="Moon">The strength of the moonlight.</param>
public sealed record PhaseAmbience(Colour Above, Colour Below, Colour Glow, float Moon);

/// <summary>Lights the land where the sun does not: in the shade, under cloud and by night.</summary>
public sealed class SkyAmbience : Component
{
    /// <summary>The place in the sky's gradient that water mirrors.</summary>
    private const float OVERHEAD = 0.8f;

    /// <summary>The weather's fog levels lie too close together to be told apart by eye, so their ratio is raised to this.</summary>
    private const float FOG_EMPHASIS = 3.5f;
    private const float MURK_OF_A_DOWNPOUR = 0.5f;
    private const float BROKEN_CLOUD_SCATTER = 0.85f;

    /// <summary>
    /// How far the nearest air is clearer in clear weather: about as far as a dive looks down, so that the land below keeps its
    /// colour while the ridges beyond fade. Thicker air keeps it clearer as many times farther.
    /// </summary>
    private const float CLEAR_NEAR_METRES = 1500f;

    /// <summary>
    /// What full cloud takes from the light thrown back by the ground. Under an even grey sky the light comes from above,
    /// so slopes that face down or away must stay darker than the tops, or the land goes flat.
    /// </summary>
    private const float CLOUD_DIMS_THE_GROUND = 0.6f;

    /// <summary>
    /// By night, full cloud takes a share of the light in the shade and, while the moon is low, lets some fall from above as
    /// the overcast light: a low moon lights the land from the side or from below the horizon and shows no shape at all.
    /// </summary>
    private const float NIGHT_CLOUD_DIMS_THE_SKY = 0.25f;
    private const float NIGHT_CLOUD_GLOW = 1.4f;

    /// <summary>Cover through which the blue of the air still shows, and cover under which the haze is grey.</summary>
    private const float BLUE_AIR_UNTIL_CLOUD = 0.4f;
    private const float GREY_AIR_FROM_CLOUD = 0.9f;

    public required SkyManager sky;
    public required Light moon;

    /// <summary>The soft light from above that keeps the land's shape readable once cloud has hidden the sun.</summary>
    public required Light overcast;
    public float overcastIntensity = 0.6f;

    /// <summary>The hue of the light in the shade under full cloud.</summary>
    public Colour overcastAmbient = Colour.Grey;

    /// <summary>What full cloud lets through into the haze under a sky of brightness 1.</summary>
    public Colour overcastScatter = Colour.Black;

    /// <summary>
    /// The deeper hue of thin haze under a clear sky, the blue of the air. Under full cloud the haze is as grey as the horizon,
    /// or a storm would sink the ground seen from above into a dark blue murk.
    /// </summary>
    public Colour clearDepthTint = Colour.White;

    /// <summary>How many times farther than usual the nearest air stays clear on this map in fair weather.</summary>
    public float clearAir = 1f;

    /// <summary>One for each <see cref="DayPhase"/>.</summary>
    public required PhaseAmbience[] phases;

    protected override void OnLateFrame()
    {
        PhaseBlend blend = PhaseBlend.At(sky.timeOfDay);
        (PhaseAmbience from, PhaseAmbience to) = (phases[(int)blend.From], phases[(int)blend.To]);
        float cloud = Maths.Clamp01(sky.cloudCover);
        float brightness = EngineLightingFromSky.SkyBrightness;
        float night = Maths.Lerp(from.Moon, to.Moon, blend.Weight);

        // Cloud takes little from the night, which has to stay bright enough to fly in, and greys half of its hue.
        Colour above = Maths.Lerp(Maths.Lerp(from.Above, to.Above, blend.Weight), overcastAmbient, cloud * (1f - 0.5f * night));
        Atmosphere.AmbientSky = above.Shaded(1f - NIGHT_CLOUD_DIMS_THE_SKY * cloud * night);
        Atmosphere.AmbientGround = Maths.Lerp(from.Below, to.Below, blend.Weight).Shaded(1f - CLOUD_DIMS_THE_GROUND * cloud);
        moon.Intensity = night * (1f - 0.3f * cloud);
        float moonIsLow = 1f - Maths.Clamp01(-2f * moon.Owner.Forward.Y);
        overcast.Intensity = cloud * (overcastIntensity * brightness + NIGHT_CLOUD_GLOW * night * moonIsLow);

        Atmosphere.Murk = MathF.Pow(Atmosphere.FogDensity / WeatherManager.CLEAR_FOG_DENSITY, FOG_EMPHASIS)
            + MURK_OF_A_DOWNPOUR * sky.weatherIntensity * cloud;
        // Fog and storms thicken this map's air as much as any other's: by the lightest fog, it is no clearer than elsewhere.
        const float OWN_AIR_GONE_BY_MURK = 1.5f;
        float ownAir = Maths.Lerp(clearAir, 1f, (Atmosphere.Murk - 1f) / (OWN_AIR_GONE_BY_MURK - 1f));
        Atmosphere.ClearNear = CLEAR_NEAR_METRES * ownAir * Atmosphere.Murk;

        // Broken cloud hardly darkens the horizon, so most of what it took from the fog's colour is given back.
        Atmosphere.Scatter = Maths.Lerp(sky.skyboxMat.GetColour("_FogCol").Shaded(BROKEN_CLOUD_SCATTER), overcastScatter.Shaded(brightness), cloud).Shaded(cloud);
        Atmosphere.DepthTint = Maths.Lerp(clearDepthTint, Colour.White, Maths.InverseLerp(BLUE_AIR_UNTIL_CLOUD, GREY_AIR_FROM_CLOUD, cloud));
        Atmosphere.Glow = Maths.Lerp(from.Glow, to.Glow, blend.Weight).Shaded(1f - 0.9f * cloud);
        Atmosphere.GlowDirection = sky.skySunTF.Forward;
        Colour clear = sky.GetAmbientTex().Sample(new Vector2(OVERHEAD, 0.5f));
        Atmosphere.Zenith = Maths.Lerp(clear, (Atmosphere.FogColour + Atmosphere.Scatter).Shaded(0.8f), cloud * cloud);
    }
}
