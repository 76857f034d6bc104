/*
 * Turns a rain intensity from 0 to 1 into one of four levels and sets the streaks, the goggles'
 * wetness and the sound to match. WeatherManager.Rain calls Init until it succeeds and
 * UpdateIntensity after that. Both lead through SetIntensity to Enter, which does the shared work
 * and returns null when the level is unchanged, so intensities that arrive every frame touch the
 * emitter and the sound only when the level changes.
 */
namespace WeatherSystem.RainEffects;

/// <summary>The rain around the player: its streaks, how wet it makes the goggles, and its sound.</summary>
public sealed partial class RainEffectsHandler : Component
{
    /// <summary>
    /// Thresholds indexed by RainIntensity: 0.5 reaches 0.3 but not 0.65, so it is Sprinkle. This
    /// table and the next two need one entry for each level.
    /// </summary>
    private static readonly float[] rainIntensityLevels = [0f, 0.3f, 0.65f, 0.9f];
    private static readonly float[] rainGoggleLevels = [0f, 0.25f, 0.45f, 1f];
    private static readonly WeatherAudioLevel[] rainAudioLevels =
        [WeatherAudioLevel.Light, WeatherAudioLevel.Light, WeatherAudioLevel.Medium, WeatherAudioLevel.Heavy];

    public required Template staticRain;
    public required Template dynamicRain;
    public required Template dynamicMist;
    public int maxRate = 2400;
    public int maxParticles = 1200;
    public RainIntensity debugIntensity;

    public ParticleEmitter? rain;
    public ParticleEmitter? mist;
    public RainIntensity currentIntensity;
    public WeatherAudioLevel audioLevel;
    public float rainLevel;
    public bool init;

    public static FloatRange SetMinMax(float min, float max, FloatRange curve) => curve with { Min = min, Max = max };

    /// <summary>Sets up the rain, unless the weather is of a kind that shows none.</summary>
    public void Init(float intensity)
    {
        WeatherType weather = WeatherManager.Instance.weatherType;
        if (init || weather is not (WeatherType.LightRain or WeatherType.HeavyRain or WeatherType.Thunderstorm or WeatherType.StaticRain))
        {
            return;
        }

        rain = rain.IfAlive() ?? (weather == WeatherType.StaticRain ? staticRain : dynamicRain).Spawn(Owner).Require<ParticleEmitter>();
        mist = mist.IfAlive() ?? dynamicMist.Spawn(Owner).Require<ParticleEmitter>();
        Attach();
        mist.Owner.Active = false;
        UpdateIntensity(intensity);
        // Set last, so a setup that throws is tried again on the next call, reusing an emitter
        // that is already stored.
        init = true;
    }

    public void Attach() => RainAttachPoint.Attach(Owner);

    public void UpdateIntensity(float intensity)
    {
        // An intensity that is not a number yields null and leaves the level alone.
        if (WeatherLevels.Quantise(intensity, rainIntensityLevels) is { } level)
        {
            SetIntensity((RainIntensity)level);
        }
    }

    public void SetIntensity(RainIntensity level)
    {
        if (Enter(level) is not { } streaks)
        {
            return;
        }

        bool isHeavy = level == RainIntensity.Heavy;
        streaks.Rate = level switch
        {
            RainIntensity.None => 0f,
            RainIntensity.Sprinkle => 500f,
            _ => 1000f,
        };
        if (level != RainIntensity.None)
        {
            // Heavy has the same rate as Light, 1000, and differs by taller and faster streaks
            // with a shorter life.
            streaks.Height = isHeavy ? new FloatRange(0.8f, 1.6f) : new FloatRange(0.6f, 1.2f);
            streaks.SpeedScale = isHeavy ? 1.5f : 1f;
            streaks.Lifetime = isHeavy ? 1.5f : 2f;
        }
    }

    /// <summary>Scales only the number of streaks, for comparing looks while authoring.</summary>
    public void SetIntensityOld(RainIntensity level)
    {
        if (Enter(level) is { } streaks)
        {
            // Sprinkle gives 0.3 * 1200 = 360 streaks at most, at a rate of 720.
            streaks.MaxParticles = (int)(rainIntensityLevels[(int)level] * maxParticles);
            streaks.Rate = (int)(rainIntensityLevels[(int)level] * maxRate);
        }
    }

    public void SetToDebugLevel() => SetIntensity(debugIntensity);

    /// <summary>Takes on a new level and returns the streaks to tune for it; null when nothing changes.</summary>
    private ParticleEmitter? Enter(RainIntensity level)
    {
        // With a dead emitter the new level is not recorded, so asking for it again can still take
        // effect later.
        if (level == currentIntensity || !rain.IsAlive())
        {
            return null;
        }

        // Only the emitter's object is switched off, not the handler's, whose sources can go on
        // playing.
        rain.Owner.Active = level != RainIntensity.None;
        currentIntensity = level;
        rainLevel = rainGoggleLevels[(int)level];
        audioLevel = rainAudioLevels[(int)level];
        UpdateAudio();
        return rain;
    }
}
