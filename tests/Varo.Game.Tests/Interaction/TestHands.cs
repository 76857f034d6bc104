/*
 * Sets up two hands, things to grab and the means to squeeze a grip, for tests that need a real
 * grab. Constructing it also puts on the headset and turns gravity off, so a thing stays where it
 * is placed. A test then places a Ball near a hand and calls Grip, which runs the frames in which
 * the grab happens.
 */
namespace Varo.Tests.Interaction;

/// <summary>Two grabbing hands in empty, weightless space, and things to put into them.</summary>
internal sealed class TestHands
{
    public TestHands(PlatformTarget target = PlatformTarget.Oculus_PC)
    {
        Wearing.Headset(target);
        Simulation.Gravity = Vector3.Zero;
        // Five units apart, a thing beside one hand is far outside the other's 0.4 reach.
        Left = Hand(isLeft: true, Vector3.Left * 5f);
        Right = Hand(isLeft: false, Vector3.Zero);
    }

    public VRGrabber Left { get; }

    public VRGrabber Right { get; }

    /// <summary>Puts the player's hand supervisor over both hands, with a beam on the right.</summary>
    public HandObjectTracker Supervised()
    {
        var root = new SceneObject("Player");
        return root.Add(new HandObjectTracker
        {
            poseAnim = TestAvatar.Poses(root),
            rig = root.Add(new VRRig { rig = root.Add(PlayerRig.BuildTargets(root)) }),
            leftGrabber = Left,
            rightGrabber = Right,
            eyeCaster = root.Add(new VREyeRaycaster { m_Camera = root }),
            uiBeam = new SceneObject("Beam"),
            defaultBeamParentL = Left.Owner,
            defaultBeamParentR = Right.Owner,
        });
    }

    /// <summary>Holds that a thing has been drawn all the way into a palm, and sits in it.</summary>
    public static void AssertInPalm(SceneObject palm, SceneObject thing)
    {
        Assert.Same(palm, thing.Parent);
        Near.Equal(palm.Position, thing.Position);
    }

    /// <summary>
    /// Without settings the ball gets a default VRGrabbable. Four frames pass before it is
    /// returned, so it is already part of the simulation when a test grips.
    /// </summary>
    public static VRGrabbable Ball(Vector3 position, VRGrabbable? settings = null)
    {
        SceneObject ball = new SceneObject("Ball") { Position = position, Layer = Layers.Grabbable }.With(new Body());
        VRGrabbable grabbable = ball.With(new SphereCollider { Radius = 0.05f }).Add(settings ?? new VRGrabbable());
        Frames.Step(4);
        return grabbable;
    }

    /// <summary>
    /// Each pull takes one frame, in the order given, on the controller matching the hand's side;
    /// with no pulls nothing happens.
    /// </summary>
    public static void Grip(VRGrabber hand, params float[] pulls)
    {
        foreach (float pull in pulls)
        {
            Wearing.Frame(() => Hardware.Hand(hand.isLeft).Grip.Set(pull));
        }
    }

    private static VRGrabber Hand(bool isLeft, Vector3 position)
    {
        var palm = new SceneObject("Palm") { Position = position, Layer = Layers.Hands };
        // The trigger sphere sets how far the hand reaches, while the tiny solid one sits on a
        // child of the palm.
        return palm.Add(new VRGrabber
        {
            isLeft = isLeft,
            _palm = palm,
            _palmCollider = palm.AddChild("Knuckles").Add(new SphereCollider { Radius = 0.01f }),
            _grabVolumes = [palm.Add(new SphereCollider { Radius = 0.4f, IsTrigger = true })],
        });
    }
}
