namespace Quor.Utilities.Platform.Core;

/// <summary>Everything that differs from one build target to another, and the online back-ends of that target.</summary>
public sealed class PlatformPackage
{
    public const string NAME_PREFIX = "PlatformPackage_";

    public required PlatformTarget target;

    /// <summary>Used when no device package recognises the headset.</summary>
    public required DevicePackage defaultDevice;

    public required QualityLevelPackage defaultQuality;
    public string define = "";
    public LightingSystem lightingSystem = LightingSystem.Dynamic;
    public ResourcesPrefix resourcesPrefix = Shared.ResourcesPrefix.PC;

    /// <summary>Machines with little graphics memory get smaller textures.</summary>
    public bool lowMemoryDetection;

    // Each tag is appended to the base name of a scene or of an avatar's template.
    public string titleTag = "";
    public string tutorialTag = "";
    public string lobbyTag = "";
    public string mapTag = "";
    public string playerTag = "";
    public string friendTag = "";

    /// <summary>Begins the name of the platform's <see cref="RigOffset"/>.</summary>
    public string shortString = "";

    /// <summary>The largest party.</summary>
    public int playerCount = 8;

    public bool hasRoomScale;
    public List<string> sceneList = [];

    // Filled by Init. Whoever finds a slot empty chooses a fall-back.
    public IRoomControl? roomControl;
    public IRoomMatchmake? roomMatchmake;
    public IRoomInvite? roomInviter;
    public ILaunchChecker? launchChecker;
    public IVOIP? voipWrapper;

    /// <summary>The package of the headset that is connected.</summary>
    public DevicePackage activeDevice
    {
        get => field ??= PlatformManager.instance.GetDevicePackage();
        internal set;
    }

    /// <summary>The folder of the templates that differ by platform.</summary>
    public string ResourcesPrefix => $"Assets_{resourcesPrefix}";

    /// <summary>Creates the target's back-ends.</summary>
    public void Init()
    {
        switch (target)
        {
            case PlatformTarget.Oculus_Mobile or PlatformTarget.Oculus_PC:
            case PlatformTarget.Oculus_Mobile_Demo or PlatformTarget.Oculus_Standalone:
                UseForRooms(new OculusRoomWrapper());
                launchChecker = new OculusLaunchChecker();
                voipWrapper = new RiftVOIP();
                break;
            case PlatformTarget.Steam:
                break;
            case PlatformTarget.PS4:
                roomControl = new PS4RoomControl();
                roomMatchmake = new MockRoomControl();
                roomInviter = new PS4RoomInviter();
                launchChecker = new PS4LaunchChecker();
                break;
            case PlatformTarget.Viveport:
                UseForRooms(new MockRoomControl());
                launchChecker = new ViveportLaunchChecker();
                break;
            default:
                UseForRooms(new MockRoomControl());
                launchChecker = new MockLaunchChecker();
                Log.Info("Target wrappers not implented, using mock");
                break;
        }
    }

    public void Validate() => Log.Info($"Platform Package {target} Validated");

    private void UseForRooms<T>(T backEnd) where T : IRoomControl, IRoomMatchmake, IRoomInvite
    {
        roomControl = backEnd;
        roomMatchmake = backEnd;
        roomInviter = backEnd;
    }
}
