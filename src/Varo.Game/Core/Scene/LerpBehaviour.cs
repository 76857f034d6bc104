namespace Varo.Core;

/// <summary>Base of timed transitions: runs a progress from 0 to 1 and hands it on through a curve.</summary>
public abstract class LerpBehaviour : Component
{
    public Curve _lerpCurve = Curve.Eased((0f, 0f), (1f, 1f));

    /// <summary>Seconds for a whole run.</summary>
    public float _lerpTime = 0.3f;

    public bool _useUnscaledTime;

    protected bool _active;
    protected float _lerpProgress;

    public void LerpStart(float initialProgress = 0f)
    {
        _active = true;
        _lerpProgress = initialProgress;
    }

    public void SetLerpTime(float time) => _lerpTime = time;

    public float GetLerpTime() => _lerpTime;

    /// <summary>Applies the curve's value. The last call of a run always passes its value at 1.</summary>
    protected virtual void LerpUpdate(float progress)
    {
    }

    protected virtual void LerpReset()
    {
        _active = false;
        _lerpProgress = 0f;
    }

    protected override void OnCreate() => LerpReset();

    protected override void OnFrame()
    {
        if (_active)
        {
            _lerpProgress = MathF.Min(1f, _lerpProgress + (_useUnscaledTime ? Clock.RealDelta : Clock.Delta) / _lerpTime);
            _active = _lerpProgress < 1f;
            LerpUpdate(_lerpCurve.Evaluate(_lerpProgress));
        }
    }
}
