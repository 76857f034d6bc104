/*
 * Turns a snow intensity into None, Light or Heavy and shows or hides the flakes by it.
 * WeatherManager.Snow calls Init until the weather is one that snows, and UpdateIntensity from
 * then on. SetIntensity acts only when the level changes and the emitter is alive.
 */
namespace WeatherSystem.SnowEffects;

/// <summary>The snow around the player.</summary>
public sealed class SnowEffectsHandler : Component
{
    private const float FLAKES_PER_SECOND = 2000f;

    /// <summary>
    /// Thresholds indexed by SnowIntensity: 0.5 falls short of 0.55 and is None, while 0.7 is
    /// Light.
    /// </summary>
    private static readonly float[] snowIntensityLevels = [0f, 0.55f, 0.9f];

    public required Template snowStatic;
    public required Template snowDynamic;

    public ParticleEmitter? snow;
    public SnowIntensity currentIntensity;
    public bool init;

    /// <summary>Sets up the snow, unless the weather is of a kind that shows none.</summary>
    public void Init(float intensity)
    {
        WeatherType weather = WeatherManager.Instance.weatherType;
        if (init || !Shows(weather))
        {
            return;
        }

        snow = snow.IfAlive() ?? (weather == WeatherType.StaticSnow ? snowStatic : snowDynamic).Spawn(Owner).Require<ParticleEmitter>();
        UpdateIntensity(intensity);
        init = true;
    }

    public void UpdateIntensity(float intensity)
    {
        if (WeatherLevels.Quantise(intensity, snowIntensityLevels) is { } level)
        {
            SetIntensity((SnowIntensity)level);
        }
    }

    public void SetIntensity(SnowIntensity level)
    {
        if (level != currentIntensity && snow.IsAlive())
        {
            snow.Owner.Active = level != SnowIntensity.None;
            currentIntensity = level;
            snow.Rate = FLAKES_PER_SECOND;
        }
    }

    public void Attach(SceneObject parent, Vector3 position, Vector3 eulerAngles)
    {
        // The parent comes first, because the local position and angles are measured from it.
        Owner.SetParent(parent);
        Owner.LocalPosition = position;
        Owner.LocalAngles = eulerAngles;
    }

    /// <summary>
    /// WeatherManager.SetIntensity asks this too when it chooses between rain and snow, so both
    /// agree on which kinds snow.
    /// </summary>
    internal static bool Shows(WeatherType weather) =>
        weather is WeatherType.LightSnow or WeatherType.HeavySnow or WeatherType.Thundersnow or WeatherType.StaticSnow;
}
