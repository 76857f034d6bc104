namespace Varo.Content.Bodies;

/// <summary>The local player on foot: a rig with a body, a pointer and a place in the party.</summary>
internal sealed record StandingPlayer(PlayerRig Rig, TrackedBody Body, HandPoseAnimator Poses, VREyeRaycaster Pointer, SceneObject Beam)
{
    private const float PALM_RADIUS = 0.045f;
    private const float REACH_RADIUS = 0.1f;

    /// <summary>The middle of the right palm, from its controller. A palm's axes are its controller's.</summary>
    public static Vector3 Palm => new(0.002f, -0.03f, -0.06f);

    public static StandingPlayer Build()
    {
        var root = new SceneObject("Player");
        PlayerRig rig = PlayerRig.Build(root);
        rig.Eye.Add<VoipListenerPoint>();
        TrackedBody body = TrackedBody.Build(root, rig.Targets, BodyGraphs.StandingWithHands).AsOwn();
        Player player = Avatars.Dress(root, body.Figure, root.Add(new CharAnimLobbyStanding { _anim = body.Figure.Animator }));
        body.AddSeat(rig.Targets, body.SizeTo(player));
        root.Add(new SyncHandPose { handAnim = body.Hands, networkSender = Avatars.Share(rig.Targets) });

        HandPoseAnimator poses = root.Add(new HandPoseAnimator
        {
            handAnimator = body.Hands,
            bodyIk = body.Ik,
            leftIkOutput = rig.Targets.outputHandLeft,
            rightIkOutput = rig.Targets.outputHandRight,
            leftObjectParent = rig.LeftHand.AddChild("Held", Side.Left.Mirror(Palm)),
            rightObjectParent = rig.RightHand.AddChild("Held", Palm),
        });
        return new StandingPlayer(rig, body, poses, MenuPointer.Ray(rig.Eye), MenuPointer.Beam(rig.RightHand, isLeft: false).Owner);
    }

    /// <summary>Gives it hands that point and grab.</summary>
    public HandObjectTracker UseHands() => Rig.Space.Add(new HandObjectTracker
    {
        poseAnim = Poses,
        rig = Rig.Tracker,
        leftGrabber = Grabber(Rig.LeftHand, Side.Left),
        rightGrabber = Grabber(Rig.RightHand, Side.Right),
        eyeCaster = Pointer,
        uiBeam = Beam,
        defaultBeamParentL = Rig.LeftHand.AddChild("BeamMount"),
        defaultBeamParentR = Rig.RightHand.AddChild("BeamMount"),
    });

    /// <summary>
    /// Gives it one hand that holds a pointer remote. While the remote is lost, the right hand is carried low before the eyes
    /// with whatever it holds.
    /// </summary>
    public HandNubTracker HoldRemote() => Rig.Space.Add(new HandNubTracker
    {
        poseAnim = Poses,
        controllerGear = PointerRemote.Gear,
        controllerGo = PointerRemote.Go,
        leftPalm = Poses.leftObjectParent,
        rightPalm = Poses.rightObjectParent,
        eyeCaster = Pointer,
        uiBeam = Beam,
        camHand = Rig.Space.Add(new CameraHandMovement
        {
            handTarget = Rig.RightHand,
            cam = Rig.Eye,
            offset = new HandOffset { _posOffset = CameraHand },
        }),
    });

    /// <summary>Where the camera holds the right hand: beside the chest and a forearm ahead of it.</summary>
    private static Vector3 CameraHand => new(0.18f, -0.35f, 0.35f);

    private static VRGrabber Grabber(SceneObject controller, Side side)
    {
        SceneObject palm = controller.AddChild("Palm", side.Mirror(Palm));
        palm.Layer = Layers.Hands;
        SceneObject knuckles = palm.AddChild("Knuckles").With(new VRKnocker { isLeft = side == Side.Left }).With(new NetworkHandObject());
        return palm.Add(new VRGrabber
        {
            isLeft = side == Side.Left,
            _palm = palm,
            _palmCollider = knuckles.Add(new SphereCollider { Radius = PALM_RADIUS }),
            _grabVolumes = [palm.Add(new SphereCollider { Radius = REACH_RADIUS, IsTrigger = true })],
        });
    }
}
