/*
 * Drives mover along path while its Owner is near the camera or alwaysOnScreen is set. Each frame
 * OnScreen gates the work, Advance raises variableTime, and the new position is the path's point
 * plus a vertical bob. TurnAlongMotion comes last because it compares that position with the
 * previous one. The camera is static, so one call of SetCamera or one camera event serves all
 * instances.
 */
namespace Varo.Race;

/// <summary>Moves an ambient prop along a spline, and rests while the camera is far away.</summary>
public sealed class AnimateAlongSpline : Component
{
    private const float ANIMATE_DISTANCE = 1200f;
    private const float ANIMATE_DISTANCE_SQR = ANIMATE_DISTANCE * ANIMATE_DISTANCE;
    private const float TURN_PER_SECOND = 10f;
    private const int FRAMES_PER_DISTANCE_CHECK = 20;

    /// <summary>The curve's speed is measured once in this many frames.</summary>
    private const int _FRAME_FLIP = 3;

    private static SceneObject? _cam;

    /// <summary>Counts the movers that have started, so that their periodic work falls on different frames.</summary>
    private static int _offsetCounter;

    public required BezierSpline path;
    public required SceneObject mover;
    public float speed = 1f;

    /// <summary>The parameter to start from.</summary>
    public float offset;

    /// <summary>A vertical bob over time.</summary>
    public Curve AdditiveMotionY = new();

    public float addMotionSpeed = 1f;
    public float addMotionHeight = 0.1f;
    public bool lockXRotation;
    public bool loop = true;
    public bool alwaysOnScreen;

    /// <summary>The present parameter on the path.</summary>
    public float variableTime;

    private SceneObject? _child;
    private Vector3 _lastPos;
    private float _scaleMag;
    private float _velocity;
    private int _checkOffset;
    private int _frameCount;
    private bool _wasOnScreen;

    public static void SetCamera(SceneObject camera) => _cam = camera;

    public Vector3 GetPosAtTime(float time) => path.GetPoint(time);

    protected override void OnCreate() =>
        Listen(() => CameraManager.OnGameCameraEnable += UpdateCamera, () => CameraManager.OnGameCameraEnable -= UpdateCamera);

    protected override void OnFirstFrame()
    {
        _child = Owner.Children.FirstOrDefault();
        _lastPos = mover.Position;
        // The length of the scale vector: a scale of (1, 1, 1) gives about 1.73, which multiplies
        // both the step along the path and the bob.
        _scaleMag = Owner.LocalScale.Length();
        // Serves until Advance first measures: a mover whose _frameCount starts at 1 runs two
        // frames on this value.
        _velocity = path.GetVelocity(0f).Length();
        _checkOffset = _offsetCounter % FRAMES_PER_DISTANCE_CHECK;
        _frameCount = _offsetCounter % (_FRAME_FLIP + 1);
        _offsetCounter++;
        variableTime = offset;
    }

    protected override void OnFrame()
    {
        if (!alwaysOnScreen && !OnScreen())
        {
            return;
        }

        Advance();
        if (!loop && variableTime > 1f)
        {
            Owner.Active = false;
            return;
        }

        // Keeps the overshoot, so 1.03 becomes 0.03 and the next lap starts without a pause.
        variableTime %= 1f;
        float bob = AdditiveMotionY.Evaluate(Clock.Time * addMotionSpeed) * _scaleMag * addMotionHeight;
        mover.Position = path.GetPoint(variableTime) + Vector3.Up * bob;
        TurnAlongMotion();
    }

    private void UpdateCamera(SceneObject cameraTransform, SceneObject? parentTransform) => SetCamera(cameraTransform);

    private bool OnScreen()
    {
        // The answer is kept between checks. A mover whose _checkOffset starts at 5 first checks
        // on its sixteenth call and rests until then, as _wasOnScreen begins false. Without a live
        // camera the prop counts as near.
        if (_checkOffset++ % FRAMES_PER_DISTANCE_CHECK == 0)
        {
            _wasOnScreen = !_cam.IsAlive() || Vector3.DistanceSquared(Owner.Position, _cam.Position) < ANIMATE_DISTANCE_SQR;
            _child?.Active = _wasOnScreen;
        }

        return _wasOnScreen;
    }

    private void Advance()
    {
        float step = Clock.Delta * speed * _scaleMag;
        if (_frameCount++ % _FRAME_FLIP == 0)
        {
            _velocity = path.GetVelocity(variableTime + step).Length();
        }

        // Dividing by the length of the derivative evens out the pace: a step of 0.02 adds 0.005
        // where that length is 4, but 0.01 where it is 2. The test prevents a division by zero.
        if (_velocity > 0f)
        {
            variableTime += step / _velocity;
        }
    }

    private void TurnAlongMotion()
    {
        Vector3 motion = mover.Position - _lastPos;
        if (motion.LengthSquared() <= float.Epsilon)
        {
            return;
        }

        Quaternion heading = Quaternion.Facing(lockXRotation ? motion with { Y = 0f } : motion);
        mover.Rotation = Maths.Slerp(mover.Rotation, heading, Clock.Delta * TURN_PER_SECOND);
        _lastPos = mover.Position;
    }
}
