using static Varo.Bake.Sounds.Effect;
using static Varo.Bake.Sounds.Synth;

namespace Varo.Bake.Sounds;

/// <summary>The race plane's engine at idle, which the game raises in pitch and level with the throttle.</summary>
internal static class EngineLoops
{
    /// <summary>One second more than the loop, for the blend; each tone below repeats a whole number of times in the rest.</summary>
    private const float SECONDS = 5f;

    /// <summary>Cylinder firings a second at idle: a flat four at 1,800 turns a minute.</summary>
    private const float FIRING_HERTZ = 60f;

    /// <summary>Two blades pass at half the firing rate.</summary>
    private const float BLADE_HERTZ = 30f;

    public static IEnumerable<Recipe> All => [Loop("Engine_RacePlane", -19f, Engine)];

    private static Signal Engine(int seed)
    {
        Signal growl = Saw(SECONDS, _ => FIRING_HERTZ) + Saw(SECONDS, _ => FIRING_HERTZ / 2f, startPhase: 0.3f) * 0.7f;
        growl = growl.LowPass(700f, 1.4f);
        Contour firing = t => 0.55f + 0.45f * MathF.Pow(0.5f + 0.5f * MathF.Cos(2f * MathF.PI * FIRING_HERTZ * t), 3f);
        Signal exhaust = Noise(SECONDS, seed).LowPass(1600f).Shaped(firing);
        Signal blades = Hiss(SECONDS, seed + 1, 420f, 0.8f).Shaped(t => 0.5f + 0.5f * MathF.Cos(2f * MathF.PI * BLADE_HERTZ * t));
        return (growl + exhaust * 0.5f + blades * 0.25f).Driven(1.6f);
    }
}
