/*
 * Builds each drum stroke once, in its static initialisers, and shares the finished signal with
 * every part that plays it. The instruments that Part wraps around a stroke ignore pitch and
 * length, so each one rings for just the time given here.
 */
using static Varo.Bake.Sounds.Effect;
using static Varo.Bake.Sounds.Synth;

namespace Varo.Bake.Sounds;

/// <summary>The unpitched voices of the band.</summary>
internal static class Drums
{
    public static Signal Kick { get; } = (Thump(0.36f, 170f, 50f) + Knock(2500f, 0.012f) * 0.25f).Driven(1.7f);

    public static Signal Snare { get; } = Thump(0.14f, 300f, 185f) * 0.8f + Hiss(0.3f, 1, 3200f, 0.5f).Struck();

    /// <summary>Several hands, never quite together.</summary>
    public static Signal Clap { get; } =
        Knock(1300f, 0.03f, 2) + Knock(1400f, 0.03f, 3).After(0.011f) + Knock(1350f, 0.26f, 4).After(0.023f);

    public static Signal Rim { get; } = Ring(0.06f, 820f, 2.1f, 3.3f) + Knock(2400f, 0.015f);

    public static Signal Hat { get; } = Metal(0.08f).Struck();

    public static Signal OpenHat { get; } = Metal(0.36f).Struck();

    public static Signal Shaker { get; } = Hiss(0.09f, 5, 6500f, 1.5f).Swelling(0.2f);

    public static Signal Cymbal { get; } = (Metal(3f) + Hiss(3f, 6, 4500f) * 0.5f).Struck();

    public static Signal Tom { get; } = Thump(0.45f, 190f, 105f) + Knock(900f) * 0.3f;

    public static Signal BigDrum { get; } = Thump(0.9f, 125f, 62f) + Ring(0.4f, 148f, 1.6f, 2.3f) * 0.4f + Knock(600f, 0.08f) * 0.5f;

    public static Signal HighConga { get; } = Thump(0.2f, 390f, 320f) + Knock(1800f, 0.02f) * 0.4f;

    public static Signal LowConga { get; } = Thump(0.28f, 260f, 205f) + Knock(1300f, 0.02f) * 0.3f;

    public static Signal Gong { get; } = Ring(5f, 110f, 1.52f, 2.03f, 2.71f, 3.44f, 4.6f, 6.1f) + Hiss(4f, 7, 1500f, 2f).Swelling(0.08f) * 0.12f;

    /// <summary>
    /// The two filters leave only a band from about 7 to 12 kHz, which is far weaker than the full
    /// noise, so it is normalised before the callers mix and shape it.
    /// </summary>
    private static Signal Metal(float seconds) => Noise(seconds, 8).HighPass(7000f).LowPass(12_000f).Normalised();
}
