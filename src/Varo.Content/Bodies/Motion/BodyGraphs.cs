/*
 * Builds the state machines that move the avatars' bodies and, in two of them, their hands. Each
 * public graph is put together on first use and then kept, so avatars that use it share one
 * instance. Playing, Racing and Sitting lay down the body layer; WithHands adds three layers for
 * each hand, filled with still clips that Hold makes from a HandShape. Layers, states and
 * parameters go by name, so a renamed string must change wherever it is used.
 */
namespace Varo.Content.Bodies;

/// <summary>The animator graphs of the avatars.</summary>
public static class BodyGraphs
{
    private const float HAND_FADE_SECONDS = 0.1f;

    /// <summary>
    /// A curl below 0 bends a finger back past straight. Spread fans the finger roots: PreGrab's
    /// 1.6 turns the index finger's by (2.2 - 1) * 9 * 1.6 = 17.28 degrees. None and Open have no
    /// entry, since AddPoses routes them itself.
    /// </summary>
    private static readonly (HandPose Pose, HandShape Shape)[] Grips =
    [
        (HandPose.Fist, HandShape.Fist),
        (HandPose.Gesture, new(0.9f, 0f, 0f, 1f, 1f, Spread: 1.6f)),
        (HandPose.Nub, new(0.2f, 0.45f, 0.8f, 0.85f, 0.9f)),
        (HandPose.Gun, new(0.55f, 0.3f, 0.72f, 0.76f, 0.8f)),
        (HandPose.PreGrab, new(-0.2f, 0.04f, 0.04f, 0.06f, 0.08f, Spread: 1.6f)),
        (HandPose.InRange, new(0.1f, 0.2f, 0.2f, 0.22f, 0.25f, Spread: 1.2f)),
        (HandPose.LooseGrab, new(0.25f, 0.2f, 0.22f, 0.22f, 0.22f, Spread: 1.3f)),
        (HandPose.Can, new(0.75f, 0.42f, 0.46f, 0.46f, 0.42f)),
        (HandPose.Parachute, new(0.85f, 0.85f, 0.88f, 0.88f, 0.88f)),
    ];

    /// <summary>Bots and ghosts, whose fingers never move.</summary>
    public static AnimatorGraph Racer => field ??= Racing(new AnimatorGraph());

    /// <summary>
    /// Starts from a fresh graph, because WithHands adds to the one it is given: passing it Racer
    /// would put hand layers on the bots too.
    /// </summary>
    public static AnimatorGraph RacerWithHands => field ??= WithHands(Racing(new AnimatorGraph()));

    public static AnimatorGraph Standing => field ??= Playing(IdleClips.Breathe);

    public static AnimatorGraph StandingWithHands => field ??= WithHands(Playing(IdleClips.Breathe));

    public static AnimatorGraph Display => field ??= Playing(IdleClips.Display);

    public static AnimatorGraph Seated => field ??= Sitting();

    private static AnimatorGraph Playing(AnimationClip clip)
    {
        var graph = new AnimatorGraph();
        graph.Layer("Body").State("Idle", clip);
        return graph;
    }

    private static AnimatorGraph Racing(AnimatorGraph graph)
    {
        // Nothing leads back to Idle. Jump and Boost run out into Fly, while Parachute has no such
        // rule and holds until another trigger.
        graph.Layer("Body")
            .State("Idle", IdleClips.Breathe)
            .State("Jump", RaceClips.Jump)
            .State("Fly", RaceClips.Fly)
            .State("Boost", RaceClips.Boost)
            .State("Parachute", RaceClips.Parachute)
            .Transition(null, "Jump", When.Trigger("Jump"), fade: 0.1f)
            .Transition(null, "Fly", When.Trigger("SkipToFly"), fade: 0.5f)
            .Transition(null, "Parachute", When.Trigger("Parachute"), fade: 0.4f)
            .Transition(null, "Boost", When.Trigger("Boost"), fade: 0.3f)
            .AfterEnd("Jump", "Fly")
            .AfterEnd("Boost", "Fly", fade: 0.6f);
        return graph;
    }

