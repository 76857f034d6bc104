/*
 * Describes each build target as a PlatformPackage, registered under a prefixed name. Nearly every
 * setting follows from the target's usual headset: UsualDevice picks it, and Package derives
 * lighting, resources, tags and party size from it. Launch also calls UsualDevice when it is given
 * no headset.
 */
namespace Varo.Content.Startup;

/// <summary>The package of every build target.</summary>
public static class Platforms
{
    /// <summary>Follows a map's name where lighting is baked; the variant's number follows it in turn.</summary>
    public const string MOBILE_MAP_TAG = "_Mobile";

    /// <summary>Follows the tutorial's name on headsets that have no hands to teach.</summary>
    public const string LOOK_TUTORIAL_TAG = "_Look";

    private const int MOBILE_PARTY_SIZE = 4;

    public static void Register()
    {
        foreach (PlatformTarget target in Enum.GetValues<PlatformTarget>())
        {
            Library.Register(PlatformPackage.NAME_PREFIX + target, () => Package(target));
        }

        Library.Register(PlatformTarget.Steam + RigOffset.NAME_SUFFIX, () => PlayerRig.WandOffsets);
    }

    /// <summary>
    /// Several targets can share a headset, and a target without an arm gets None, which Package
    /// then treats as not mobile.
    /// </summary>
    public static ActiveDevice UsualDevice(PlatformTarget target) => target switch
    {
        PlatformTarget.Oculus_PC => ActiveDevice.Rift,
        PlatformTarget.Oculus_Standalone => ActiveDevice.Quest,
        PlatformTarget.Oculus_Mobile or PlatformTarget.Oculus_Mobile_Demo or PlatformTarget.Xiaomi => ActiveDevice.Go,
        PlatformTarget.Steam or PlatformTarget.Viveport => ActiveDevice.Vive,
        PlatformTarget.PS4 => ActiveDevice.PSVR,
        _ => ActiveDevice.None,
    };

    /// <summary>
    /// Loads the device's package by name, so Devices.Register must have run before this factory
    /// does. For example, Oculus_Standalone gives Quest, hence static lighting, the _Mobile map tag
    /// and a party of 4, but no tutorial tag, which only Go gets. Viveport gives Vive, so its short
    /// string is "Steam" while its define stays "VIVEPORT".
    /// </summary>
    private static PlatformPackage Package(PlatformTarget target)
    {
        ActiveDevice device = UsualDevice(target);
        // Judged by the headset, not by the target's name. Gear is not tested because UsualDevice
        // never returns it.
        bool mobile = device is ActiveDevice.Go or ActiveDevice.Quest;
        return new PlatformPackage
        {
            target = target,
            define = target.ToString().ToUpperInvariant(),
            defaultDevice = Library.Load<DevicePackage>(DevicePackage.NAME_PREFIX + device)!,
            defaultQuality = QualityPresets.Of(QualityOf(target, mobile)),
            lightingSystem = mobile ? LightingSystem.Static : LightingSystem.Dynamic,
            resourcesPrefix = mobile ? ResourcesPrefix.Mobile : ResourcesPrefix.PC,
            lowMemoryDetection = !mobile,
            tutorialTag = device == ActiveDevice.Go ? LOOK_TUTORIAL_TAG : "",
            mapTag = mobile ? MOBILE_MAP_TAG : "",
            shortString = (device == ActiveDevice.Vive ? PlatformTarget.Steam : target).ToString(),
            playerCount = mobile ? MOBILE_PARTY_SIZE : 8,
            hasRoomScale = HasRoomScale(target),
        };
    }

    /// <summary>These headsets' players are expected to stand in a cleared space, which the tracking covers.</summary>
    private static bool HasRoomScale(PlatformTarget target) =>
        target is PlatformTarget.Steam or PlatformTarget.Viveport or PlatformTarget.Oculus_Standalone;

    /// <summary>
    /// The mobile arm stands first, so it overrides whatever the target would get. Daydream_Mobile
    /// reaches its own arm because its usual device is None.
    /// </summary>
    private static QualityLevel QualityOf(PlatformTarget target, bool mobile) => target switch
    {
        _ when mobile => QualityLevel.Mobile,
        PlatformTarget.Daydream_Mobile => QualityLevel.Low,
        PlatformTarget.PS4 => QualityLevel.Medium,
        _ => QualityLevel.High,
    };
}
