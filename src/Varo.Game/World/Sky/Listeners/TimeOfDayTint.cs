namespace Varo.World;

/// <summary>Colours a material by the time of day.</summary>
public sealed class TimeOfDayTint : Component
{
    public Material? mat;

    /// <summary>From midnight to midnight.</summary>
    public required Gradient gradient;

    protected override void OnFrame()
    {
        if (SkyManager.Instance is { } sky)
        {
            mat?.Colour = gradient.Evaluate(sky.timeOfDay / SkyManager.HOURS_PER_DAY);
        }
    }
}
