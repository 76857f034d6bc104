namespace Varo.Content.Startup;

/// <summary>The tracked part of every player: the camera, the head and the hands, and the fade over the view.</summary>
/// <param name="Eye">The camera's object.</param>
/// <param name="Tracker">Moves the head and the hands.</param>
/// <param name="Targets">What a body reaches for.</param>
/// <param name="Fade">The primary fade.</param>
public sealed record PlayerRig(SceneObject Eye, VRRig Tracker, IKRig Targets, VRCameraFade Fade)
{
    // A body's fingers run along -x on both hands, with the thumb on the left's +z and the right's -z. Its wrists lie behind
    // the controllers, and its neck below and behind the eyes.
    private static readonly RigOffset Offsets = new()
    {
        headPosOffset = new Vector3(0f, -0.07f, -0.09f),
        handLeftPosOffset = new Vector3(-0.02f, -0.03f, -0.11f),
        handLeftRotOffset = Quaternion.Facing(Vector3.Up, Vector3.Left),
        handRightPosOffset = new Vector3(0.02f, -0.03f, -0.11f),
        handRightRotOffset = Quaternion.Facing(Vector3.Down, Vector3.Right),
    };

    /// <summary>A wand is tracked at its far end, further from the wrist.</summary>
    public static RigOffset WandOffsets => Offsets with
    {
        handLeftPosOffset = Offsets.handLeftPosOffset + Vector3.Back * 0.03f,
        handRightPosOffset = Offsets.handRightPosOffset + Vector3.Back * 0.03f,
    };

    /// <summary>The floor under the player.</summary>
    public SceneObject Space => Targets.Owner;

    public Camera Camera => Eye.Require<Camera>();

    /// <summary>Points along its +z.</summary>
    public SceneObject LeftHand => Targets.inputHandLeft;

    /// <summary>Points along its +z.</summary>
    public SceneObject RightHand => Targets.inputHandRight;

    /// <summary>Makes <paramref name="space"/> the floor of a player who has logged in.</summary>
    public static PlayerRig Build(SceneObject space, SceneObject? cameraParent = null)
    {
        PlayerRig rig = BeforeLogin(space, cameraParent);
        CameraLook.Dress(rig.Camera);
        rig.Eye.Add(new GameCamera { _parent = space });
        space.Add(new CalibrationInfo { modelRig = rig.Targets });
        space.Add(new PointerCue
        {
            leftHand = rig.LeftHand,
            rightHand = rig.RightHand,
            pointable = ~MenuPointer.SeenThrough,
            leftHanded = () => ControlScheme.UseLeftHand,
            byGaze = () => ControlScheme.GazeSelect,
        });
        return rig;
    }

    /// <summary>The same without anything that reads the player's settings.</summary>
    public static PlayerRig BeforeLogin(SceneObject space, SceneObject? cameraParent = null)
    {
        SceneObject eye = (cameraParent ?? space).AddChild("Main Camera");
        eye.Tag = Camera.MAIN_TAG;
        eye.With(new Camera()).With(new SoundListener()).With(new TrackedCamera());
        eye.Add(new VRHeadCam { setHeight = Headset.PositionalTracking });

        IKRig targets = space.Add(BuildTargets(space));
        space.With(new RigOffsetPerPlatform { rig = targets }).With(new VRRecenterer());
        VRRig tracker = space.Add(new VRRig { rig = targets, editorOverride = false, usePhysicsStep = false });
        return new PlayerRig(eye, tracker, targets, BuildFade(eye));
    }

    /// <summary>A head and two hands over a floor, each with the target that a body reaches for.</summary>
    public static IKRig BuildTargets(SceneObject space)
    {
        // These places hold on headsets that report no head or no hands.
        SceneObject head = space.AddChild("Head", Vector3.Up * VRMapping.STANDING_HEIGHT);
        SceneObject left = space.AddChild("LeftHand", new Vector3(-0.26f, 1f, 0.1f));
        SceneObject right = space.AddChild("RightHand", new Vector3(0.26f, 1f, 0.1f));
        return new IKRig
        {
            inputHead = head,
            inputHandLeft = left,
            inputHandRight = right,
            outputHead = head.AddChild("Output"),
            outputHandLeft = left.AddChild("Output"),
            outputHandRight = right.AddChild("Output"),
            predefinedOffset = Offsets,
        };
    }

    private static VRCameraFade BuildFade(SceneObject eye)
    {
        VRCameraFade fade = MenuPointer.Fade(eye, Mixers.Normal, Mixers.Faded);

        // A view made behind the loading room starts black, or the scene would flash up before it fades in.
        fade.m_FadeImage.Colour = LoadingArea.IsActive() ? Colour.Black : Colour.Clear;
        return fade;
    }
}
