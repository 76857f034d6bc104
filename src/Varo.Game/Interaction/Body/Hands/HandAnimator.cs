/*
 * Feeds the finger, pose and gesture values of two hands into one animator. OnCreate turns the
 * enum names into the animator's own indices, and the setters look them up there. A pose other
 * than Open, or a gesture, fades out the thumb and index layers. Within a frame the gesture setter
 * should therefore run before the finger setter of the same hand, or the fingers act on the
 * previous gesture state.
 */
namespace Varo.Interaction;

/// <summary>The hand layers of an avatar's animator, by name.</summary>
public enum AnimLayer
{
    LeftHand = 0,
    LeftThumb = 1,
    LeftIndex = 2,
    RightHand = 3,
    RightThumb = 4,
    RightIndex = 5,
}

/// <summary>The hand parameters of an avatar's animator, by name.</summary>
public enum AnimParam
{
    LeftFlex = 0,
    LeftPinch = 1,
    LeftPose = 2,
    RightFlex = 3,
    RightPinch = 4,
    RightPose = 5,
    LeftGestureX = 6,
    LeftGestureY = 7,
    RightGestureX = 8,
    RightGestureY = 9,
    GesturingLeft = 10,
    GesturingRight = 11,
}

/// <summary>Drives both hands of an avatar's animator, and settles by priority who may choose their poses.</summary>
public sealed class HandAnimator : Component
{
    private const float FINGER_LAYER_RATE = 25f;
    private const float GESTURE_HOLD_SECONDS = 0.1f;
    private const float STICK_DEAD_ZONE = 0.02f;
    private const float TOUCHPAD_DEAD_ZONE = 0.6f;

    // The left hand's gestures are mirrored, so that both hands sweep the same way for the same gesture.
    private static readonly Hand LeftHand = new(true, AnimParam.LeftFlex, AnimParam.LeftPinch, AnimLayer.LeftThumb,
        AnimLayer.LeftIndex, AnimParam.GesturingLeft, AnimParam.LeftGestureX, AnimParam.LeftGestureY, -1f);

    private static readonly Hand RightHand = new(false, AnimParam.RightFlex, AnimParam.RightPinch, AnimLayer.RightThumb,
        AnimLayer.RightIndex, AnimParam.GesturingRight, AnimParam.RightGestureX, AnimParam.RightGestureY, 1f);

    public required Animator animator;
    /// <summary>
    /// The setters write to these by reference, and each frame's blend starts from the layer
    /// weights kept here.
    /// </summary>
    public FingerSyncInfo leftFingerSync;
    public FingerSyncInfo rightFingerSync;

    private float _leftGestureTimer;
    private float _rightGestureTimer;
    private int[] _animLayerConvert = [];
    private int[] _animParamConvert = [];

    public HandPose LeftPose { get; set; }

    public HandPose RightPose { get; set; }

    public int LeftPriority { get; set; }

    public int RightPriority { get; set; }

    public bool LeftGesturing { get; set; }

    public bool RightGesturing { get; set; }

    /// <summary>
    /// The cast turns a negative value into a huge one, so a single comparison rejects both ends of
    /// the range. Until OnCreate has filled the table, the result is -1.
    /// </summary>
    public int GetLayerIndex(AnimLayer layer) => (uint)layer < _animLayerConvert.Length ? _animLayerConvert[(int)layer] : -1;

    public int GetParamIndex(AnimParam parameter) =>
        (uint)parameter < _animParamConvert.Length ? _animParamConvert[(int)parameter] : -1;

    public void SetLayerWeight(AnimLayer layer, float weight) => animator.SetLayerWeight(GetLayerIndex(layer), weight);

    public bool UseFingerLayers(bool left) =>
        left ? LeftPose == HandPose.Open && !LeftGesturing : RightPose == HandPose.Open && !RightGesturing;

    public void SetLeftHandPose(HandPose pose, int priority)
    {
        (LeftPose, LeftPriority) = Arbitrate((LeftPose, LeftPriority), pose, priority);
        Set(AnimParam.LeftPose, (int)LeftPose);
    }

    public void SetRightHandPose(HandPose pose, int priority)
    {
        (RightPose, RightPriority) = Arbitrate((RightPose, RightPriority), pose, priority);
        Set(AnimParam.RightPose, (int)RightPose);
    }

    public void SetLeftFingers(float flex, float pinch, float thumbOff, float indexOff) =>
        SetFingers(ref leftFingerSync, LeftHand, flex, pinch, thumbOff, indexOff);

    public void SetRightFingers(float flex, float pinch, float thumbOff, float indexOff) =>
        SetFingers(ref rightFingerSync, RightHand, flex, pinch, thumbOff, indexOff);

    public void SetLeftGesture(float x, float y) =>
        LeftGesturing = SetGesture(ref leftFingerSync, ref _leftGestureTimer, LeftHand, x, y);

