namespace Varo.Content.Startup;

/// <summary>Tells the simulated player how to stand in each part of the game. With no cue at all, the player points.</summary>
public static class Stances
{
    /// <summary>The tip of the left index finger from its wrist; on the right, z is mirrored.</summary>
    private static readonly Vector3 Fingertip = new(-0.135f, -0.018f, 0.05f);

    /// <param name="flyer">Active for as long as there is flying to do.</param>
    /// <param name="focus">Where the eyes rest before the launch.</param>
    public static StanceCue Flying(SceneObject flyer, SceneObject? focus) =>
        flyer.Add(new StanceCue { stance = Stance.Flying, focus = focus, style = SteeringInUse });

    /// <param name="panel">Active for as long as there is pointing to do.</param>
    /// <param name="focus">Where the head turns to.</param>
    public static StanceCue Pointing(SceneObject panel, SceneObject? focus = null) =>
        panel.Add(new StanceCue { stance = Stance.Pointing, focus = focus });

    public static StanceCue ArmsOut(SceneObject panel, bool seated) =>
        panel.Add(new StanceCue { stance = seated ? Stance.ArmsOutSeated : Stance.ArmsOut });

    /// <summary>Lets the player pick up, throw, open and pass things.</summary>
    public static GrabCue Grabbing(PlayerRig rig, VRGrabber left, VRGrabber right) => rig.Space.Add(new GrabCue
    {
        left = Sense(left, rig.Targets.outputHandLeft.AddChild("Fingertip", Fingertip)),
        right = Sense(right, rig.Targets.outputHandRight.AddChild("Fingertip", Fingertip with { Z = -Fingertip.Z })),
    });

    private static HandSense Sense(VRGrabber hand, SceneObject fingertip) => new(
        hand.Palm,
        fingertip,
        Held: () => hand.GrabbedObject.IfAlive()?.Owner,
        Lid: () => hand.GrabbedObject.IfAlive()?.Owner.Get<CanOpener>() is { holeCover.Enabled: false } can ? can.topZone : null);

    private static SteeringStyle SteeringInUse() => ControlScheme.UsingTouchInput ? SteeringStyle.Bar : ControlScheme.Scheme switch
    {
        ControlScheme.SCHEME_TILT => SteeringStyle.HeadTilt,
        ControlScheme.SCHEME_AXIS => SteeringStyle.Stick,
        >= ControlScheme.SCHEME_HAND_POINT and <= ControlScheme.SCHEME_CONTROLLER_TILT => SteeringStyle.Hand,
        _ => SteeringStyle.Look,
    };
}
