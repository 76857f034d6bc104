/*
 * Animates standing racers by code: a clip is a function from progress, 0 to 1, to a Posture,
 * which Puppet.Clip turns into an AnimationClip. Small helpers vary Stand, Act and Repeat make
 * clips that leave from standing and return to it, and Pool lists clips with a frequency at
 * several speeds. Clips and pools are built on first use and then kept. BodyGraphs also plays
 * Breathe and Display directly in its body layers.
 */
namespace Varo.Content.Bodies;

/// <summary>What racers do while they stand about, in pools by mood.</summary>
public static class IdleClips
{
    private static readonly Posture Stand = Posture.Standing;
    private static readonly Vector3 ElbowsOut = new(1f, -0.2f, -0.5f);
    private static readonly Vector3 ElbowsDown = new(0.5f, -1f, -0.3f);

    // On the sides of the hips rather than in front, where the arm wing would be drawn across the thighs.
    private static readonly Vector3 HandsOnHips = new(0.27f, 0.97f, -0.02f);

    // Racers who draw the same clip at the same moment still fall out of step.
    private static readonly float[] Paces = [0.8f, 0.93f, 1.07f, 1.2f];

    public static AnimationClip Breathe => field ??= Puppet.Clip("Breathe", 4.5f, progress => Breathing(Stand, progress, 1), loops: true);

    /// <summary>For showing off a suit: wings open, swaying a little.</summary>
    public static AnimationClip Display => field ??= Puppet.Clip("Display", 5f, progress => Breathing(WingsOpen, progress, 1), loops: true);

    /// <summary>
    /// Frequencies count against each other: 2, 1 and 1 give Breathe half of the pool.
    /// </summary>
    public static AnimationPool Basic => field ??= Pool(
        (Breathe, 2f),
        (Act("Look around", 7f, Stand with { Head = new(-4f, 48f, 0f), Back = new(0f, 12f, 0f) }, mirrorToo: true), 1f),
        (Act("Shift weight", 8f, Leaning, mirrorToo: true), 1f));

    public static AnimationPool Flair => field ??= Pool(
        (Act("Hands on hips", 7f, Stand.Hands(HandsOnHips, ElbowsOut, wrist: 35f) with { Head = new(-8f, -15f, 0f) }), 0.8f),
        (Act("Check wings", 7f, WingsOpen with { Head = new(22f, 50f, 0f) }, mirrorToo: true), 0.8f),
        (Repeat("Wave", 4f, Stand.RightHand(new(0.3f, 1.55f, 0.14f), ElbowsDown), Stand.RightHand(new(0.48f, 1.52f, 0.14f), ElbowsDown), 6), 0.3f));

    /// <summary>
    /// Setting Back on Leaning replaces the whole vector, so "Size up the rivals" repeats the -7 to
    /// keep the lean while it adds the turn of 20.
    /// </summary>
    public static AnimationPool Reactions => field ??= Pool(
        (Act("Peer over", 5f, Stand with { Shift = new(0f, -0.04f, -0.08f), Hips = new(20f, 0f, 0f), Back = new(14f, 0f, 0f), Head = new(20f, 0f, 0f) }), 1f),
        (Repeat("Cheer", 4f, Stand.Hands(new(0.33f, 1.42f, 0.16f), ElbowsDown), Stand.Hands(new(0.36f, 1.7f, 0.08f), ElbowsOut), 4), 0.4f),
        (Act("Size up the rivals", 5f, Leaning with { Head = new(0f, 60f, 0f), Back = new(0f, 20f, -7f) }, mirrorToo: true), 1f),
        (Act("Try the wings", 4.5f, WingsOpen), 0.6f));

    public static AnimationPool StepFeign => field ??= Pool((Repeat("Rock", 5f, Lunging(0.02f), Lunging(0.14f), 3), 1f));

    /// <summary>
    /// In the side bend, Hands places both arms and RightHand then replaces the right one, so their
    /// order matters.
    /// </summary>
    public static AnimationPool Stretching => field ??= Pool(
        (Act("Side bend", 8f, Stand.Hands(new(0.52f, 0.98f, 0.06f), ElbowsOut).RightHand(new(0.3f, 1.72f, 0f), ElbowsOut) with { Back = new(0f, 0f, 20f), Shift = new(0.05f, -0.02f, 0f) }, mirrorToo: true), 1f),
        (Repeat("Knee bends", 6f, ArmsAhead, ArmsAhead with { Shift = new(0f, -0.26f, -0.1f), Hips = new(22f, 0f, 0f), Head = new(-18f, 0f, 0f) }, 3), 1f),
        (Repeat("Twist", 6f, WingsOpen with { Back = new(0f, 40f, 0f) }, WingsOpen with { Back = new(0f, -40f, 0f) }, 2), 1f));

    /// <summary>
    /// The two postures turn the back by 2 and -2 and the head by the opposite, so the trunk shakes
    /// while the face stays ahead.
    /// </summary>
    public static AnimationPool Cold => field ??= Pool((Repeat("Shiver", 6f, Huddled(1.3f, 2f), Huddled(1.32f, -2f), 16), 2f));

    public static AnimationPool ColdFire => field ??= Pool((Repeat("Warm hands", 7f, Warming(0.2f), Warming(0.13f), 7), 1f));

    public static AnimationPool Chicken => field ??= Pool((Repeat("Chicken", 4.5f, Flapping(-0.9f, 0f), Flapping(0.5f, 0.05f), 9), 4f));

