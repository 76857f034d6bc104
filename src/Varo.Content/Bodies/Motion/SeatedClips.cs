/*
 * Builds clips of a sitting body by varying one base posture over progress and baking it with
 * Puppet.Clip. Each clip is made on first access and then kept by its property.
 */
namespace Varo.Content.Bodies;

/// <summary>What racers do on the lobby's benches.</summary>
internal static class SeatedClips
{
    /// <summary>The height of the seat, for a person of the model's own size.</summary>
    public const float SEAT_HEIGHT = 0.38f;

    private static readonly Vector3 Ankle = new(0.16f, Skeleton.ANKLE_HEIGHT, 0.4f);

    /// <summary>
    /// Shift is relative to rest, so taking off PELVIS_HEIGHT leaves the pelvis 0.38 + 0.12 = 0.5
    /// above the floor.
    /// </summary>
    private static Posture Seated =>
        (Posture.Standing with { Shift = new(0f, SEAT_HEIGHT + 0.12f - Skeleton.PELVIS_HEIGHT, 0f), Back = new(14f, 0f, 0f), Head = new(-12f, 0f, 0f) })
        .Hands(new(0.16f, 0.99f, 0.3f), new(1f, -0.3f, -0.5f))
        .Feet(Ankle);

    public static AnimationClip Idle => field ??= Puppet.Clip("SittingIdle", 9f, progress =>
        IdleClips.Breathing(Seated with { Head = Seated.Head + Vector3.Up * (14f * float.SinPi(2f * progress)) }, progress, 2), loops: true);

    /// <summary>
    /// Both postures share the ankle, so only the toes move: at progress 0.125 they are fully up,
    /// at -28 degrees.
    /// </summary>
    public static AnimationClip FeetTap => field ??= Puppet.Clip("FeetTap", 1.8f, progress =>
        Posture.Between(Seated, Seated.RightFoot(Ankle, toes: -28f), progress, times: 4));

    public static AnimationClip Ready => field ??= Puppet.Clip("Ready", 1.8f, progress =>
    {
        Posture upright = Seated with { Back = default };
        Posture drawn = upright.RightHand(new(0.28f, 1.4f, 0.18f), new(0.6f, -1f, 0f));
        Posture raised = upright.RightHand(new(0.26f, 1.72f, 0.1f), new(1f, -0.4f, 0f));
        // Keys must ascend, because Keyed finds its place by counting those already passed.
        return Posture.Keyed((0f, Seated), (0.25f, drawn), (0.4f, raised), (0.52f, drawn), (0.66f, raised), (1f, Seated))(progress);
    });
}
