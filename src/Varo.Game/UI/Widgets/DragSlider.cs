/*
 * Turns ray hits into slider values between a press and its end. HandleDown opens the drag,
 * HandleHit then maps each hit's local x from _dragRange to the slider's range, and a release or
 * the pointer leaving closes it through EndDrag. Listeners of _applyValueEvent hear the value at
 * that end, and during the drag only if _applyDuringDrag is set.
 */
namespace Varo.UI;

/// <summary>A slider that is dragged with the pointer's ray.</summary>
public sealed class DragSlider : PointerListener
{
    public required Slider _slider;

    /// <summary>The local x of the slider's two ends.</summary>
    public Vector2 _dragRange = new(-100f, 100f);

    public bool _applyDuringDrag;
    public Action<float>? _applyValueEvent;

    private bool _handleHits;

    public float Value
    {
        get => _slider.Value;
        set => _slider.Value = value;
    }

    /// <summary>
    /// Linear and unclamped: 50 in -100..100 becomes 150 * 10 / 200 = 7.5 in 0..10. The old ends
    /// must differ, as their difference is the divisor.
    /// </summary>
    public static float RescaleRange(float oldValue, float oldMin, float oldMax, float newMin, float newMax) =>
        (oldValue - oldMin) * (newMax - newMin) / (oldMax - oldMin) + newMin;

    public void SetValue(float amount, bool applyValue)
    {
        Value = amount;
        if (applyValue)
        {
            Apply();
        }
    }

    public void SetMinMax(float min, float max) => (_slider.Min, _slider.Max) = (min, max);

    protected override void HandleEnable() => InteractiveItem?.OnRaycastHit += HandleHit;

    protected override void HandleDisable()
    {
        InteractiveItem?.OnRaycastHit -= HandleHit;
        // A drag cut short by disabling ends here without raising _applyValueEvent.
        _handleHits = false;
    }

    protected override void HandleDown() => _handleHits = true;

    protected override void HandleUp() => EndDrag();

    protected override void HandleOut() => EndDrag();

    private void HandleHit(CastHit hit)
    {
        if (_handleHits)
        {
            float x = Maths.Clamp(Owner.ToLocalPoint(hit.Point).X, _dragRange.X, _dragRange.Y);
            SetValue(RescaleRange(x, _dragRange.X, _dragRange.Y, _slider.Min, _slider.Max), _applyDuringDrag);
        }
    }

    private void EndDrag()
    {
        // Leaving and releasing both come here, so the flag lets only the first one apply the
        // value.
        if (_handleHits)
        {
            _handleHits = false;
            Apply();
        }
    }

    private void Apply() => _applyValueEvent?.Invoke(Value);
}
