using static Varo.Bake.Sounds.Effect;
using static Varo.Bake.Sounds.Synth;

namespace Varo.Bake.Sounds;

/// <summary>The sounds of a flight. They are global because the tutorial and the lobby's boost lesson play them too.</summary>
internal static class RaceSounds
{
    public static IEnumerable<Recipe> All =>
    [
        // Fourths and fifths only, which sit well over every piece of music.
        Airy("Sound_Ring_Checkpoint", -4f, () => Chime(1.1f, 0.07f, 74, 81, 86) + Whoosh(0.4f, 2800f, 500f, peakAt: 0.15f)),
        Airy("Sound_Ring_Success", -6f, () => Chime(0.7f, 0.06f, 81, 86) + Whoosh(0.3f, 2400f, 700f, peakAt: 0.15f) * 0.6f),
        Dry("Sound_Ring_CheckpointMissed", -12f, () => Buzz(0.14f, 196f) + Buzz(0.3f, 139f).After(0.15f)),
        Airy("Sound_Collectable_02", -8f, () => Chime(0.6f, 0.055f, 86, 93)),
        Airy("Sound_Collectable_03", -6f, () => Chime(0.8f, 0.05f, 81, 86, 88, 93) + Sparkle(0.8f, 14, seed: 1).After(0.1f) * 0.6f),

        Airy("Sound_Boost_Gain_2", -6f, () => Charge(0.2f, 300f, 450f) + Ring(0.35f, 450f, 2f, 3f).After(0.13f)),
        Airy("Sound_Boost_Full", -6f, () => Charge(0.26f, 330f, 800f) + Chime(0.8f, 0.05f, 79, 84, 91).After(0.18f) * 0.7f),
        Airy("Sound_Boost_Use_Small", -9f, () => Blast(1.1f, 1900f)),
        Airy("Sound_Boost_Use_Medium", -7f, () => Blast(1.7f, 2700f)),
        Airy("Sound_Boost_Use_Large", -5f, () => Blast(2.6f, 3800f) + Thump(1.2f, 120f, 36f)),

        Dry("Sound_Crash_1", -4f, Crash),
        Dry("Sound_Crash_2", -5f, () => Splash(1.9f, seed: 7) + Thump(0.6f, 140f, 50f)),
        Dry("Sound_Crash_Glass", -13f, () => Shatter(0.6f, seed: 8)),
        Dry("Sound_Waterfall_Splash", -7f, () => Splash(1.4f, seed: 9).HighPass(300f)),
        Dry("Sound_ParachuteOpen", -7f, Parachute),
        Airy("Thermal_01", -9f, () => Whoosh(2.2f, 180f, 1500f, peakAt: 0.3f) + Rumble(1.6f, 3, 140f).Swelling(0.25f) * 0.6f),
    ];

    private static Signal Buzz(float seconds, float hertz) =>
        (Saw(seconds, _ => hertz) + Saw(seconds, _ => hertz * 1.02f)).LowPass(1300f).Faded(0.008f, 0.06f);

    private static Signal Charge(float seconds, float from, float to) =>
        Saw(seconds, Sweep(from, to, seconds)).LowPass(Sweep(from * 2f, to * 5f, seconds), 2.5f).Faded(0.03f, 0.07f) * 0.4f;

    /// <summary>A kick in the back, and a roar that opens at once and closes as the push wears off.</summary>
    private static Signal Blast(float seconds, float brightest)
    {
        Contour opening = t => 300f + brightest * MathF.Min(t / 0.12f, 1f) * MathF.Exp(-2.2f * t / seconds);
        Signal roar = Noise(seconds, 3).LowPass(opening, 1.6f).Driven(1.8f).Faded(0.04f, seconds * 0.85f);
        Signal whine = Saw(seconds, Sweep(110f, 330f, seconds)).LowPass(opening).Faded(0.1f, seconds * 0.9f);
        return Thump(0.5f, 190f, 48f) + roar * 0.8f + whine * 0.12f;
    }

    /// <summary>The blow, then loose stones.</summary>
    private static Signal Crash() =>
        (Thump(0.7f, 150f, 42f) + Rumble(0.9f, 4, 700f).Struck() + Knock(1500f, 0.2f)).Driven(2.5f)
        + Scatter(1.3f, 60, seed: 5, random => Knock(random.Range(500f, 2600f), 0.04f, random.Range(0, 999))).Struck(2.2f) * 0.5f;

    private static Signal Splash(float seconds, int seed) =>
        Noise(seconds, seed).LowPass(Sweep(7000f, 1200f, seconds)).Normalised().Struck(seconds * 1.3f).Faded(0.02f, 0.3f)
        + Scatter(seconds, 70, seed, WeatherSounds.Drop).Struck(seconds * 2.2f) * 0.35f;

    /// <summary>Cloth tearing out of its pack, the crack as it fills, and a last flap or two.</summary>
    private static Signal Parachute() =>
        Hiss(0.5f, 6, Sweep(900f, 2200f, 0.5f), 0.7f).Shaped(Wander(0.15f, 1f, 55f, 1)).Faded(0.15f, 0.05f) * 0.6f
        + (Thump(0.5f, 150f, 55f) + Knock(900f, 0.18f)).After(0.43f)
        + Rumble(1.1f, 7, 650f).Shaped(Wander(0.05f, 1f, 16f, 2)).Struck(1.9f).Faded(0.05f, 0.3f).After(0.5f) * 0.7f;
}
