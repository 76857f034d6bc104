namespace Varo.Platform;

/// <summary>A Touch controller that senses where the fingers rest.</summary>
public sealed class RiftHand(bool isLeft) : TouchHand(isLeft)
{
    private const float ORIGIN_TOLERANCE_METRES = 1e-5f;

    private Vector3 _lastPos;

    /// <summary>A controller that drops out for a moment reports the origin; the hand stays where it was.</summary>
    public override Vector3 GetLocalPosition()
    {
        Vector3 position = base.GetLocalPosition();
        if (position.Length() >= ORIGIN_TOLERANCE_METRES)
        {
            _lastPos = position;
        }

        return _lastPos;
    }

    public override bool IsNearTrigger() => OculusRuntime.IsFingerNearTrigger(Controller);

    public override bool IsNearThumbBtns() => OculusRuntime.IsThumbNearButtons(Controller);
}
