namespace Varo.Flight;

/// <summary>How wet a waterfall makes the goggles: at once on the way in, and drying off slowly after.</summary>
internal sealed class WaterfallSpray
{
    /// <summary>The spray above which the flyer has hit the water itself.</summary>
    public const float SPLASH_LEVEL = 0.4f;

    /// <summary>Below this the goggles count as dry.</summary>
    public const float DRY_LEVEL = 0.005f;

    public const float SPLASH_SECONDS = 3f;

    private const float WaterfallColliderRad = 75f;
    private const float DRYING_PER_SECOND = 3f;

    private float _splashLerpRaw;
    private float _splashLerp;

    /// <summary>0 to 1.</summary>
    public float Level => _splashLerp;

    /// <summary>What the player hears, feels and earns on hitting the water.</summary>
    public static void AnnounceSplash()
    {
        AudioManager.Instance.Play("Sound_Waterfall_Splash");
        Haptics.PlayCurve("Waterfall", onLeft: true);
        Haptics.PlayCurve("Waterfall", onLeft: false);
        AchievementTrigger.Waterfall();
    }

    /// <summary>Takes and returns the spray at a point, which grows toward the volume's upright axis.</summary>
    public float Enter(Collider volume, Vector3 point)
    {
        SceneObject water = volume.Owner;
        float distance = water.ToWorldVector(water.ToLocalPoint(point) with { Y = 0f }).Length();
        return _splashLerpRaw = MathF.Pow(1f - Maths.Clamp01(distance / WaterfallColliderRad), 1.5f);
    }

    public void Leave() => _splashLerpRaw = 0f;

    public void Advance() =>
        _splashLerp = MathF.Max(_splashLerpRaw, Maths.Lerp(_splashLerp, _splashLerpRaw, Clock.Delta * DRYING_PER_SECOND));
}
