namespace Varo.Core;

/// <summary>Makes an object swell and shrink.</summary>
public sealed class PingPongScale : Component
{
    /// <summary>This object when empty.</summary>
    public SceneObject? _target;

    /// <summary>Seconds from the smallest to the largest size.</summary>
    public float _lerpTime = 1f;

    public Curve _lerpCurve = Curve.Eased((0f, 0f), (1f, 1f));
    public float _minScale = 1f;
    public float _maxScale = 1.1f;

    protected override void OnFrame()
    {
        if (_lerpTime > 0f)
        {
            float swell = _lerpCurve.Evaluate(Maths.PingPong(Clock.Time / _lerpTime, 1f));
            (_target ?? Owner).LocalScale = new Vector3(Maths.Lerp(_minScale, _maxScale, swell));
        }
    }
}
