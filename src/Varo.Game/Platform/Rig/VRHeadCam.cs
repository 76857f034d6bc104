/*
 * On creation, if a VR device is present, publishes itself as Instance, recentres a console
 * headset once per run and, with setHeight on, lifts console and 3DoF views. UpdateHeight
 * recentres and lifts again on request. Both lift through ChangeHeight, which does nothing unless
 * the same owner has a TrackedCamera.
 */
namespace Varo.Platform;

/// <summary>Lifts the camera to the assumed eye height on headsets that do not know where the floor is.</summary>
public sealed class VRHeadCam : Component
{
    private static bool _recenteredOnce;

    public bool setHeight = true;

    public static VRHeadCam? Instance { get; private set; }

    public void ChangeHeight(float height)
    {
        if (Owner.Get<TrackedCamera>() is not { } camera)
        {
            return;
        }

        if (VRMapping.Is3Dof())
        {
            // Raw head height comes off first, so head plus offset makes the height asked for: 1.7
            // with the head at 0.1 gives 1.6.
            height -= GoHead.GetHeadPosRaw().Y;
            GoHead.heightOffset = Vector3.Up * height;
        }

        camera.MoveOrigin(Vector3.Up * height);
    }

    public void UpdateHeight()
    {
        Headset.Recenter();
        ChangeHeight(VRMapping.FAUX_HEIGHT);
    }

    protected override void OnCreate()
    {
        if (!VRMapping.DevicePresent(false))
        {
            return;
        }

        Instance = this;
        bool console = VRMapping.IsPSVR(true);
        if (console && !_recenteredOnce)
        {
            _recenteredOnce = true;
            Headset.Recenter();
        }

        if (setHeight && (console || VRMapping.Is3Dof()))
        {
            ChangeHeight(VRMapping.FAUX_HEIGHT);
        }
    }
}
