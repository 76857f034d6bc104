using static Varo.Bake.Sounds.Effect;
using static Varo.Bake.Sounds.Synth;
using static Varo.Bake.Sounds.WindLoops;

namespace Varo.Bake.Sounds;

/// <summary>What the lobby and each map sound like when one stands still.</summary>
internal static class PlaceLoops
{
    private const float SECONDS = 31f;
    private const float LOUDNESS = -32f;

    public static IEnumerable<Recipe> All =>
    [
        Loop("Ambiance_Lobby", LOUDNESS, seed => Gusts(SECONDS, seed, 340f) + Calls(3, seed, Songbird) * 0.12f),

        // Valley: a breeze in the pines, a brook and songbirds.
        Loop("Ambiance_Game_0", LOUDNESS, seed => Gusts(SECONDS, seed, 800f) * 0.5f + Brook(seed) * 0.16f + Calls(11, seed, Songbird) * 0.4f),

        // Alpine: thin wind over ice that creaks.
        Loop("Ambiance_Game_1", LOUDNESS, seed => Gusts(SECONDS, seed, 560f) + Whistle(SECONDS, seed, 700f, 1250f) * 0.4f + Calls(3, seed, Ice) * 0.2f),

        // Canyon: hollow wind, cicadas and a hawk.
        Loop("Ambiance_Game_2", LOUDNESS, seed =>
            Gusts(SECONDS, seed, 240f) + Whistle(SECONDS, seed, 190f, 300f) * 0.5f + Insects(seed, 5200f) * 0.05f + Calls(1, seed, Hawk) * 0.25f),

        // Mountain: still air, wind chimes and a far bird.
        Loop("Ambiance_Game_3", LOUDNESS, seed => Gusts(SECONDS, seed, 420f) * 0.7f + Calls(12, seed, WindChime) * 0.3f + Calls(3, seed + 1, Whoop) * 0.12f),

        // Tropics: surf and the jungle.
        Loop("Ambiance_Game_4", LOUDNESS, seed => Surf(seed) + Insects(seed, 4300f) * 0.06f + Calls(8, seed, Whoop) * 0.25f),
    ];

    /// <summary>Calls from some way off. They keep clear of both ends, where the loop is blended.</summary>
    private static Signal Calls(int count, int seed, Func<RandomSequence, Signal> call)
    {
        Signal calls = Scatter(SECONDS - 4f, count, seed, call);
        return (calls + Hall.Tail(calls, 1.8f, 0) * 0.9f).After(1f);
    }

    private static Signal Songbird(RandomSequence random)
    {
        (float hertz, float bend, float pace) = (random.Range(2600f, 4300f), random.Range(0.7f, 1.4f), random.Range(0.08f, 0.17f));
        float drift = random.Range(0.96f, 1.03f);
        return Signal.Sum(Enumerable.Range(0, random.Range(3, 9)).Select(i =>
        {
            float start = hertz * MathF.Pow(drift, i);
            return Sine(pace * 0.7f, Sweep(start, start * bend, pace * 0.7f)).Swelling(0.4f).After(i * pace);
        }));
    }

    private static Signal Whoop(RandomSequence random)
    {
        float hertz = random.Range(800f, 1700f);
        Signal note = Sine(0.3f, t => hertz * (1f + 0.45f * float.SinPi(t / 0.38f))).Swelling(0.35f).Driven(1.5f);
        return Signal.Sum(Enumerable.Range(0, random.Range(1, 4)).Select(i => note.After(i * 0.36f)));
    }

    private static Signal Hawk(RandomSequence random)
    {
        Contour cry = Sweep(random.Range(2700f, 3000f), 1900f, 1.2f);
        return (Sine(1.2f, cry) * 0.5f + Hiss(1.2f, 1, cry, 18f)).Swelling(0.12f);
    }

    private static Signal Ice(RandomSequence random) =>
        Saw(0.9f, Sweep(random.Range(18f, 30f), random.Range(45f, 80f), 0.9f)).BandPass(random.Range(700f, 1400f), 7f).Swelling(0.6f);

    private static Signal WindChime(RandomSequence random) => Ring(3f, Hertz(81 + random.Pick([0, 3, 5, 7, 10])), 2.76f, 5.4f);

    private static Signal Brook(int seed) => Scatter(SECONDS, 2600, seed, WeatherSounds.Drop) + Hiss(SECONDS, seed + 5, 2400f) * 0.3f;

    private static Signal Insects(int seed, float hertz) =>
        Hiss(SECONDS, seed + 6, hertz, 14f).Shaped(t => 0.6f + 0.4f * float.SinPi(t * 76f)).Shaped(Wander(0.1f, 1f, 0.3f, seed));

    /// <summary>Four waves to the loop, each of which breaks quickly and drains slowly.</summary>
    private static Signal Surf(int seed)
    {
        const float PERIOD = (SECONDS - 1f) / 4f;
        Contour wave = t => 0.2f + 0.8f * MathF.Pow(float.SinPi(MathF.Pow(t / PERIOD % 1f, 0.55f)), 2f);
        return Noise(SECONDS, seed).LowPass(t => 300f + 1900f * wave(t)).HighPass(70f).Normalised().Shaped(wave);
    }
}
