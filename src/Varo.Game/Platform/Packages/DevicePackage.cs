/*
 * Describes a headset family as data and builds the matching device objects on demand.
 * PlatformManager asks CheckModel of its packages to choose one, then calls Init on it, which
 * creates hands, head and button input according to the target. Init has to run before the hands
 * and head are fetched, as they are null until then.
 */
namespace Quor.Utilities.Platform.Core;

/// <summary>How to recognise one family of headsets, and that family's hands, head, buttons and vibration.</summary>
public sealed class DevicePackage
{
    /// <summary>
    /// The name of an ActiveDevice member follows, as in DevicePackage_Quest, so renaming a member
    /// breaks the lookup of its package.
    /// </summary>
    public const string NAME_PREFIX = "DevicePackage_";

    public required ActiveDevice target;

    /// <summary>Fragments of the model names of the family's headsets.</summary>
    public List<string> model = [];

    public bool handsSupported;

    /// <summary>The family has a remote that reports its rotation only.</summary>
    public bool nubSupported;

    public BasicInputType basicInputType;

    // Filled by Init.
    public VRHand? leftHand;
    public VRHand? rightHand;
    public IVRHead? head;
    public IBasicInput basicInput = new BasicInputGeneral();
    public IHandHaptics? haptics;

    /// <summary>Creates the family's devices.</summary>
    public void Init()
    {
        (leftHand, rightHand, head) = (null, null, null);
        // Targets without a case below keep this general input and have neither hands nor head.
        basicInput = new BasicInputGeneral();
        switch (target)
        {
            case ActiveDevice.Gear or ActiveDevice.Go:
                InitRemote();
                break;
            // Has to stand above the next case, which then takes a Rift only when the Oculus
            // device is loaded.
            case ActiveDevice.Rift when Headset.LoadedDevice != HeadsetProfile.OCULUS:
                InitTracked(new OpenVRHead(), isLeft => new VRHandBasic(new OpenVRHand(isLeft)), ViveHandHaptics.Instance);
                // Comes after InitTracked because it is given the hands created there.
                basicInput = new BasicInputOpenVR(leftHand, rightHand);
                break;
            case ActiveDevice.Rift or ActiveDevice.Quest:
                InitTracked(new RiftHead(), isLeft => new VRHandBasic(new RiftHand(isLeft)), QuestHandHaptics.Instance);
                basicInput = new BasicInputRift(leftHand, rightHand);
                break;
            case ActiveDevice.Vive:
                InitTracked(new ViveHead(), isLeft => new VRHandSmartGrip(new ViveHand(isLeft)), ViveHandHaptics.Instance);
                basicInput = new BasicInputVive(leftHand, rightHand);
                break;
        }
    }

    public IBasicInput GetBasicInput() => basicInput;

    public void GetInputs(out VRHand? left, out VRHand? right, out IVRHead? head) =>
        (left, right, head) = (leftHand, rightHand, this.head);

    /// <summary>
    /// Makes a new object at each call and does not depend on Init.
    /// </summary>
    public void GetInputs(out IVRNub? nub) => nub = nubSupported ? new OculusNub() : null;

    /// <summary>
    /// The headset's name must contain a fragment, in the same case: "Quest" matches "Quest 2" but
    /// not "QUEST". An empty list matches nothing.
    /// </summary>
    public bool CheckModel(string modelName) => model.Exists(modelName.Contains);

    private void InitRemote()
    {
        var left = new GoHand(isLeft: true);
        var right = new GoHand(isLeft: false);
        head = new GoHead();
        VirtualHand.Init(head);
        // Each hand gets its own controller first and the opposite one second, so both must exist
        // by now.
        leftHand = new VRHand3Dof(left, right);
        rightHand = new VRHand3Dof(right, left);
    }

    /// <summary>A family with a tracked head and two tracked hands.</summary>
    private void InitTracked(IVRHead trackedHead, Func<bool, VRHand> hand, IHandHaptics handHaptics)
    {
        head = trackedHead;
        leftHand = hand(true);
        rightHand = hand(false);
        haptics = handHaptics;
    }
}
