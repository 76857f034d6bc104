/*
 * Checks components that adjust a scene to the worn headset: which targets a one-handed remote
 * drives, which children and objects stay visible, how high a sign stands, how a camera swings and
 * how far a model's arms stretch. Each test builds a few SceneObjects, adds the component under
 * test and reads back activity, position or scale. Some components act as soon as they are added
 * and are read at once, others get a frame through Frames.Step first. Headset, head pose and
 * calibration are global, so they are set before the component that reads them, and every test
 * runs inside Fresh.Run.
 */
namespace Varo.Tests.Platform;

/// <summary>The small parts around the rig: the remote's rig, the switch on game cameras, scene names and lifted objects.</summary>
public sealed class RigPartsTests
{
    [Fact]
    public void A_remote_turns_only_the_hand_that_holds_it_and_leaves_the_head_alone() => Fresh.Run(() =>
    {
        Wearing.Headset(PlatformTarget.Oculus_Mobile);
        var space = new SceneObject("Space");
        IKRig targets = space.Add(PlayerRig.BuildTargets(space));
        space.Add(new VRRigNub { rig = targets, editorOverride = false, usePhysicsStep = false });
        // The head pose and the left hand's position are kept before the hardware moves, because
        // the test has to show that neither follows the devices.
        Pose head = targets.inputHead.LocalPose;
        Vector3 leftAt = targets.inputHandLeft.LocalPosition;
        Quaternion turned = Quaternion.FromAngles(20f, 30f, 0f);

        Hardware.Head = new Pose(new Vector3(0.2f, 1.2f, 0.3f), turned);
        Hardware.Left.IsConnected = false;
        Wearing.Frame(() => Hardware.Right.MoveTo(new Pose(new Vector3(0.4f, 0.4f, 0.4f), turned)));
        Assert.Equal((false, true), (targets.inputHandLeft.Active, targets.inputHandRight.Active));
        Near.Equal(turned, targets.inputHandRight.LocalRotation);
        // The controller sits at (0.4, 0.4, 0.4), yet the target is expected elsewhere: only the
        // rotation is taken from the remote. The left hand is checked the same way below, with its
        // device at zero and its target still at the kept position.
        Near.Equal(new Vector3(0.26f, 1f, 0.1f), targets.inputHandRight.LocalPosition);
        Assert.Equal(head, targets.inputHead.LocalPose);

        Hardware.Right.IsConnected = false;
        Hardware.Left.IsConnected = true;
        Wearing.Frame(() => Hardware.Left.MoveTo(new Pose(Vector3.Zero, turned)));
        Assert.Equal((true, false), (targets.inputHandLeft.Active, targets.inputHandRight.Active));
        Near.Equal(turned, targets.inputHandLeft.LocalRotation);
        Near.Equal(leftAt, targets.inputHandLeft.LocalPosition);
    });

    [Fact]
    public void A_camera_named_by_both_fragments_flips_the_child_as_it_comes_and_again_as_it_goes() => Fresh.Run(() =>
    {
        Wearing.Headset();
        var holder = new SceneObject("Holder");
        SceneObject child = holder.AddChild("Visor");
        // "ChaseCam" holds both fragments, "Chase" and "Cam", so the calls below cover the case
        // where one camera fits both rules. With disableOnStart the child begins hidden, so the
        // first camera has something to change.
        holder.Add(new CameraSwitchToggle { cameraTransformToEnable = "Chase", cameraTransformToDisable = "Cam", disableOnStart = true });
        Frames.Step();
        Assert.False(child.Active);

        var chase = new SceneObject("ChaseCam");
        CameraManager.GameCameraEnabled(chase, null);
        Assert.True(child.Active);
        CameraManager.GameCameraDisabled(chase, null);
        Assert.False(child.Active);

        // The parent's name counts when the camera's own does not, and a camera that neither names leaves it be.
        CameraManager.GameCameraEnabled(new SceneObject("Eye"), new SceneObject("ChaseRig"));
        CameraManager.GameCameraEnabled(new SceneObject("Eye"), new SceneObject("Plane"));
        Assert.True(child.Active);

        // Once the holder is destroyed, a camera event must neither fail nor touch the child,
        // which keeps the state it had.
        holder.Destroy();
        Frames.Step();
        CameraManager.GameCameraEnabled(chase, null);
        Assert.True(child.Active);
    });

    /// <summary>
    /// Version 0 is a real variant and gives "_0"; -1 means no number. On a PC build the number is
    /// dropped, but the suffix the caller passed in stays, hence "Canyon_Mobile" and not "Canyon".
    /// </summary>
    [Theory]
    [InlineData(PlatformTarget.Oculus_Mobile, 2, "Canyon_Mobile_2")]
    [InlineData(PlatformTarget.Oculus_Standalone, 0, "Canyon_Mobile_0")]
    [InlineData(PlatformTarget.Oculus_Mobile, -1, "Canyon_Mobile")]
    [InlineData(PlatformTarget.Oculus_PC, 2, "Canyon_Mobile")]
    public void Only_mobile_headsets_load_a_numbered_variant_of_a_scene(PlatformTarget target, int version, string expected) =>
        Fresh.Run(() =>
        {
            Wearing.Headset(target);
            Assert.Equal(expected, PlatformSceneManager.GetSceneName("Canyon", version, "_Mobile"));
        });

