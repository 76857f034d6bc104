/*
 * Replaces a hand's grip with a latched one, stepped through UpdateGrip by the shared
 * SmartGripUpdater, with which the constructor registers it. Mode is static, so a change reaches
 * each such hand at once.
 */
namespace Varo.Platform;

/// <summary>A hand whose grip follows the player's <see cref="GripMode"/>.</summary>
public sealed class VRHandSmartGrip : VRHandBasic
{
    public const float TapHoldThreshold = GripLatch.TAP_HOLD_THRESHOLD;

    private readonly GripLatch _latch;

    public VRHandSmartGrip(IVRHand wrapper) : base(wrapper)
    {
        _latch = new GripLatch(wrapper);
        SetUpdater();
    }

    public static GripMode Mode { get; set; }

    public void UpdateGrip() => _latch.Update(Mode);

    public override bool IsGripEngaged(InputStatus state) => _latch.IsEngaged(state, Mode);

    public override float GripInputRaw() => IsGripEngaged(InputStatus.Held) ? 1f : 0f;

    private void SetUpdater()
    {
        // The updater is made on demand, when there is no live one to join.
        SmartGripUpdater updater = SmartGripUpdater.Instance.IfAlive() ?? new SceneObject("Smart-Grip-Updater").Add<SmartGripUpdater>();
        updater.AddController(this);
    }
}