    /// <summary>
    /// The drop keeps the spread feet within reach. A leg's bones add up to 0.745 m, exactly the
    /// height from hip to ankle at rest. A foot 0.16 m further out than its hip would need 0.762 m;
    /// lowered by 0.022 m, it needs 0.740 m.
    /// </summary>
    private static Posture WingsOpen => Stand.Hands(new(0.6f, 1.06f, 0.04f), new(0f, 0f, -1f)).Feet(new(0.24f, Skeleton.ANKLE_HEIGHT, 0f)) with
    {
        Shift = new(0f, -0.022f, 0f),
    };

    private static Posture Leaning => Stand with { Shift = new(0.05f, -0.02f, 0f), Hips = new(0f, 4f, 5f), Back = new(0f, 0f, -7f) };

    private static Posture ArmsAhead => Stand.Hands(new(0.2f, 1.22f, 0.46f), ElbowsOut);

    /// <summary>Adds a rise and fall of the chest.</summary>
    internal static Posture Breathing(Posture posture, float progress, int breaths)
    {
        // Breaths must be a whole number, so that the sine is 0 at both ends and a loop closes
        // without a jump. With one breath, at progress 0.25 it is 1: the back gets -1.6 about x
        // and the head +1, which undoes part of the tilt.
        float breath = float.SinPi(2f * breaths * progress);
        return posture with { Back = posture.Back + Vector3.Left * (1.6f * breath), Head = posture.Head + Vector3.Right * breath };
    }

    /// <summary>
    /// The further forward, the lower the body and the further back the hands: from 0.02 to 0.14
    /// the drop grows from 0.076 to 0.112 and the hands go from z 0.06 to -0.18. The right foot
    /// stays planted ahead.
    /// </summary>
    private static Posture Lunging(float forward) =>
        (Stand with { Shift = new(0f, -0.07f - 0.3f * forward, forward), Hips = new(8f + 60f * forward, 0f, 0f) })
        .Hands(new(0.48f, 0.88f, 0.1f - 2f * forward), ElbowsOut)
        .RightFoot(new(0.13f, Skeleton.ANKLE_HEIGHT, 0.26f));

    // Hands tucked in under the arms, at the sides: hands held together in front would draw the arm wings across the thighs.
    private static Posture Huddled(float handHeight, float shake) =>
        (Stand with { Shift = new(0f, -0.04f, 0f), Back = new(14f, shake, 0f), Head = new(10f, -shake, 0f) })
        .Hands(new(0.23f, handHeight, 0.08f), ElbowsDown)
        .RightHand(new(0.21f, handHeight + 0.04f, 0.1f), ElbowsDown);

    private static Posture Warming(float apart) =>
        (Stand with { Hips = new(8f, 0f, 0f), Head = new(8f, 0f, 0f) }).Hands(new(apart, 1.08f, 0.36f), ElbowsDown, wrist: 45f);

    /// <summary>
    /// Only the elbows' direction, the bob and the head change between beats; the hands stay put. A
    /// bob of 0.05 halves the crouch to 0.05 and tips the head from -10 to -20.
    /// </summary>
    private static Posture Flapping(float elbowHeight, float bob) =>
        (Stand with { Shift = new(0f, -0.1f + bob, -0.04f), Hips = new(16f, 0f, 0f), Head = new(-10f - 200f * bob, 0f, 0f) })
        .Hands(new(0.2f, 1.14f, 0.13f), new(1f, elbowHeight, -0.4f), wrist: -50f);

    /// <summary>Goes into a posture and out again, by way of its mirror image if asked.</summary>
    private static AnimationClip Act(string name, float seconds, Posture posture, bool mirrorToo = false)
    {
        Posture second = mirrorToo ? posture.Mirrored : posture;
        // Without a mirror image, second is the same posture, so it is simply held from 0.22 to
        // 0.78; in a clip of 7 seconds that is from 1.54 to 5.46. Standing at both ends lets clips
        // follow one another without a jump.
        Func<float, Posture> keyed = Posture.Keyed((0.05f, Stand), (0.22f, posture), (0.42f, posture), (0.58f, second), (0.78f, second), (0.95f, Stand));
        return Puppet.Clip(name, seconds, progress => Breathing(keyed(progress), progress, 2));
    }

    /// <summary>Goes back and forth between two postures, from and to standing.</summary>
    private static AnimationClip Repeat(string name, float seconds, Posture a, Posture b, int times) =>
        Puppet.Clip(name, seconds, progress =>
        {
            // Eases in over the first fifth and out over the last: 0 at either end, 0.5 at
            // progress 0.1, and 1 from 0.2 to 0.8. The swing between the postures runs on
            // underneath throughout.
            float into = Maths.SmoothStep(0f, 1f, 5f * MathF.Min(progress, 1f - progress));
            return Posture.Lerp(Stand, Posture.Between(a, b, progress, times), into);
        });

    /// <summary>
    /// Lists each clip once per pace, so three clips make twelve entries. The copies carry the same
    /// frequency, which leaves the balance between clips as given.
    /// </summary>
    private static AnimationPool Pool(params (AnimationClip Clip, float Frequency)[] clips) => new()
    {
        animations =
        [
            .. from entry in clips
               from speed in Paces
               select new PoolableAnim { clip = entry.Clip, frequency = entry.Frequency, speed = speed },
        ],
    };
}
