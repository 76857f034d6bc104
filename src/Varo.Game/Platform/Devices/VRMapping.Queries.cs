/*
 * Answers which headset family and platform are in use and which controllers are supported or
 * connected. Family queries share IsFamily, and most others that take useEditorSettings ask
 * IsSimulated first and turn to the real hardware when it says no. Connection queries read the
 * hands and the nub that Init stored, so without simulation they report false until then.
 */
namespace Varo.Platform;

public static partial class VRMapping
{
    public static bool IsGear(bool useEditorSettings) => IsFamily(ActiveDevice.Gear, useEditorSettings);

    public static bool IsGo(bool useEditorSettings) => IsFamily(ActiveDevice.Go, useEditorSettings);

    public static bool IsRift(bool useEditorSettings) => IsFamily(ActiveDevice.Rift, useEditorSettings);

    public static bool IsVive(bool useEditorSettings) => IsFamily(ActiveDevice.Vive, useEditorSettings);

    public static bool IsPSVR(bool useEditorSettings) => IsFamily(ActiveDevice.PSVR, useEditorSettings);

    public static bool IsQuest(bool useEditorSettings) => IsFamily(ActiveDevice.Quest, useEditorSettings);

    /// <summary>The platform's headsets track rotation only.</summary>
    public static bool Is3Dof() =>
        ActivePlatform.target is PlatformTarget.Oculus_Mobile or PlatformTarget.Oculus_Mobile_Demo or PlatformTarget.Xiaomi;

    public static bool IsMobile() => Is3Dof() || ActivePlatform.target == PlatformTarget.Oculus_Standalone;

    /// <summary>Whether the game runs on a Dravik rig, which no supported device is.</summary>
    public static bool IsDravik() => false;

    public static float DravikSensitivity() => 1f;

    /// <summary>
    /// A simulated device counts as present, so pass false where a real headset is required.
    /// </summary>
    public static bool DevicePresent(bool useEditorSettings) => IsSimulated(useEditorSettings) || Headset.IsPresent;

    public static string DeviceModel(bool useEditorSettings) =>
        IsSimulated(useEditorSettings) ? _editorVR.device.ToString() : PlatformManager.instance.GetDeviceModel();

    /// <summary>
    /// The flag only waives the need for a headset here. Support itself is read from the active
    /// platform's device, not from the simulated one.
    /// </summary>
    public static bool HandsSupported(bool useEditorSettings) =>
        (useEditorSettings || Headset.IsPresent) && ActivePlatform.activeDevice.handsSupported;

    public static bool NubSupported(bool useEditorSettings) =>
        (useEditorSettings || Headset.IsPresent) && ActivePlatform.activeDevice.nubSupported;

    /// <summary>Both hands are tracked.</summary>
    public static bool HandsConnected(bool useEditorSettings) => IsSimulated(useEditorSettings)
        ? _editorVR.handsConnected == SimOption.On
        : leftHand is not null && rightHand is not null && leftHand.IsTracking() && rightHand.IsTracking();

    /// <summary>At least one of the two hands is tracked.</summary>
    public static bool HandConnected(bool useEditorSettings) => IsSimulated(useEditorSettings)
        ? _editorVR.handsConnected == SimOption.On
        : leftHand is not null && rightHand is not null && (leftHand.IsTracking() || rightHand.IsTracking());

    /// <summary>
    /// Looks at the hand chosen in ControlScheme; a hand that does not exist counts as not
    /// connected.
    /// </summary>
    public static bool PrimaryHandConnected() => Hand(ControlScheme.UseLeftHand)?.IsTracking() ?? false;

    /// <summary>
    /// Rotation-only platforms need just the primary hand tracked, while the others need both.
    /// </summary>
    public static bool ShowHands() => Is3Dof() ? PrimaryHandConnected() : HandsConnected(false);

    public static bool NubConnected(bool useEditorSettings) =>
        IsSimulated(useEditorSettings) ? _editorVR.nubConnected == SimOption.On : nub?.IsTracking() ?? false;

    public static bool HasRoomScale(bool useEditorSettings) =>
        IsSimulated(useEditorSettings) ? _editorVR.hasRoomscale == SimOption.On : ActivePlatform.hasRoomScale;

    /// <summary>
    /// Naming a device in the options is what turns simulation on. With ActiveDevice.None the real
    /// hardware answers even when the flag is true.
    /// </summary>
    private static bool IsSimulated(bool useEditorSettings) => useEditorSettings && _editorVR.device != ActiveDevice.None;

    /// <summary>
    /// Either match is enough: with a Rift simulated while the active device is a Vive,
    /// IsRift(true) and IsVive(true) both hold. HasActivePlatform is tested first so that the
    /// active device is not read before a platform exists.
    /// </summary>
    private static bool IsFamily(ActiveDevice family, bool useEditorSettings) =>
        (useEditorSettings && _editorVR.device == family)
        || (PlatformManager.instance.HasActivePlatform && ActivePlatform.activeDevice.target == family);
}
