namespace Varo.Content.Bodies;

/// <summary>A racer's motion from the jump to the parachute. The race tips the body forward; these are all made upright.</summary>
internal static class RaceClips
{
    /// <summary>Wings taut, back arched, head up to see ahead.</summary>
    public static Posture Gliding => (Posture.Standing with { Shift = default, Back = new(-12f, 0f, 0f), Head = new(-50f, 0f, 0f) })
        .Hands(new(0.63f, 1.13f, -0.01f), new(0f, 0.6f, -1f), wrist: 8f)
        .Feet(new(0.3f, 0.12f, -0.07f), toes: 62f);

    // The hands go back wide of the hips: the arm wing runs down to the knee, and hands by the hips would fold it through the thigh.
    private static Posture Crouched =>
        (Posture.Standing with { Shift = new(0f, -0.2f, -0.08f), Hips = new(28f, 0f, 0f), Back = new(16f, 0f, 0f), Head = new(-26f, 0f, 0f) })
        .Hands(new(0.46f, 0.9f, -0.1f), new(0.6f, 0f, -1f));

    private static Posture Springing => (Posture.Standing with { Shift = new(0f, 0.06f, 0.06f), Hips = new(12f, 0f, 0f), Head = new(-20f, 0f, 0f) })
        .Hands(new(0.5f, 1.3f, 0.3f), new(0.3f, -0.4f, -1f))
        .Feet(new(0.15f, 0.16f, -0.08f), toes: 50f);

    private static Posture Diving => (Gliding with { Back = new(-4f, 0f, 0f), Head = new(-42f, 0f, 0f) })
        .Hands(new(0.42f, 0.86f, -0.05f), new(0.5f, 0.3f, -1f))
        .Feet(new(0.19f, 0.085f, -0.03f), toes: 72f);

    private static Posture Hanging => (Posture.Standing with { Head = new(10f, 0f, 0f) })
        .Hands(new(0.25f, 1.6f, 0.08f), new(1f, -0.3f, 0.6f))
        .Feet(new(0.12f, 0.13f, 0.13f), toes: 32f);

    public static AnimationClip Jump => field ??= Puppet.Clip("Jump", 1.3f,
        Posture.Keyed((0f, Posture.Standing), (0.3f, Crouched), (0.58f, Springing), (1f, Gliding)));

    public static AnimationClip Fly => field ??= Puppet.Clip("Fly", 3f, progress => Buffeted(Gliding, progress), loops: true);

    public static AnimationClip Boost => field ??= Puppet.Clip("Boost", 2f, progress => Buffeted(Diving, progress));

    public static AnimationClip Parachute => field ??= Puppet.Clip("Parachute", 4f, progress =>
    {
        Posture kicking = Hanging.RightFoot(new(0.12f, 0.17f, 0.24f), toes: 20f) with { Head = new(16f, 22f, 0f) };
        return Posture.Between(kicking, kicking.Mirrored, progress, times: 1);
    }, loops: true);

    private static Posture Buffeted(Posture posture, float progress)
    {
        float slow = float.SinPi(2f * progress);
        return posture with
        {
            Hips = posture.Hips + new Vector3(0f, 3f * slow, 0f),
            Head = posture.Head + new Vector3(0f, -4f * slow, 0f),
            Left = Shake(posture.Left, float.SinPi(14f * progress) - slow),
            Right = Shake(posture.Right, float.SinPi(18f * progress) + slow),
        };

        static Limbs Shake(Limbs limbs, float gust) =>
            limbs with { Hand = limbs.Hand + Vector3.Forward * (0.012f * gust), Foot = limbs.Foot + Vector3.Back * (0.008f * gust) };
    }
}