    /// <summary>
    /// The head is at 1.6 and the sign at 0.5. Additive gives 0.5 + 1.6 = 2.1, otherwise the head's
    /// height replaces the sign's own, and with only Vive listed the sign stays at 0.5.
    /// </summary>
    [Theory]
    [InlineData(ActiveDevice.Rift, true, 2.1f)]
    [InlineData(ActiveDevice.Rift, false, 1.6f)]
    [InlineData(ActiveDevice.Vive, true, 0.5f)]
    public void An_object_rises_to_the_head_on_a_listed_device_only(ActiveDevice listed, bool additive, float y) => Fresh.Run(() =>
    {
        Wearing.Headset(PlatformTarget.Oculus_PC);
        Hardware.Head = Wearing.At(0f, 1.6f, 0f);
        // This frame runs before the fixer exists because the sign is read right after Add: the
        // head's height must already be in place by then.
        Frames.Step();

        var sign = new SceneObject("Sign") { Position = Vector3.Up * 0.5f };
        sign.Add(new HeightOffsetFixer { onDevice = [listed], additive = additive });
        Assert.Equal(y, sign.Position.Y, 0.001f);
    });
    /// <summary>
    /// The flags name the families to remove, so an object goes only when the flag of the worn
    /// family is set. On Oculus PC that is rift and on Steam it is vive; the other flag has no
    /// effect.
    /// </summary>
    [Theory]
    [InlineData(PlatformTarget.Oculus_PC, true, false, false)]
    [InlineData(PlatformTarget.Oculus_PC, false, true, true)]
    [InlineData(PlatformTarget.Steam, false, true, false)]
    [InlineData(PlatformTarget.Steam, true, false, true)]
    public void An_object_leaves_the_headset_families_it_names(PlatformTarget target, bool rift, bool vive, bool stays) => Fresh.Run(() =>
    {
        Wearing.Headset(target);
        SceneObject hint = new SceneObject("Hint").With(new DeactivateOnVrPlatform { rift = rift, vive = vive });
        Frames.Step();

        Assert.Equal(stays, hint.Active);
    });

    /// <summary>
    /// The offsets are not symmetrical. A pitch of 90 degrees moves the eye 0.09 along z and lowers
    /// it by 0.035, while -90 gives the same 0.09 with no drop. Yaw alone shifts it sideways, by
    /// 0.075 at 90 degrees.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, -0.035f, 0.09f)]
    [InlineData(0f, 90f, 0.075f, 0f, 0f)]
    [InlineData(-90f, 0f, 0f, 0f, 0.09f)]
    public void A_turning_camera_swings_as_if_on_a_neck(float pitch, float yaw, float x, float y, float z) => Fresh.Run(() =>
    {
        var eye = new SceneObject("Eye") { LocalRotation = Quaternion.FromAngles(pitch, yaw, 0f) };
        new SceneObject("Neck").Add(new CameraNeck { camera = eye });
        Frames.Step();

        Near.Equal(new Vector3(x, y, z), eye.LocalPosition);
    });

    [Theory]
    [InlineData(1.9f, 1f)]
    [InlineData(1.58f, 0.5f)]
    public void A_model_without_a_solver_stretches_its_arms_to_the_players_span(float span, float modelScale) => Fresh.Run(() =>
    {
        Wearing.Headset();
        VRMapping.SetPlayerCalibratedHeight(1.8f, span, save: false);
        var model = new SceneObject("Model") { LocalScale = new Vector3(modelScale) };
        // Builds one arm as a chain, shoulder over forearm over hand. The nesting matters because
        // a stretch on a parent reaches its children unless they undo it.
        SceneObject[] Arm(string side)
        {
            SceneObject shoulder = model.AddChild($"{side}Shoulder");
            SceneObject forearm = shoulder.AddChild($"{side}Forearm");
            return [shoulder, forearm, forearm.AddChild($"{side}Hand")];
        }

        SceneObject[] left = Arm("Left");
        SceneObject[] right = Arm("Right");
        model.Add(new ModelArmScalerManual
        {
            leftShoulder = left[0],
            leftForearm = left[1],
            leftHand = left[2],
            rightShoulder = right[0],
            rightForearm = right[1],
            rightHand = right[2],
            model = model,
        });
        Frames.Step();

        // The bones are authored in centimetres, so a forearm's world scale is a hundredth of its stretch.
        float stretch = span / (modelScale * 1.58f);
        // With a span of 1.9 and scale 1 the stretch is 1.9 / 1.58, about 1.2; with 1.58 and scale
        // 0.5 it is 2. The shoulder carries it in its local x and the forearm in its world x, but
        // the hand must end at an even 0.01, so both the stretch and the model's scale have to be
        // divided out.
        foreach (SceneObject[] arm in (SceneObject[][])[left, right])
        {
            Near.Equal(new Vector3(stretch, 1f, 1f), arm[0].LocalScale);
            Near.Equal(new Vector3(0.01f * stretch, 0.01f, 0.01f), arm[1].Scale, 1e-5f);
            Near.Equal(new Vector3(0.01f), arm[2].Scale, 1e-5f);
        }
    });
}
