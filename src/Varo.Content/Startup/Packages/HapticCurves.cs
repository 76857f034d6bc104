/*
 * Builds the named vibrations, each from two curves over 0 to 1 and a number, as a new list on
 * every call.
 */
namespace Varo.Content.Startup;

/// <summary>The named vibrations. None starts at zero, which a controller takes for the end.</summary>
public static class HapticCurves
{
    /// <summary>
    /// The rule about zero concerns the first curve of each entry, whose lowest start is
    /// Attraction's 0.1. The second may be zero, as it is throughout Crashed.
    /// </summary>
    public static List<HapticCurve> All() =>
    [
        new("Boost", Curve.Eased((0f, 0.5f), (0.1f, 1f), (0.4f, 0.55f), (1f, 0.1f)), Curve.Linear((0f, 0.2f), (1f, 0.9f)), 1.2f),
        new("Crashed", Curve.Eased((0f, 1f), (0.25f, 0.9f), (0.4f, 0.3f), (0.5f, 0.6f), (1f, 0f)), Curve.Constant(0f), 0.9f),
        new("Waterfall", Curve.Eased((0f, 0.4f), (0.15f, 0.85f), (0.6f, 0.5f), (1f, 0f)), Curve.Constant(0.4f), 0.8f),
        new("CanFizz", Curve.Linear((0f, 0.55f), (0.1f, 0.35f), (0.78f, 0.3f), (1f, 0f)), Curve.Constant(1f), 4.5f),
        new("Attraction", Curve.Eased((0f, 0.1f), (0.7f, 0.7f), (1f, 0f)), Curve.Linear((0f, 0.9f), (1f, 0.3f)), 0.2f),
        new("GunFire", Curve.Linear((0f, 1f), (0.3f, 0.5f), (1f, 0f)), Curve.Constant(0.3f), 0.12f),
    ];
}
