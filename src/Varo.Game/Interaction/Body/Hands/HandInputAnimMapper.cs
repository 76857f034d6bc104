/*
 * Samples both controllers each frame, smooths each in its own HandInput and passes the results to
 * the HandAnimator. A hand without a device is skipped and keeps its last values. The blends carry
 * over between frames and advance by the frame time, so Read should run once a frame.
 */
namespace Varo.Interaction;

/// <summary>Turns the local controllers' triggers, grips, touch sensors and sticks into finger movements.</summary>
public sealed class HandInputAnimMapper : Component
{
    public const float INPUT_RATE_CHANGE = 20f;

    private const float DIGITAL_RATE = 10f;

    public required HandAnimator handAnimater;

    private readonly HandInput _leftInput = new(isLeft: true);
    private readonly HandInput _rightInput = new(isLeft: false);

    /// <summary>While set, no input reaches the hands.</summary>
    public static bool ByPass { get; set; }

    protected override void OnFrame()
    {
        if (ByPass || !VRMapping.PrimaryHandConnected())
        {
            return;
        }

        if (_leftInput.Read() is { } leftStick)
        {
            // The gesture goes first, because SetLeftFingers checks LeftGesturing to decide
            // whether thumb and index may lift.
            handAnimater.SetLeftGesture(leftStick.X, leftStick.Y);
            handAnimater.SetLeftFingers(_leftInput.flexBlend, _leftInput.pinchBlend, _leftInput.thumbsUpBlend, _leftInput.pointBlend);
        }

        if (_rightInput.Read() is { } rightStick)
        {
            handAnimater.SetRightGesture(rightStick.X, rightStick.Y);
            handAnimater.SetRightFingers(
                _rightInput.flexBlend, _rightInput.pinchBlend, _rightInput.thumbsUpBlend, _rightInput.pointBlend);
        }
    }

    /// <summary>One controller's finger values, smoothed.</summary>
    public sealed class HandInput(bool isLeft)
    {
        public readonly bool isLeft = isLeft;
        public bool isPointing;
        public bool isGivingThumbsUp;
        public float pointBlend;
        public float thumbsUpBlend;
        public float flexBlend;
        public float pinchBlend;

        public VRHand? hand => isLeft ? VRMapping.leftHand : VRMapping.rightHand;

        /// <summary>Takes this frame's values and returns the stick, or null without a controller.</summary>
        public Vector2? Read()
        {
            if (hand is not { } device)
            {
                return null;
            }

            // Both signs are inferred from absence: a finger that is not near its control counts
            // as raised.
            isPointing = !device.IsNearTrigger();
            isGivingThumbsUp = !device.IsNearThumbBtns();
            // Moves at a constant rate, so a full change takes 0.05 s, in steps of 0.2 at 0.01 s a
            // frame.
            pointBlend = Maths.MoveTowards(pointBlend, isPointing ? 1f : 0f, INPUT_RATE_CHANGE * Clock.Delta);
            thumbsUpBlend = Maths.MoveTowards(thumbsUpBlend, isGivingThumbsUp ? 1f : 0f, INPUT_RATE_CHANGE * Clock.Delta);
            pinchBlend = Follow(pinchBlend, device.TriggerInputRaw(), device.HasAnalogueTrigger());
            flexBlend = Follow(flexBlend, device.GripInputRaw(), device.HasAnalogueGrip());
            return device.GetAxis2D();
        }

        /// <summary>
        /// An analogue value is used as it comes. Other input is eased by a share of the remaining
        /// gap: at 0.01 s a frame, a press moves the blend from 0 to 0.1 and then 0.19.
        /// </summary>
        private static float Follow(float blend, float raw, bool analogue) =>
            analogue ? raw : Maths.Lerp(blend, raw, Clock.Delta * DIGITAL_RATE);
    }
}
