namespace Varo.Tests.Bodies;

public sealed class RemoteHandTests
{
    /// <summary>Beside the chest and a forearm ahead, in the eye's axes.</summary>
    private static readonly Vector3 CameraHand = new(0.18f, -0.35f, 0.35f);

    [Fact]
    public void In_the_lobby_a_pointer_remote_s_hand_goes_on_holding_its_pickup_low_before_the_eyes_while_the_remote_is_lost() => Fresh.Run(() =>
    {
        OpenAirRace.EnterLobby(PlatformTarget.Oculus_Mobile, ActiveDevice.Go);
        HandNubTracker tracker = Scenes.Find<HandNubTracker>()!;
        CameraHandMovement carrier = tracker.camHand!;
        Assert.Same(carrier, Scenes.Find<CameraHandMovement>());
        Assert.Equal(CameraHand, carrier.offset._posOffset);
        Assert.Same(carrier.handTarget, tracker.rightPalm.Parent);
        Assert.Same(tracker.eyeCaster.m_Camera, carrier.cam);
        Assert.False(carrier.UseCamMovement);

        // A toy of our own, big enough for the beam to stay on it while the remote settles in the hand.
        Frames.Seconds(1f);
        SceneObject beam = tracker.uiBeam!;
        SceneObject gun = new SceneObject("Gun") { Position = beam.Position + beam.Forward, Layer = Layers.Grabbable }
            .With(new SphereCollider { Radius = 0.5f });
        gun.Add(new RayGrabbable { pose = HandPose.Gun, isPickup = true });
        Frames.Step(4);
        Press(true);
        Press(false);
        Frames.Seconds(0.6f);
        Assert.Same(tracker.rightPalm, gun.Parent);

        Step(() => Hardware.SwitchControllers(false));
        Frames.Step(2);
        Assert.True(carrier.UseCamMovement);

        // The further the hand was carried from its place at rest, the nearer the eye it is held, down to half the way.
        SceneObject eye = carrier.cam;
        Vector3 held = eye.ToLocalPoint(carrier.handTarget.Position);
        Assert.InRange(Vector3.Angle(CameraHand, held), 0f, 0.5f);
        Assert.InRange(held.Length() / CameraHand.Length(), 0.49f, 1.01f);
        Assert.Same(tracker.rightPalm, gun.Parent);

        Step(() => Hardware.SwitchControllers(true));
        Frames.Step(2);
        Assert.False(carrier.UseCamMovement);

        static void Press(bool down) => Step(() =>
        {
            Hardware.Fire.Set(down);
            Hardware.Right.Trigger.Set(down ? 1f : 0f);
        });
    });

    /// <summary>Steps a frame at whose start the hardware changes.</summary>
    private static void Step(Action change)
    {
        FrameLoop.Add(FrameStage.Devices, change);
        Frames.Step();
        FrameLoop.Remove(FrameStage.Devices, change);
    }
}
