/*
 * Wraps a controller and passes its queries through, except that the grip is answered by a
 * GripLatch. The constructor starts a routine that steps the latch each frame, so a tap is caught
 * even when nobody asks about the grip. The latch takes one step per frame, so the routine and a
 * query may come in either order.
 */
namespace Varo.Platform;

/// <summary>Gives any controller a latching grip with a mode of its own.</summary>
public sealed class HandSmartGripOverlay : IVRHand
{
    public const float TapHoldThreshold = GripLatch.TAP_HOLD_THRESHOLD;

    private readonly IVRHand _base;
    private readonly GripLatch _latch;
    private GripMode _mode;

    public HandSmartGripOverlay(IVRHand baseHand, GripMode mode)
    {
        _base = baseHand;
        _latch = new GripLatch(baseHand);
        _mode = mode;
        Coroutiner.StartRoutine(UpdateForever());
    }

    public bool IsLeft => _base.IsLeft;

    public void SetMode(GripMode mode) => _mode = mode;

    public void UpdateGripState() => _latch.Update(_mode);

    /// <summary>
    /// In Hybrid, a press at 1.0 s released at 1.1 s stays Held, and that release is not reported
    /// as Up; released at 1.5 s it opens the grip. The press after a tap undoes the latch: its Down
    /// is suppressed and its release is reported as Up.
    /// </summary>
    public bool IsGripEngaged(InputStatus state) => _latch.IsEngaged(state, _mode);

    public float GripInputRaw() => IsGripEngaged(InputStatus.Held) ? 1f : 0f;

    public Vector3 GetLocalPosition() => _base.GetLocalPosition();

    public Quaternion GetLocalRotation() => _base.GetLocalRotation();

    public bool IsTracking() => _base.IsTracking();

    public bool IsTriggerEngaged(InputStatus state) => _base.IsTriggerEngaged(state);

    public bool IsStartEngaged(InputStatus state) => _base.IsStartEngaged(state);

    public bool IsMajorButton1Engaged(InputStatus state) => _base.IsMajorButton1Engaged(state);

    public bool IsMajorButton2Engaged(InputStatus state) => _base.IsMajorButton2Engaged(state);

    public bool IsMinorButtonEngaged(InputStatus state) => _base.IsMinorButtonEngaged(state);

    public float TriggerInputRaw() => _base.TriggerInputRaw();

    public Vector2 GetAxis2D() => _base.GetAxis2D();

    public bool HasAnalogueGrip() => _base.HasAnalogueGrip();

    public bool HasAnalogueTrigger() => _base.HasAnalogueTrigger();

    public bool IsNearTrigger() => _base.IsNearTrigger();

    public bool IsNearThumbBtns() => _base.IsNearThumbBtns();

    private IEnumerator<Wait> UpdateForever()
    {
        while (true)
        {
            UpdateGripState();
            yield return Wait.Frame;
        }
    }
}
