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

    public required Animator animator;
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

    public void SetLeftFingers(float flex, float pinch, float thumbOff, float indexOff)
    {
        MoveFingers(ref leftFingerSync, UseFingerLayers(true), flex, pinch, thumbOff, indexOff);
        Set(AnimParam.LeftPinch, pinch);
        Set(AnimParam.LeftFlex, flex);
        SetLayerWeight(AnimLayer.LeftThumb, leftFingerSync.thumbOff);
        SetLayerWeight(AnimLayer.LeftIndex, leftFingerSync.indexOff);
    }

    public void SetRightFingers(float flex, float pinch, float thumbOff, float indexOff)
    {
        MoveFingers(ref rightFingerSync, UseFingerLayers(false), flex, pinch, thumbOff, indexOff);
        Set(AnimParam.RightPinch, pinch);
        Set(AnimParam.RightFlex, flex);
        SetLayerWeight(AnimLayer.RightThumb, rightFingerSync.thumbOff);
        SetLayerWeight(AnimLayer.RightIndex, rightFingerSync.indexOff);
    }

    public void SetLeftGesture(float x, float y)
    {
        leftFingerSync.gesture = new Vector2(x, y);
        LeftGesturing = IsGesturing(x, y, ref _leftGestureTimer);
        animator.SetBool(GetParamIndex(AnimParam.GesturingLeft), LeftGesturing);
        if (LeftGesturing)
        {
            Set(AnimParam.LeftGestureX, Sharpen(-x));
            Set(AnimParam.LeftGestureY, Sharpen(y));
        }
    }

    public void SetRightGesture(float x, float y)
    {
        rightFingerSync.gesture = new Vector2(x, y);
        RightGesturing = IsGesturing(x, y, ref _rightGestureTimer);
        animator.SetBool(GetParamIndex(AnimParam.GesturingRight), RightGesturing);
        if (RightGesturing)
        {
            Set(AnimParam.RightGestureX, Sharpen(x));
            Set(AnimParam.RightGestureY, Sharpen(y));
        }
    }

    protected override void OnCreate()
    {
        _animLayerConvert = [.. Enum.GetNames<AnimLayer>().Select(animator.LayerIndex)];
        _animParamConvert = [.. Enum.GetNames<AnimParam>().Select(animator.ParameterIndex)];
    }

    private static (HandPose Pose, int Priority) Arbitrate((HandPose Pose, int Priority) held, HandPose pose, int priority)
    {
        if (pose == HandPose.None && priority == held.Priority)
        {
            held.Priority = priority = 0;
        }

        return pose == held.Pose || priority < held.Priority ? held : (pose, priority);
    }

    private static void MoveFingers(ref FingerSyncInfo fingers, bool free, float flex, float pinch, float thumbOff, float indexOff)
    {
        fingers.flex = flex;
        fingers.pinch = pinch;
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

        if (timer <= 0f)
        {
            return false;
        }

        timer -= Clock.Delta;
        return true;
    }

    private static float Sharpen(float axis) => Maths.Sign(axis) * Ease.QuarticInOut.At(MathF.Abs(axis));

    private void Set(AnimParam parameter, float value) => animator.SetFloat(GetParamIndex(parameter), value);
}
