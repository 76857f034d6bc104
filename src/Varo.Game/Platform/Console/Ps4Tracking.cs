/*
 * Keeps one sample for each of five devices in a component that outlives scene changes and is
 * reached through Instance. While the component is enabled, each frame first drops the devices
 * that are no longer connected and then refreshes the samples, but only if the PlayStation headset
 * is present and loaded. The connection queries here answer false and UpdateInfo is empty, so
 * nothing in this class ever moves a sample from its defaults. Ps4HmdHead reads deviceHmd and adds
 * the height offset to it.
 */
namespace PS4Bridge;

/// <summary>The devices that the console's camera follows. The simulated console has no camera, so none ever connects.</summary>
public sealed class Ps4Tracking : Component
{
    public const string _NONE_DEVICE = "None";
    public const string _PSVR_DEVICE = HeadsetProfile.PLAYSTATION_VR;

    public readonly TrackedDevice deviceHmd = new();
    public readonly TrackedDevice deviceMovePrimary = new();
    public readonly TrackedDevice deviceMoveSecondary = new();
    public readonly TrackedDevice deviceDualShock4 = new();
    public readonly TrackedDevice deviceAim = new();

    private bool _subscribed;

    /// <summary>Raised when every device has been dropped and looked for again.</summary>
    public event Action? onTrackingReset;

    public static Ps4Tracking? Instance { get; private set; }

    public static bool TrackFromFloor => VRMapping.UsingPositionalTracking;

    private static bool HeadsetIsOn => Headset.IsPresent && Headset.LoadedDevice == _PSVR_DEVICE;

    /// <summary>
    /// Built on first use, since a field initialiser could not refer to the other instance fields.
    /// The device fields are readonly, so the cached array cannot go out of date.
    /// </summary>
    private TrackedDevice[] Devices => field ??= [deviceHmd, deviceMovePrimary, deviceMoveSecondary, deviceDualShock4, deviceAim];

    public static float GetHeightOffset() => TrackFromFloor ? VRMapping.FAUX_HEIGHT : 0f;

    public static Vector3 GetHeightOffsetVector() => Vector3.Up * GetHeightOffset();

    public void Subscribe() => _subscribed = true;

    public void Unsubscribe() => _subscribed = false;

    public void UnregisterDevices()
    {
        // While the headset's output is off this does nothing, so devices keep their handles and
        // samples even when OnDisable calls it.
        if (Headset.OutputEnabled)
        {
            Array.ForEach(Devices, device => device.Untrack());
        }
    }

    public void ResetDeviceTracking()
    {
        // Listeners are told last, so they see the state after the drop and the new search. The
        // event is raised even when both steps were skipped because the headset is off.
        UnregisterDevices();
        UpdateRegistration();
        onTrackingReset?.Invoke();
    }

    public void UpdateRegistration()
    {
        if (HeadsetIsOn)
        {
            // The headset's own device is not checked here; within this class only
            // UnregisterDevices untracks it.
            MoveConnection();
            DualShockConnection();
            AimConnection();
        }
    }

    public void UpdateTracking()
    {
        if (HeadsetIsOn)
        {
            Array.ForEach(Devices, device => device.UpdateInfo());
        }
    }

    public void HmdConnection(bool forceReload) { }

    public bool IsMoveConnected() => false;

    public bool RegisterMove() => false;

    public bool IsDualShockConnected() => false;

    public bool RegisterDualShock() => false;

    public bool IsAimConnected() => false;

    public bool RegisterAim() => false;

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        // The component created last becomes Instance, and disabling it does not clear the
        // property, so a reader may be given a disabled one.
        Instance = this;
    }

    protected override void OnEnable() => Subscribe();

    protected override void OnFrame()
    {
        if (_subscribed)
        {
            UpdateRegistration();
            UpdateTracking();
        }
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        UnregisterDevices();
    }

    private static void DropUnless(bool connected, TrackedDevice device)
    {
        if (!connected)
        {
            device.Untrack();
        }
    }

    private void MoveConnection()
    {
        // Both Move controllers are tested against the same answer, so they are dropped together.
        DropUnless(IsMoveConnected(), deviceMovePrimary);
        DropUnless(IsMoveConnected(), deviceMoveSecondary);
    }

    private void DualShockConnection() => DropUnless(IsDualShockConnected(), deviceDualShock4);

    private void AimConnection() => DropUnless(IsAimConnected(), deviceAim);

    /// <summary>The last sample of one device.</summary>
    public sealed class TrackedDevice
    {
        private const int UNTRACKED = -1;

        public int handle = UNTRACKED;
        public Vector3 position;
        public Quaternion orientation = Quaternion.Identity;
        public Vector3 velocity;
        public Vector3 angularVelocity;

        /// <summary>The colour of the light that the camera knows it by.</summary>
        public Colour color = Colour.Black;

        /// <summary>
        /// Zero is a valid handle; only negative ones, such as UNTRACKED, are not.
        /// </summary>
        public bool Valid() => handle >= 0;

        /// <summary>Takes a new sample, of which a console without a camera has none.</summary>
        public void UpdateInfo() { }

        public void ResetInfo()
        {
            (position, velocity, angularVelocity) = (Vector3.Zero, Vector3.Zero, Vector3.Zero);
            orientation = Quaternion.Identity;
            color = Colour.Black;
        }

        public void Untrack()
        {
            // Only a held handle causes a reset: handle 3 becomes -1 and the sample returns to its
            // defaults, while a second call changes nothing.
            if (Valid())
            {
                handle = UNTRACKED;
                ResetInfo();
            }
        }
    }
}
