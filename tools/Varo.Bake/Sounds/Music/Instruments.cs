using static Varo.Bake.Sounds.Synth;

namespace Varo.Bake.Sounds;

/// <summary>Makes one note, held for so many seconds. It may ring on beyond them, and its level does not matter.</summary>
internal delegate Signal Instrument(float hertz, float seconds);

/// <summary>The pitched voices of the band.</summary>
internal static class Instruments
{
    /// <summary>Three saws a little out of tune with each other, which swell and linger.</summary>
    public static Signal Pad(float hertz, float seconds) =>
        Unison(seconds + 0.7f, _ => hertz).LowPass(Wander(1100f, 2000f, 0.6f, (int)hertz)).HighPass(160f).Faded(0.35f, 0.9f);

    /// <summary>The same saws, short and bright.</summary>
    public static Signal Stab(float hertz, float seconds) =>
        Unison(seconds + 0.12f, _ => hertz).LowPass(Sweep(5200f, 900f, 0.22f), 1.2f).Struck(0.9f).Faded(0.003f, 0.12f);

    public static Signal Lead(float hertz, float seconds) =>
        Unison(seconds + 0.1f, Vibrato(hertz)).LowPass(Sweep(5500f, 2800f, 0.4f), 1.1f).Faded(0.012f, 0.13f);

    public static Signal Brass(float hertz, float seconds) =>
        Unison(seconds + 0.08f, Vibrato(hertz)).LowPass(t => hertz * (1.5f + 5f * MathF.Min(t / 0.05f, 1f) * MathF.Exp(-t)))
            .Faded(0.02f, 0.1f);

    public static Signal Flute(float hertz, float seconds)
    {
        float length = seconds + 0.1f;
        Contour pitch = Vibrato(hertz);
        Signal tone = Sine(length, pitch) + Sine(length, t => 2f * pitch(t)) * 0.25f + Sine(length, t => 3f * pitch(t)) * 0.1f;
        return (tone + Hiss(length, 1, hertz * 2f, 4f).Struck(1.2f) * 0.3f).Faded(0.05f, 0.14f);
    }

    public static Signal Bass(float hertz, float seconds) =>
        (Saw(seconds, _ => hertz, 0.5f).LowPass(Sweep(1300f, 380f, 0.16f), 1.3f) + Sine(seconds, hertz) * 0.7f)
            .Driven(1.4f).Faded(0.004f, 0.03f);

    public static Signal SoftBass(float hertz, float seconds) =>
        Bent(seconds, hertz, 1f, t => 0.6f + MathF.Exp(-9f * t)).Struck(5f).Faded(0.008f, 0.08f);

    /// <summary>An electric piano: mellow, with a glint at the start.</summary>
    public static Signal Keys(float hertz, float seconds) =>
        (Bent(seconds + 0.3f, hertz, 1f, t => 1.5f * MathF.Exp(-2.5f * t)).Struck(4f) + Sine(0.15f, hertz * 7f).Struck() * 0.08f)
            .HighPass(hertz * 0.5f).Faded(0.003f, 0.3f);

    public static Signal Guitar(float hertz, float seconds) => Pluck(seconds + 0.5f, hertz, 7f).Struck(3f).Faded(0.002f, 0.4f);

    /// <summary>A guitar through a small amplifier with its tremolo on.</summary>
    public static Signal Twang(float hertz, float seconds) =>
        Pluck(seconds + 0.25f, hertz, 12f).Driven(4f).LowPass(3200f, 1.2f).Shaped(t => 0.85f + 0.15f * float.CosPi(t * 12f))
            .Faded(0.002f, 0.25f);

    /// <summary>A zither, whose strings are left to ring.</summary>
    public static Signal Zither(float hertz, float seconds) =>
        (Pluck(seconds + 0.9f, hertz, 14f) + Ring(0.9f, hertz, 2f, 3f) * 0.3f).Struck(2.6f).Faded(0.001f, 0.5f);

    public static Signal Bell(float hertz, float seconds) => Ring(seconds + 1.8f, hertz, 2f, 4.01f, 5.4f);

    public static Signal Marimba(float hertz, float seconds) => Ring(0.65f, hertz, 3.98f, 9.9f) + Effect.Knock(hertz * 2f, 0.012f) * 0.2f;

    /// <summary>A steel pan: its octave blooms just after the stroke.</summary>
    public static Signal Pan(float hertz, float seconds) =>
        Ring(seconds + 0.8f, hertz, 3.01f, 4.03f) + Sine(seconds + 0.6f, hertz * 2.004f).Struck().Faded(0.035f, 0.1f) * 0.9f;

    private static Signal Unison(float seconds, Contour hertz) =>
        Saw(seconds, hertz) + Saw(seconds, t => hertz(t) * 1.006f, 0.31f) * 0.7f + Saw(seconds, t => hertz(t) * 0.9945f, 0.73f) * 0.7f;

    /// <summary>It sets in late, as a singer's does, so short notes stay straight.</summary>
    private static Contour Vibrato(float hertz) => t => hertz * (1f + 0.006f * Maths.InverseLerp(0.2f, 0.6f, t) * float.SinPi(t * 11f));
}
