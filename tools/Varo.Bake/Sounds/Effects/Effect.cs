using static Varo.Bake.Sounds.Synth;

namespace Varo.Bake.Sounds;

/// <summary>Shorthands for recipes, and the gestures that several sounds share. Levels are in decibels below full scale.</summary>
internal static class Effect
{
    /// <summary>A short, dry sound of one channel, which the game may place in the scene.</summary>
    public static Recipe Dry(string name, float peak, Func<Signal> make, SoundPackageType package = SoundPackageType.Global) =>
        new(package, name, () => new Recording(make()).AtPeak(peak));

    /// <summary>A short sound with some air around it.</summary>
    public static Recipe Airy(string name, float peak, Func<Signal> make, SoundPackageType package = SoundPackageType.Global) =>
        new(package, name, () => new Recording(make()).InHall(1.1f, 0.45f).AtPeak(peak));

    /// <summary>A loop of two channels, each made from its own seed.</summary>
    public static Recipe Loop(string name, float loudness, Func<int, Signal> fromSeed) =>
        new(SoundPackageType.Global, name, () => Recording.Wide(fromSeed).Blended().AtLoudness(loudness));

    /// <summary>A loop of one channel, which the game places in the scene.</summary>
    public static Recipe PlacedLoop(string name, float loudness, Func<Signal> make) =>
        new(SoundPackageType.Global, name, () => new Recording(make()).Blended().AtLoudness(loudness));

    /// <summary>Bright notes in quick succession, given as keys.</summary>
    public static Signal Chime(float ringSeconds, float apart, params int[] keys) =>
        Signal.Sum(keys.Select((key, i) => Ring(ringSeconds, Hertz(key), 2f, 3f, 4.2f).After(i * apart)));

    public static Signal Whoosh(float seconds, float from, float to, float peakAt, int seed = 1) =>
        Hiss(seconds, seed, Sweep(from, to, seconds), 1.4f).LowPass(6000f).Swelling(peakAt).Normalised();

    /// <summary>The hard edge at the start of an impact.</summary>
    public static Signal Knock(float hertz, float seconds = 0.04f, int seed = 1) => Hiss(seconds, seed, hertz).Struck().Normalised();

    /// <summary>Tiny high notes that thin out.</summary>
    public static Signal Sparkle(float seconds, int count, int seed) =>
        Scatter(seconds, count, seed, random => Ring(0.25f, Hertz(96 + random.Pick([0, 2, 4, 7, 9, 12, 14])), 2.7f))
            .Struck(seconds * 2.5f).Faded(0.01f, 0.2f);

    public static Signal Shatter(float seconds, int seed) =>
        Knock(4500f, 0.25f, seed)
        + Scatter(seconds, 90, seed, random => Ring(random.Range(0.04f, 0.22f), random.Range(2200f, 7500f), 1.53f, 2.31f))
            .Struck(seconds * 1.6f);
}