    private static AnimatorGraph Sitting()
    {
        var graph = new AnimatorGraph();
        // Idle serves only as the start: when Sitting is true it cuts to SittingIdle without a
        // fade, and no transition returns to it.
        graph.Layer("Body")
            .State("Idle", IdleClips.Breathe)
            .State("SittingIdle", SeatedClips.Idle)
            .State("FeetTap", SeatedClips.FeetTap)
            .State("Ready", SeatedClips.Ready)
            .Transition("Idle", "SittingIdle", When.True("Sitting"), fade: 0f)
            .Transition("SittingIdle", "FeetTap", When.Trigger("FeetTap"))
            .Transition(null, "Ready", When.Trigger("Ready"))
            .AfterEnd("FeetTap", "SittingIdle")
            .AfterEnd("Ready", "SittingIdle");
        return graph;
    }

    private static AnimatorGraph WithHands(AnimatorGraph graph)
    {
        foreach (Side side in Bones.Sides)
        {
            AddPoses(graph.Layer($"{side}Hand"), side);
            // This layer and the next start at weight 0 and key one finger each, so raising a
            // weight leaves the other fingers to the pose layer.
            graph.Layer($"{side}Thumb", weight: 0f).State("Up", Hold(side, HandShape.Flat with { Thumb = -0.3f }, onlyFinger: 0));
            graph.Layer($"{side}Index", weight: 0f).State("Point", Hold(side, HandShape.Flat, onlyFinger: 1));
        }

        return graph;
    }

    private static void AddPoses(AnimatorLayer layer, Side side)
    {
        // Open is split by the Gesturing flag, false for the flex and pinch blend and true for
        // Signing. None goes to the blend whatever the flag says.
        When open = When.Is($"{side}Pose", (int)HandPose.Open);
        layer
            .State("Open", Motion.Blend($"{side}Flex", $"{side}Pinch",
                (new(0f, 0f), Hold(side, HandShape.Relaxed)),
                (new(1f, 0f), Hold(side, HandShape.Fist with { Index = 0.45f })),
                (new(0f, 1f), Hold(side, HandShape.Relaxed with { Thumb = 0.65f, Index = 0.55f })),
                (new(1f, 1f), Hold(side, HandShape.Fist))))
            .State("Signing", Motion.Blend($"{side}GestureX", $"{side}GestureY",
                (new(0f, 0f), Hold(side, HandShape.Relaxed)),
                (new(0f, 1f), Hold(side, HandShape.Fist with { Thumb = -0.3f })),
                (new(1f, 0f), Hold(side, new HandShape(0.9f, 0f, 0f, 1f, 1f, Spread: 1.6f))),
                (new(0f, -1f), Hold(side, new HandShape(1f, 0f, 1f, 1f, 0f, Spread: 1f))),
                (new(-1f, 0f), Hold(side, new HandShape(-0.3f, 1f, 1f, 1f, 0f, Spread: 1.6f)))))
            .Transition(null, "Open", When.Is($"{side}Pose", (int)HandPose.None), HAND_FADE_SECONDS)
            .Transition(null, "Open", open.And(When.False($"Gesturing{side}")), HAND_FADE_SECONDS)
            .Transition(null, "Signing", open.And(When.True($"Gesturing{side}")), HAND_FADE_SECONDS);
        foreach ((HandPose pose, HandShape shape) in Grips)
        {
            // The state takes the enum member's name, so a further grip needs just an entry in
            // Grips.
            layer.State($"{pose}", Hold(side, shape)).Transition(null, $"{pose}", When.Is($"{side}Pose", (int)pose), HAND_FADE_SECONDS);
        }
    }

    private static AnimationClip Hold(Side side, HandShape shape, int? onlyFinger = null)
    {
        var clip = new AnimationClip("Hand", seconds: 0f);
        foreach ((int index, (Bone bone, Quaternion rotation)) in shape.Joints(side).Index())
        {
            // Joints yields finger by finger, three joints each, so indices 3 to 5 divide to 1,
            // the index finger. Bones passed over get no key.
            if (onlyFinger is null || onlyFinger == index / Bones.FINGER_JOINTS)
            {
                clip.Rotate(bone.Name(), _ => rotation);
            }
        }

        return clip;
    }
}
