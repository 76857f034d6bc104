/*
 * Describes the camp's sounds as recipes, each a name, a level and a function that synthesises the
 * signal when the recipe is made. Impacts go through Variants, which yields three numbered recipes
 * at different tunings; the rest are single sounds, with the longer ones built by methods of their
 * own. Signals are layered with +, weighted with * and delayed with After.
 */
using static Varo.Bake.Sounds.Effect;
using static Varo.Bake.Sounds.Synth;

namespace Varo.Bake.Sounds;

/// <summary>The base camp's toys and its fire.</summary>
internal static class CampSounds
{
    private const SoundPackageType GAME = SoundPackageType.Game;

    /// <summary>
    /// Only the pitches multiplied by tune change between variants: the can's ring at 690 Hz
    /// becomes 635, 690 and 759 Hz, while its knock stays at 2,600 Hz. Levels are set on the whole
    /// mix, so the factors inside a recipe only balance its layers.
    /// </summary>
    public static IEnumerable<Recipe> All =>
    [
        .. Variants("Sound_CanHit", -13f, tune => Ring(0.13f, 690f * tune, 1.58f, 2.66f, 4.1f) + Knock(2600f, 0.02f)),
        .. Variants("Sound_DartHitCan", -11f, tune => Ring(0.22f, 1250f * tune, 1.47f, 2.4f, 3.3f) + Thump(0.07f, 520f, 260f)),
        .. Variants("Sound_DartHit", -13f, tune => Thump(0.11f, 700f * tune, 190f * tune) + Knock(1300f, 0.03f) * 0.5f),
        .. Variants("Sound_PropHit", -14f, tune => Ring(0.09f, 340f * tune, 2.1f, 3.4f) + Knock(1500f * tune, 0.03f) * 0.6f),
        .. Variants("Sound_BallBounce", -9f, tune => Thump(0.2f, 190f, 85f * tune) + Ring(0.3f, 1040f, 1.6f) * 0.12f + Knock(900f) * 0.4f),
        .. Variants("Sound_BeachBallHit", -12f, tune => Thump(0.3f, 260f, 150f * tune) + Ring(0.35f, 470f * tune, 1.6f, 2.2f) * 0.35f),
        Dry("Sound_PropGrab", -17f, () => Whoosh(0.24f, 450f, 1900f, peakAt: 0.6f), GAME),
        Dry("Sound_CanOpen", -9f, CanOpening, GAME),
        Dry("Sound_Swish", -11f, () => Whoosh(0.42f, 3800f, 1500f, peakAt: 0.25f).Shaped(Wander(0.4f, 1f, 60f, 1)), GAME),
        Airy("Sound_Celebration", -8f, Celebration, GAME),
        Dry("QERM-FIRE", -9f, () => Thump(0.13f, 620f, 130f) + Knock(2400f, 0.09f) * 0.7f + Ring(0.16f, 310f, 2.9f, 5.1f) * 0.25f, GAME),
        PlacedLoop("Ambiance_Campfire", -33f, Fire),
    ];

    /// <summary>Three tunings of an impact, so that a tumbling toy does not sound like a machine.</summary>
    private static IEnumerable<Recipe> Variants(string name, float peak, Func<float, Signal> fromTuning) =>
        new[] { 0.92f, 1f, 1.1f }.Select((tune, i) => Dry($"{name}/{i + 1}", peak, () => fromTuning(tune), GAME));

    /// <summary>
    /// A soft click at once, the crack of the tab at 0.05 s, then fizz from 0.1 s that lasts 4.5 s
    /// and fades over its final 2.2 s. The sweep is given the same 4.5 s as the hiss it filters, so
    /// change both together.
    /// </summary>
    private static Signal CanOpening() =>
        Knock(3200f, 0.02f) * 0.6f
        + (Knock(1900f, 0.05f) + Ring(0.1f, 1400f, 1.7f) * 0.4f + Hiss(0.45f, 2, 6000f).Struck()).After(0.05f)
        + (Hiss(4.5f, 3, Sweep(6500f, 4200f, 4.5f), 1.2f) * 0.25f + Crackle(4.5f, 900, 7000f) * 0.25f).Faded(0.1f, 2.2f).After(0.1f);

    /// <summary>Two poppers and a small fanfare.</summary>
    private static Signal Celebration() =>
        Knock(1200f, 0.1f) + Knock(1600f, 0.1f, seed: 2).After(0.11f) + Sparkle(1.4f, 26, seed: 3).After(0.3f) * 0.3f
        + Signal.Sum(new[] { 67, 72, 76, 79 }.Select((key, i) =>
            Instruments.Brass(Hertz(key), i == 3 ? 0.7f : 0.11f).Normalised().After(0.12f + i * 0.13f))) * 0.6f;

    /// <summary>
    /// A wavering rumble lies under 420 faint, high crackles and 36 louder, lower pops. All three
    /// layers last 13 s, so none drops out before the loop comes round.
    /// </summary>
    private static Signal Fire() =>
        Rumble(13f, 4, 260f).Shaped(Wander(0.4f, 1f, 5f, 1)) * 0.22f + Crackle(13f, 420, 3800f) * 0.4f + Crackle(13f, 36, 1500f);

    /// <summary>
    /// The count also serves as the seed, so crackles with different counts scatter differently and
    /// the same arguments repeat the same sound. Each knock varies in pitch, length and noise: at
    /// 1,500 Hz they range from 900 to 2,250 Hz.
    /// </summary>
    private static Signal Crackle(float seconds, int count, float hertz) =>
        Scatter(seconds, count, count, random => Knock(hertz * random.Range(0.6f, 1.5f), random.Range(0.005f, 0.025f), random.Range(0, 999)));
}
