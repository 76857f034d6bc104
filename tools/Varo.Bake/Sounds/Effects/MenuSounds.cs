using static Varo.Bake.Sounds.Effect;
using static Varo.Bake.Sounds.Synth;

namespace Varo.Bake.Sounds;

/// <summary>The sounds of menus and of the lobby.</summary>
internal static class MenuSounds
{
    private const SoundPackageType LOBBY = SoundPackageType.Lobby;

    public static IEnumerable<Recipe> All =>
    [
        Dry("Sound_UI_Hover", -21f, () => Ring(0.07f, 1175f, 2f) + Knock(3000f, 0.01f) * 0.2f),
        Dry("Sound_UI_Click", -12f, () => Ring(0.09f, 784f, 3f) + Ring(0.16f, 1175f, 2f).After(0.045f) + Knock(2200f, 0.015f) * 0.4f),
        Dry("Sound_Whoosh_In", -18f, () => Whoosh(0.22f, 600f, 2600f, peakAt: 0.65f)),
        Dry("Sound_Whoosh_Out", -21f, () => Whoosh(0.2f, 2200f, 500f, peakAt: 0.3f)),
        Airy("Sound_GlassShatter", -10f, () => Shatter(0.9f, seed: 3) + Chime(0.9f, 0.07f, 79, 84, 88).After(0.1f) * 0.3f, LOBBY),
        Airy("Sound_SkinUnlock", -7f, SuitReveal, LOBBY),
        Airy("Sound_Conveyor", -12f, Conveyor, LOBBY),
        Airy("Sound_Metal_Rattle", -17f, Rattle),
    ];

    /// <summary>A flare that rises through the second of the burn, and a fanfare as it ends.</summary>
    private static Signal SuitReveal() =>
        Whoosh(1.15f, 250f, 4200f, peakAt: 0.8f) * 0.6f
        + Scatter(1f, 120, seed: 4, random => Knock(random.Range(2000f, 6000f), 0.008f, random.Range(0, 999))).Swelling(0.7f) * 0.3f
        + (Chime(1.6f, 0.06f, 67, 72, 76, 79, 84) * 0.45f + Thump(0.6f, 160f, 65f) + Sparkle(1.3f, 22, seed: 5) * 0.3f).After(0.9f);

    /// <summary>A latch, then a winch that gathers speed.</summary>
    private static Signal Conveyor()
    {
        const float SECONDS = 2.2f;
        Signal motor = Saw(SECONDS, Sweep(48f, 125f, SECONDS)).LowPass(Sweep(250f, 1100f, SECONDS), 2f);
        Signal ratchet = Signal.Sum(Enumerable.Range(0, 22).Select(i => Knock(1700f, 0.025f, i).After(SECONDS * MathF.Pow(i / 23f, 0.7f))));
        return Thump(0.3f, 170f, 70f) + Ring(0.25f, 430f, 2.4f, 3.9f) * 0.4f + ((motor + ratchet) * 0.35f).Faded(0.3f, 0.9f);
    }

    /// <summary>Loose fittings that tap against a mast in a gust.</summary>
    private static Signal Rattle() =>
        Scatter(2.4f, 16, seed: 6, random => Ring(0.35f, random.Pick([620f, 655f, 910f]), 2.32f, 3.87f, 5.4f)).Faded(0.4f, 0.8f);
}
