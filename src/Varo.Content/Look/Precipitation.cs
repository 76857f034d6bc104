namespace Varo.Content.Look;

/// <summary>Rain and snow. They move with the player and stream in from ahead, so a thousand drops fill the view at any speed.</summary>
internal static class Precipitation
{
    /// <summary>The highest rate times its lifetime. With less room they would come in gusts, with gaps between.</summary>
    private const int MOST_IN_THE_AIR = 2000;

    public static SceneObject RainHandler() => new SceneObject("Rain").With(new RainEffectsHandler
    {
        dynamicRain = new Template("Rain", Rain),
        staticRain = new Template("Rain", Rain),
        dynamicMist = new Template("Mist", Mist),
    });

    public static SceneObject SnowHandler() => new SceneObject("Snow").With(new SnowEffectsHandler
    {
        snowDynamic = new Template("Snow", () => Snow(flutter: 10f)),
        snowStatic = new Template("Snow", () => Snow(flutter: 0f)),
    });

    private static SceneObject Rain() => Stream(new Vector3(0f, -0.55f, -1f), metres: 26f, new ParticleEmitter
    {
        Material = Soft(new Colour(0.86f, 0.92f, 1f, 0.42f)),
        MaxParticles = MOST_IN_THE_AIR,
        ShapeScale = new Vector3(30f, 22f, 14f),
        Speed = new FloatRange(20f, 26f),
        Size = new FloatRange(0.025f, 0.045f),
        Facing = ParticleFacing.Stretched,
        StretchPerSpeed = 0.02f,
    });

    // Grey-white and half clear, drawn out along their flight: two thousand sharp white dots over dark rock and blue ice
    // would turn the land below a dive into noise, where streaks read as a driving storm and leave its shapes to the eye.
    private static SceneObject Snow(float flutter) => Stream(new Vector3(0.15f, -0.3f, -1f), metres: 15f, new ParticleEmitter
    {
        Material = Soft(new Colour(1.05f, 1.05f, 1.08f, 0.55f)),
        MaxParticles = MOST_IN_THE_AIR,
        ShapeScale = new Vector3(30f, 22f, 12f),
        Speed = new FloatRange(14f, 20f),
        Lifetime = 1f,
        // Larger, the flakes that pass close to the eyes blot out the land below a dive.
        Size = new FloatRange(0.03f, 0.07f),
        Facing = ParticleFacing.Stretched,
        StretchPerSpeed = 0.014f,
        Noise = flutter,
    });

    private static SceneObject Mist() => Stream(Vector3.Back, metres: 40f, new ParticleEmitter
    {
        Material = Soft(Colour.White.WithAlpha(0.08f)),
        ShapeScale = new Vector3(50f, 30f, 10f),
        Rate = 6f,
        Speed = 20f,
        Lifetime = 2f,
        Size = new FloatRange(10f, 18f),
    });

    /// <summary>An emitter that stands upwind of the player. It is off until its handler has an intensity to show.</summary>
    private static SceneObject Stream(Vector3 wind, float metres, ParticleEmitter emitter)
    {
        emitter.Shape = ParticleShape.Box;
        emitter.Space = ParticleSpace.Local;
        emitter.ColourOverLife = new Gradient((0f, Colour.White.WithAlpha(0f)), (0.15f, Colour.White), (0.9f, Colour.White), (1f, Colour.White.WithAlpha(0f)));
        return new SceneObject("Stream") { LocalPose = new Pose(-wind.Normalised * metres, Quaternion.Facing(wind)), Active = false }.With(emitter);
    }

    private static Material Soft(Colour colour) =>
        new Material("Flecks") { Colour = colour, Blend = BlendMode.Alpha, Cull = CullMode.None };
}
