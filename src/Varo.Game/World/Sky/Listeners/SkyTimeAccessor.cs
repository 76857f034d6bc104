namespace Varo.World;

/// <summary>Tells the time of day to those who hold no sky.</summary>
public sealed class SkyTimeAccessor : Component
{
    public required SkyManager sky;

    public static SkyTimeAccessor? Instance { get => field.IfAlive(); private set; }

    /// <summary>0 to 1 from midnight to midnight; 0 without an accessor.</summary>
    public static float NormalisedTimeOfDay() => Instance?.sky.timeOfDay / SkyManager.HOURS_PER_DAY ?? 0f;

    protected override void OnCreate() => Instance = this;
}
