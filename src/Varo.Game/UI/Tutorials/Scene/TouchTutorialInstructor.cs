/*
 * Turns the direction from the player to a target into offsets for two hand icons. OnFrame
 * measures a yaw over the ground and a pitch about the aircraft's right axis, scales both by
 * TouchTutorialData and passes them to DisplayInstructions. That method places the icons relative
 * to the rest positions read in OnCreate. The icons are hidden while the target or either player
 * object is missing, so SetTarget(null) is enough to put them away.
 */
namespace Varo.UI;

/// <summary>How far a <see cref="TouchTutorialInstructor"/> moves its icons, in canvas units, and for what angles, in degrees.</summary>
public sealed class TouchTutorialData
{
    public float verticalVariance = 120f;
    public float horizontalShift = 50f;
    public float verticalPitch = 100f;
    public float pitchAngleAdjust = 20f;
    public float yawScale = 30f;
    public float pitchScale = 20f;
}

/// <summary>Two hand icons that show how to steer toward a target.</summary>
public sealed class TouchTutorialInstructor : Component
{
    public required LerpCanvasGroup _lerpGroup;
    public required UiRect _leftHand;
    public required UiRect _rightHand;

    /// <summary>How far the hands draw together, by the size of the turn.</summary>
    public required Curve _curveFalloff;

    public TouchTutorialData _data = new();
    public SceneObject? _player;
    public SceneObject? _playerPitch;
    public SceneObject? _target;

    private Vector2 _leftRest;
    private Vector2 _rightRest;

    public void SetTarget(SceneObject? target) => _target = target;

    public void SetVisible(bool visible) => _lerpGroup.SetVisible(visible);

    public void SetVisibleInstant(bool visible) => _lerpGroup.SetVisibleInstant(visible);

    public void SetActive(bool active) => Owner.Active = active;

    /// <summary>
    /// Both inputs are clamped to -1..1, where 1 is full deflection. With the default data a yaw of
    /// 15 degrees gives a turn of 15 / 30 = 0.5 and a tilt of 50: the left hand rises 50 units, the
    /// right sinks 50, and both move inward by the curve's value times 50.
    /// </summary>
    public void DisplayInstructions(float turnDisplay, float heightDisplay, bool invertX, bool invertY)
    {
        float turn = Maths.Clamp(turnDisplay, -1f, 1f);
        float shift = _curveFalloff.Evaluate(MathF.Abs(turn)) * _data.horizontalShift;
        float height = Maths.Clamp(heightDisplay, -1f, 1f) * _data.verticalVariance * (invertY ? -1f : 1f);
        float tilt = turn * _data.verticalPitch * (invertX ? -1f : 1f);
        _leftHand.AnchoredPosition = _leftRest + new Vector2(shift, height + tilt);
        _rightHand.AnchoredPosition = _rightRest + new Vector2(-shift, height - tilt);
    }

    protected override void OnCreate()
    {
        SetVisibleInstant(false);
        // Read once, before anything moves the icons. Offsets are added to these and not to the
        // current positions, so they don't build up from frame to frame.
        _leftRest = _leftHand.AnchoredPosition;
        _rightRest = _rightHand.AnchoredPosition;
    }

    protected override void OnFrame()
    {
        if (!_target.IsAlive() || !_player.IsAlive() || !_playerPitch.IsAlive())
        {
            SetVisible(false);
            return;
        }

        SetVisible(true);
        // Heights are dropped from both directions, so a target far above or below doesn't distort
        // the turn.
        float yaw = Vector3.SignedAngle(Flat(_player.Forward), Flat(_target.Position - _player.Position), Vector3.Up);
        Vector3 axis = _playerPitch.Right;
        Vector3 toTarget = (_target.Position - _playerPitch.Position).ProjectedOnPlane(axis);
        float pitch = Vector3.SignedAngle(toTarget, Flat(_playerPitch.Forward.ProjectedOnPlane(axis)), axis);
        // The adjustment shifts the neutral point: by default a pitch of -20 leaves the hands at
        // rest, while 0 gives (0 + 20) / 20 = 1, which the inversion turns into -120 units.
        DisplayInstructions(yaw / _data.yawScale, (pitch + _data.pitchAngleAdjust) / _data.pitchScale, invertX: false, invertY: true);
    }

    private static Vector3 Flat(Vector3 direction) => direction with { Y = 0f };
}
