namespace Varo.Platform;

/// <summary>How a grip that is only a button holds on.</summary>
public enum GripMode
{
    /// <summary>A tap latches; a long press holds only while it lasts.</summary>
    Hybrid = 0,

    Hold = 1,

    Toggle = 2,
}

/// <summary>Turns a controller's grip button into a grip that can stay closed, since squeezing it for long is tiring.</summary>
internal sealed class GripLatch(IVRHand device)
{
    /// <summary>Seconds; a longer press is a hold.</summary>
    public const float TAP_HOLD_THRESHOLD = 0.2f;

    private float _gripPressTime;
    private bool _overridingHeld;
    private bool _wasOverridingHeld;
    private int _lastUpdateFrame;

    /// <summary>Takes this frame's press or release, once however often it is called.</summary>
    public void Update(GripMode mode)
    {
        if (_lastUpdateFrame == Clock.Frame)
        {
            return;
        }

        _lastUpdateFrame = Clock.Frame;
        if (device.IsGripEngaged(InputStatus.Down))
        {
            _wasOverridingHeld = _overridingHeld;
            _overridingHeld = !_overridingHeld;
            _gripPressTime = _overridingHeld ? Clock.Time : _gripPressTime;
        }

        if (device.IsGripEngaged(InputStatus.Up) && mode == GripMode.Hybrid && Clock.Time - _gripPressTime > TAP_HOLD_THRESHOLD)
        {
            _overridingHeld = false;
            _wasOverridingHeld = false;
        }
    }

    public bool IsEngaged(InputStatus state, GripMode mode)
    {
        bool button = device.IsGripEngaged(state);
        if (mode == GripMode.Hold)
        {
            return button;
        }

        Update(mode);
        return state switch
        {
            InputStatus.Held => button || _overridingHeld,
            InputStatus.Down => button && !_wasOverridingHeld,
            InputStatus.Up => button && !_overridingHeld,
            _ => button,
        };
    }
}
