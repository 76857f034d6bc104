namespace Varo.Platform;

/// <summary>Tells from the head's height whether the player sits, and then keeps a chair under the avatar.</summary>
public sealed class SittingTracker : Component
{
    private const float SITTING_CONFIRM_TIME = 0.5f;
    private const float STANDING_CONFIRM_TIME = 0.05f;

    // Heights in metres.
    private const float CHAIR_MIN_HEIGHT = 0.35f;
    private const float CHAIR_MAX_HEIGHT = 0.5f;
    private const float WORLD_MIN_SIT_HEIGHT = 0.3f;

    private const float UPPERBODY_PERCENT = 0.55f;

    /// <summary>The share of the upper body that lies between the seat and the eyes.</summary>
    private const float SEAT_TO_EYES = 0.85f;

    private const float LOOKING_DOWN_SINE = 0.4f;
    private const float SWIVEL_SLACK_DEGREES = 30f;
    private const float SWIVEL_RATE = 3f;

    public required Chair chair;
    public required BodyIK body;
    public required IKRig ikRig;
    public required VRSizeTracker sizeTracker;

    /// <summary>Judge by the model's own height instead of the player's.</summary>
    public bool editorOverride;

    /// <summary>How far before the head the chair stands, in metres.</summary>
    public float pushInfront;

    public bool standingOverride;

    /// <summary>Wait with the chair while the player is looking down at where it would appear.</summary>
    public bool hideSitTransition = true;

    /// <summary>Seconds between looks at the head. Not read: the stance is judged every frame.</summary>
    public float pollTime = 0.1f;

    private bool _isSitting;
    private float _confirmTime;
    private float _sittingLerp;
    private float _lastChairHeight;

    public static bool LastReportedSittingState { get; private set; }

    /// <summary>How tall somebody stands whose head is at this height on an average chair.</summary>
    public static float ExtrapolateApproxStandingHeight(float sittingHeight) =>
        (sittingHeight - (CHAIR_MIN_HEIGHT + CHAIR_MAX_HEIGHT) / 2f) / UPPERBODY_PERCENT;

    public void UpdateStance(bool force)
    {
        float upperBody = (editorOverride ? VRMapping.MODEL_DEFAULT_HEIGHT : sizeTracker.Height) * UPPERBODY_PERCENT;
        bool seemsSeated = !standingOverride && IsSeatedHeight(ikRig.inputHead.LocalPosition.Y, upperBody);
        _confirmTime = seemsSeated == _isSitting ? 0f : _confirmTime + Clock.Delta;

        bool heldBack = seemsSeated && hideSitTransition && -ikRig.inputHead.Forward.Y > LOOKING_DOWN_SINE;
        bool confirmed = !heldBack && _confirmTime > (seemsSeated ? SITTING_CONFIRM_TIME : STANDING_CONFIRM_TIME);
        SwitchPosition(force || confirmed ? seemsSeated : _isSitting, upperBody);
    }

    public void SwitchPosition(bool isSitting, float upperBodyHeight)
    {
        Vector3 head = ikRig.inputHead.LocalPosition;
        bool changed = isSitting != _isSitting;
        if (changed)
        {
            chair.Owner.Active = isSitting;
            _isSitting = isSitting;
            Owner.LocalPosition = head with { Y = 0f };
            LastReportedSittingState = isSitting;
        }

        if (isSitting)
        {
            float seat = Maths.Clamp(head.Y - SEAT_TO_EYES * upperBodyHeight, CHAIR_MIN_HEIGHT, CHAIR_MAX_HEIGHT);
            _lastChairHeight = changed ? seat : Maths.Lerp(_lastChairHeight, seat, Clock.Delta);
            chair.SetSize(_lastChairHeight);
            Roll(new Vector3(head.X, 0f, head.Z + pushInfront));
            Swivel();
        }

        WeighBody(isSitting ? 1f : 0f);
    }

    protected override void OnFirstFrame()
    {
        sizeTracker.Setup();
        UpdateStance(force: true);
    }

    protected override void OnFrame() => UpdateStance(force: false);

    private static bool IsSeatedHeight(float head, float upperBody) =>
        head > WORLD_MIN_SIT_HEIGHT && head <= upperBody + CHAIR_MAX_HEIGHT && head >= upperBody / 2f + CHAIR_MIN_HEIGHT;

    /// <summary>One can lean well forward on a chair but hardly back, so it follows sooner and faster that way.</summary>
    private void Roll(Vector3 target)
    {
        Vector3 offset = target - Owner.LocalPosition;
        float backwards = Vector3.Dot(offset.Normalised, Vector3.Back);
        float slack = Maths.Lerp(0.15f, 0.04f, backwards);
        Vector3 goal = target - offset.LimitedTo(slack);
        Owner.LocalPosition = Maths.Lerp(Owner.LocalPosition, goal, Clock.Delta * Maths.Lerp(3f, 8f, backwards));
    }

    private void Swivel()
    {
        Vector3 gaze = ikRig.Owner.ToLocalDirection(ikRig.inputHead.Forward with { Y = 0f });
        float gazeYaw = MathF.Atan2(gaze.X, gaze.Z) * Maths.RAD_TO_DEG;
        float lag = Maths.DeltaAngle(Owner.LocalAngles.Y, gazeYaw);
        if (MathF.Abs(lag) > SWIVEL_SLACK_DEGREES)
        {
            Quaternion goal = Quaternion.FromAngles(0f, gazeYaw - Maths.Sign(lag) * SWIVEL_SLACK_DEGREES, 0f);
            Owner.LocalRotation = Maths.Slerp(Owner.LocalRotation, goal, Clock.Delta * SWIVEL_RATE);
        }
    }

    private void WeighBody(float sitting)
    {
        if (_sittingLerp != sitting)
        {
            _sittingLerp = sitting;
            body.SetFeetWeight(sitting);
            body.SetPelvisWeight(sitting);
            body.BodyStiffness(sitting);
        }
    }
}
