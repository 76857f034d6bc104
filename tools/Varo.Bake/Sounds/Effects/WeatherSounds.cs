using static Varo.Bake.Sounds.Effect;
using static Varo.Bake.Sounds.Synth;

namespace Varo.Bake.Sounds;

/// <summary>Rain, storm and thunder.</summary>
internal static class WeatherSounds
{
    public static IEnumerable<Recipe> All =>
    [
        Loop("RAIN-LIGHT", -33f, seed => Patter(11f, 1100, seed, 4200f) + Hiss(11f, seed, 5000f, 0.5f) * 0.12f),
        Loop("RAIN-HEAVY", -27f, seed => Patter(11f, 5000, seed, 3200f) + Hiss(11f, seed, 2600f, 0.4f).Shaped(Wander(0.4f, 0.6f, 0.8f, 1))),
        Loop("RAIN-BASECAMP", -32f, seed => Patter(13f, 700, seed, 1000f) + Scatter(13f, 60, seed, Drop) * 0.4f + Hiss(13f, seed, 3800f) * 0.1f),
        Loop("Ambiance_Storm_Wind_Light", -32f, seed => WindLoops.Gusts(16f, seed, 450f)),
        Loop("Ambiance_Storm_Wind_Heavy", -27f, seed => WindLoops.Gusts(18f, seed, 300f) + WindLoops.Whistle(18f, seed, 330f, 690f) * 0.6f),
        .. Enumerable.Range(1, 3).Select(take => Thunder($"THUNDER-CLAP/{take}", -6f, seed => Clap(seed + take))),
        .. Enumerable.Range(1, 3).Select(take => Thunder($"THUNDER-RUMBLE/{take}", -11f, seed => Roll(seed + take, take))),
    ];

    /// <summary>A drop that falls into water: a bubble whose pitch rises as it closes.</summary>
    public static Signal Drop(RandomSequence random)
    {
        float hertz = random.Range(600f, 2200f);
        return Sine(0.06f, Sweep(hertz, hertz * 1.7f, 0.06f)).Struck();
    }

    /// <summary>Global, since the roll follows the clap even when the race has been left in between.</summary>
    private static Recipe Thunder(string name, float peak, Func<int, Signal> fromSeed) =>
        new(SoundPackageType.Global, name, () => Recording.Wide(fromSeed).AtPeak(peak));

    private static Signal Patter(float seconds, int drops, int seed, float hertz) =>
        Scatter(seconds, drops, seed, random => Knock(hertz * random.Range(0.5f, 1.6f), 0.014f, random.Range(0, 9999)));

    /// <summary>It ends while it still rumbles, since the roll starts when it has finished.</summary>
    private static Signal Clap(int seed) =>
        (Noise(1.6f, seed).LowPass(Sweep(6500f, 260f, 1.3f)).Normalised().Shaped(Wander(0.25f, 1f, 38f, seed)).Struck(4f)
            + Rumble(1.6f, seed + 7, 170f).Struck(9f) * 0.8f).Driven(2.2f).Faded(0.004f, 0.12f);

    private static Signal Roll(int seed, int take) =>
        (Rumble(6f, seed, 150f) + Rumble(6f, seed + 7, 420f).Struck(7f) * 0.4f).Shaped(Wander(0.3f, 1f, 3.5f, take)).Faded(0.05f, 5f);
}
