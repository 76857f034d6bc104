using static Varo.Bake.Sounds.Effect;
using static Varo.Bake.Sounds.Synth;

namespace Varo.Bake.Sounds;

/// <summary>The air around the flyer, in layers that the flight's mixer blends by speed. Their lengths share no rhythm.</summary>
internal static class WindLoops
{
    public static IEnumerable<Recipe> All =>
    [
        Loop("Ambiance_ConstantWind", -21f, seed => Gale(14f, seed, 520f) + Rumble(14f, seed + 1, 130f).Shaped(Wander(0.4f, 1f, 6f, seed)) * 0.6f),
        Loop("Ambiance_SpeedWind", -24f, seed => Gale(12f, seed, 2100f) + Whistle(12f, seed, 1500f, 2100f) * 0.3f),
        Loop("Ambiance_AltitudeWind", -26f, seed => Gusts(20f, seed, 380f) + Whistle(20f, seed, 420f, 760f) * 0.45f),
        Loop("WINGSUIT-AMBIANCE", -24f, Flutter),
        PlacedLoop("Ambiance_ProximityWind", -15f, () => Gale(8f, 1, 1300f).Shaped(Wander(0.6f, 1f, 17f, 2))),

        // A narrow gap howls all the time; passing it at speed is what makes the whoosh.
        PlacedLoop("FLY-BY", -14f, () => Gale(6f, 5, 750f) + Whistle(6f, 6, 520f, 700f) * 0.5f + Rumble(6f, 7, 170f) * 0.6f),
    ];

    /// <summary>A steady rush around a frequency.</summary>
    public static Signal Gale(float seconds, int seed, float hertz) =>
        Hiss(seconds, seed, Wander(hertz * 0.8f, hertz * 1.25f, 0.7f, 1), 0.6f).LowPass(hertz * 3.5f).Shaped(Wander(0.75f, 1f, 1.9f, seed));

    /// <summary>Wind that comes and goes, brighter when it is stronger. Both ears get the same gusts.</summary>
    public static Signal Gusts(float seconds, int seed, float hertz)
    {
        Contour strength = Wander(0.3f, 1f, 0.4f, (int)hertz);
        return Hiss(seconds, seed, t => hertz * (0.5f + strength(t)), 0.8f).LowPass(hertz * 5f).Shaped(strength);
    }

    /// <summary>Air singing past an edge.</summary>
    public static Signal Whistle(float seconds, int seed, float low, float high) =>
        Hiss(seconds, seed + 2, Wander(low, high, 0.45f, seed), 22f).Shaped(Wander(0.1f, 1f, 0.35f, seed + 3));

    /// <summary>Cloth that snaps about twenty times a second, never quite evenly.</summary>
    private static Signal Flutter(int seed)
    {
        const float SECONDS = 10f;
        float[] phase = Saw(SECONDS, Wander(15f, 27f, 4f, seed)).Samples;
        Contour snaps = t => MathF.Pow(0.5f - 0.5f * phase[Math.Min(Signal.Count(t), phase.Length - 1)], 3f);
        return (Hiss(SECONDS, seed, 330f, 0.8f) + Hiss(SECONDS, seed + 1, 1500f) * 0.3f)
            .Shaped(snaps).Shaped(Wander(0.45f, 1f, 9f, seed + 4)).LowPass(3500f);
    }
}
