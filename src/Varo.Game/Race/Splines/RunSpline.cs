/*
 * Moves Owner from one end of a spline to the other in a given time, once Begin has supplied the
 * spline and the direction. Until then OnFrame does nothing. On arrival the callback runs before
 * Owner is destroyed, but if the spline is gone first, Owner is destroyed without it.
 */
namespace Varo.Race;

/// <summary>Carries its object along a spline once, then destroys it.</summary>
public sealed class RunSpline : Component
{
    private BezierSpline? _spline;
    private Action? _callback;
    private bool _started;
    private bool _reverse;
    private float _ticker;
    private float _tickerTarget;

    public void Begin(BezierSpline spline, float time, Action? callback, bool reverse)
    {
        _spline = spline;
        _callback = callback;
        _reverse = reverse;
        _tickerTarget = time;
        _ticker = reverse ? time : 0f;
        _started = true;
        Log.Info("<color=yellow> I'm alive </color>");
    }

    protected override void OnFrame()
    {
        if (!_started)
        {
            return;
        }

        if (!_spline.IsAlive())
        {
            Owner.Destroy();
            return;
        }

        // The position is set before the ticker moves, so the first frame shows the exact starting
        // end.
        Owner.Position = _spline.GetPoint(Maths.InverseLerp(0f, _tickerTarget, _ticker));
        _ticker += _reverse ? -Clock.Delta : Clock.Delta;
        if (_ticker < 0f || _ticker > _tickerTarget)
        {
            _callback?.Invoke();
            Owner.Destroy();
        }
    }
}
