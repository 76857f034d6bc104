/*
 * Runs a ticker over one leg of the swing and turns round on arrival, so a full cycle takes twice
 * _swayTime.
 */
namespace Varo.Interaction;

/// <summary>Swings its object back and forth about its x axis.</summary>
public sealed class HandleSway : Component
{
    public float _fromRot;
    public float _toRot;
    public float _swayTime = 1f;
    public Ease _easing;

    private float _ticker;
    private bool _reverse;

    public void CopyFrom() => _fromRot = Owner.LocalAngles.X;

    public void CopyTo() => _toRot = Owner.LocalAngles.X;

    protected override void OnFrame()
    {
        _ticker += Clock.Delta;
        bool arrived = _ticker >= _swayTime;
        (float start, float end) = _reverse ? (_toRot, _fromRot) : (_fromRot, _toRot);
        // Unclamped, so an easing may overshoot the ends. Arrival sets the exact end and skips the
        // division, which also covers a _swayTime of zero.
        Owner.LocalAngles = Vector3.Right * (arrived ? end : Maths.LerpUnclamped(start, end, _easing.At(_ticker / _swayTime)));
        if (arrived)
        {
            _ticker = 0f;
            _reverse = !_reverse;
        }
    }
}