    public void SetRightGesture(float x, float y) =>
        RightGesturing = SetGesture(ref rightFingerSync, ref _rightGestureTimer, RightHand, x, y);

    protected override void OnCreate()
    {
        // GetNames lists the names in order of value. As the values run from 0 without gaps, each
        // one is also the slot of its own name: LeftIndex, 2, finds its index in slot 2. A gap
        // would shift the members after it, and a renamed member would no longer match the
        // animator.
        _animLayerConvert = [.. Enum.GetNames<AnimLayer>().Select(animator.LayerIndex)];
        _animParamConvert = [.. Enum.GetNames<AnimParam>().Select(animator.ParameterIndex)];
    }

    /// <summary>
    /// Grants a different pose if its priority is at least the held one; otherwise the hold stands.
    /// None at the held priority first lowers the hold to 0, which frees the hand for others. With
    /// Parachute held at 1, Open at 0 is refused, Open at 1 is taken, and None at 1 leaves None at
    /// 0. Asking again for the held pose does not raise its priority.
    /// </summary>
    private static (HandPose Pose, int Priority) Arbitrate((HandPose Pose, int Priority) held, HandPose pose, int priority)
    {
        if (pose == HandPose.None && priority == held.Priority)
        {
            held.Priority = priority = 0;
        }

        return pose == held.Pose || priority < held.Priority ? held : (pose, priority);
    }

    private void SetFingers(ref FingerSyncInfo fingers, Hand hand, float flex, float pinch, float thumbOff, float indexOff)
    {
        // Comes first, because the layer weights set below are the smoothed results of this step,
        // while pinch and flex go to the animator as given.
        MoveFingers(ref fingers, UseFingerLayers(hand.IsLeft), flex, pinch, thumbOff, indexOff);
        Set(hand.Pinch, pinch);
        Set(hand.Flex, flex);
        SetLayerWeight(hand.Thumb, fingers.thumbOff);
        SetLayerWeight(hand.Index, fingers.indexOff);
    }

    private bool SetGesture(ref FingerSyncInfo fingers, ref float timer, Hand hand, float x, float y)
    {
        fingers.gesture = new Vector2(x, y);
        bool gesturing = IsGesturing(x, y, ref timer);
        animator.SetBool(GetParamIndex(hand.Gesturing), gesturing);
        // The axes are written only during a gesture, so the animator keeps their last values once
        // it ends.
        if (gesturing)
        {
            Set(hand.GestureX, Sharpen(hand.MirrorX * x));
            Set(hand.GestureY, Sharpen(y));
        }

        return gesturing;
    }

    private static void MoveFingers(ref FingerSyncInfo fingers, bool free, float flex, float pinch, float thumbOff, float indexOff)
    {
        fingers.flex = flex;
        fingers.pinch = pinch;
        // Closes a share of the remaining gap: at 0.01 s a frame the share is 0.25, so a weight
        // going from 0 to 1 passes 0.25 and then 0.4375. When the layers are not free the target
        // is 0, and the finger fades instead of snapping.
        fingers.thumbOff = Maths.Lerp(fingers.thumbOff, free ? thumbOff : 0f, Clock.Delta * FINGER_LAYER_RATE);
        fingers.indexOff = Maths.Lerp(fingers.indexOff, free ? indexOff : 0f, Clock.Delta * FINGER_LAYER_RATE);
    }

    // Held briefly, so that a stick swept through its centre does not drop the gesture.
    private static bool IsGesturing(float x, float y, ref float timer)
    {
        float deadZone = VRMapping.IsVive(true) ? TOUCHPAD_DEAD_ZONE : STICK_DEAD_ZONE;
        if (MathF.Abs(x) > deadZone || MathF.Abs(y) > deadZone)
        {
            timer = GESTURE_HOLD_SECONDS;
            return true;
        }

        // Counts down from 0.1 s after the stick returns to its centre. At 0.03 s a frame the
        // gesture lasts four more frames, as the timer goes 0.07, 0.04, 0.01 and -0.02.
        if (timer <= 0f)
        {
            return false;
        }

        timer -= Clock.Delta;
        return true;
    }

    /// <summary>
    /// Eases the size of the axis and then restores its sign. Small values shrink and large ones
    /// grow: -0.25 becomes about -0.03, while 0.5 stays 0.5.
    /// </summary>
    private static float Sharpen(float axis) => Maths.Sign(axis) * Ease.QuarticInOut.At(MathF.Abs(axis));

    private void Set(AnimParam parameter, float value) => animator.SetFloat(GetParamIndex(parameter), value);

    /// <summary>The animator's names for one hand.</summary>
    private sealed record Hand(bool IsLeft, AnimParam Flex, AnimParam Pinch, AnimLayer Thumb, AnimLayer Index,
        AnimParam Gesturing, AnimParam GestureX, AnimParam GestureY, float MirrorX);
}
