namespace Varo.Platform;

/// <summary>
/// The one place to ask about the player's hardware. Where a query takes <c>useEditorSettings</c>, a device named in the
/// <see cref="VREditorOptions"/> answers in place of the real one.
/// </summary>
public static partial class VRMapping
{
    private static IBasicInput? _basicInput = new BasicInputGeneral();
    private static VREditorOptions? _loadedOptions;

    /// <summary>Raised after positional tracking has been switched.</summary>
    public static event Action? OnTrackingChanged;

    public static VRHand? leftHand { get; private set; }

    public static VRHand? rightHand { get; private set; }

    public static VRHead? head { get; private set; }

    /// <summary>The remote of a headset whose controller reports its rotation only.</summary>
    public static VRNub? nub { get; private set; }

    public static bool IsInitialised { get; private set; }

    public static bool UsingPositionalTracking { get; private set; }

    /// <summary>The device to stand in for a real one; none unless a developer has packaged options.</summary>
    private static VREditorOptions _editorVR => _loadedOptions ??= VREditor.LoadConfig();

    private static PlatformPackage ActivePlatform => PlatformManager.instance.activePlatform;

    public static void Init()
    {
        Log.Info($"Initialising VR. Model: {DeviceModel(true)}");
        Log.Info($"Device Present: {DevicePresent(false)}");
        TakeDevices(ActivePlatform.activeDevice);
        AddSimulatedDevices();

        DataStoreManager.OnLoginComplete += OnUserLoaded;
        PartyMediator.OnSetup += SaveHeight;
        ControlScheme.OnGripModeChanged += UpdateHandOverlays;

        IsInitialised = true;
        SetPositionTracking(false);
        SetPlatformPhysics();
    }

    /// <summary>The left or the right hand.</summary>
    public static VRHand? Hand(bool left) => left ? leftHand : rightHand;

    public static bool GetInput(InputType type, InputStatus status)
    {
        if (_basicInput is null)
        {
            Log.Warning($"Basic Input is null and probably shouldn't be.Trying to access button {type} in status {status}");
            return false;
        }

        return _basicInput.GetInput(type, status);
    }

    public static void SetPositionTracking(bool on)
    {
        Headset.PositionalTracking = on;
        UsingPositionalTracking = on;
        OnTrackingChanged?.Invoke();
    }

    private static void TakeDevices(DevicePackage package)
    {
        package.GetInputs(out VRHand? left, out VRHand? right, out IVRHead? headDevice);
        package.GetInputs(out IVRNub? nubDevice);
        leftHand = left;
        rightHand = right;
        head = headDevice is null ? null : new VRHeadBasic(headDevice);
        nub = nubDevice is null ? null : new VRNubBasic(nubDevice);
        if (DevicePresent(false))
        {
            _basicInput = package.GetBasicInput();
        }
    }

    private static void AddSimulatedDevices()
    {
        if (_editorVR.nubConnected == SimOption.On)
        {
            nub = new VRNubBasic(new EditorNub());
        }

        if (_editorVR.handsConnected == SimOption.On && !DevicePresent(false))
        {
            leftHand = new VRHandBasic(new RiftHand(isLeft: true));
            rightHand = new VRHandBasic(new RiftHand(isLeft: false));
        }
    }

    private static void OnUserLoaded()
    {
        CacheHeight();
        UpdateHandOverlays(ControlScheme.GripMode);
    }

    private static void UpdateHandOverlays(int index) => VRHandSmartGrip.Mode = (GripMode)index;
}
