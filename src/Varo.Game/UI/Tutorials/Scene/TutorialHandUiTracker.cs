/*
 * Converts a controller's local position from metres to canvas units and places its owner there,
 * flattened to the canvas. OnFrame reads the hand through the same getters that are open to other
 * callers, and those keep the smoothed values between calls. Each call advances the smoothing, so
 * a second call in one frame moves the value further.
 */
namespace Varo.UI;

/// <summary>A marker on a canvas that moves as one controller does.</summary>
public sealed class TutorialHandUiTracker : Component
{
    /// <summary>With regular pitch the marker stands this many metres above the hand.</summary>
    public const float REGULAR_PITCH_LIFT = 0.1f;

    private const float SMOOTHING_RATE = 20f;

    public bool _isLeft;
    public bool _lerpPosition;
    public bool _lerpRotation;
    public bool _useRotation;

    /// <summary>Canvas units to a metre.</summary>
    public float _unitMult = 2000f;

    private Vector3 _hand;
    private Vector3 _head;
    private Quaternion _rotation = Quaternion.Identity;

    public Vector3 GetTouchPosition(bool left) => Follow(VRMapping.Hand(left), ref _hand);

    public Vector3 GetHeadPosition() => Follow(VRMapping.head, ref _head);

    public Quaternion GetTouchRotation(bool left) => VRMapping.Hand(left) is { } hand
        ? _rotation = Maths.Slerp(_rotation, hand.GetLocalRotation(), Share(_lerpRotation))
        : Quaternion.Identity;

    protected override void OnFrame()
    {
        Vector3 hand = GetTouchPosition(_isLeft);
        float lift = ControlScheme.InvertFlight ? REGULAR_PITCH_LIFT : 0f;
        // With InvertFlight on, a hand at x 0.1 and y 0.2 puts the marker at (200, 600): the lift
        // makes y 0.3, and each metre is 2000 units.
        Owner.LocalPosition = new Vector3(hand.X, hand.Y + lift, 0f) * _unitMult;
        if (_useRotation)
        {
            Owner.LocalRotation = GetTouchRotation(_isLeft);
        }
    }

    /// <summary>
    /// The share of the remaining gap closed in one call: a frame of 0.01 s closes 0.2 of it.
    /// Unsmoothed, the whole gap closes at once.
    /// </summary>
    private static float Share(bool smoothed) => smoothed ? SMOOTHING_RATE * Clock.Delta : 1f;

    /// <summary>
    /// An absent device yields zero but leaves the stored position alone, so smoothing resumes from
    /// the last known place.
    /// </summary>
    private Vector3 Follow(VRTrackable? tracked, ref Vector3 position) =>
        tracked is null ? Vector3.Zero : position = Maths.Lerp(position, tracked.GetLocalPosition(), Share(_lerpPosition));
}
