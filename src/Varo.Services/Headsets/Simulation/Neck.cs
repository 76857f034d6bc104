/*
 * Works out the head's pose in tracking space once a frame: a fixed eye height, and a rotation
 * that depends on the stance. Pointing adds the player's own turning and a slight lean toward the
 * cursor to the direction of the focus; flying blends from the focus into a gaze chosen by the
 * steering style; other stances just face the focus. The turn is shared by pointing and flying, so
 * Straighten should be called when the stance changes. The transition then eases the jump.
 */
namespace Varo.Services.Headsets;

/// <summary>Poses the simulated player's head.</summary>
internal sealed class Neck
{
    private const float STANDING_EYES_METRES = 1.7f;
    private const float SEATED_EYES_METRES = 1.25f;

    // Angles in degrees, as (pitch, yaw).
    private static readonly Vector2 LeanToCursor = new(2f, 2f);
    private static readonly Vector2 TurnPerSecond = new(70f, 110f);
    private static readonly Vector2 Glance = new(45f, 80f);
    private static readonly Vector2 SteerByLook = new(24f, 50f);

    private const float STEER_BY_TILT_DEGREES = 28f;
    private const float DEGREES_PER_WINDOW_HEIGHT = 70f;
    private const float STEEPEST_DEGREES = 80f;
    private const float EASE_SECONDS = 0.08f;
    private const float GLANCE_SECONDS = 0.12f;

    private readonly FlightPath _path = new();
    private readonly Transition _transition = new(seconds: 0.5f);

    /// <summary>How far the player has turned away from the focus, as (pitch, yaw).</summary>
    private Vector2 _turn;

    private Vector2 _turnRate;
    private Vector2 _lean;

    /// <summary>Faces the focus again, at once or in an easy movement.</summary>
    public void Straighten(bool atOnce)
    {
        (_turn, _turnRate) = (Vector2.Zero, Vector2.Zero);
        _transition.Begin();
        if (atOnce)
        {
            _transition.Skip();
            // Forgets the last position as well, or the distance between two cameras could be
            // taken for flight.
            _path.Reset();
        }
    }

    public Pose Update(in Situation now, Pose space, Vector2 wish, Vector2 cursor)
    {
        var eyes = new Vector3(0f, EyeHeight(now.Stance), 0f);
        Vector3 rest = now.Focus is null ? Vector3.Zero : Quaternion.Facing(space.Inverted * now.Focus.Position - eyes).Angles;
        // The pitch is made signed, 350 becoming -10, because LookAround limits it by plain
        // arithmetic. The yaw only ever ends up in a rotation, where a full circle makes no
        // difference.
        var focus = new Vector2(Maths.DeltaAngle(0f, rest.X), rest.Y);
        Quaternion rotation = now.Stance switch
        {
            Stance.Flying => Fly(now, space, focus, wish),
            Stance.Pointing => LookAround(now, focus, cursor),
            _ => Facing(focus),
        };
        return _transition.Towards(new Pose(eyes, rotation));
    }

    private static float EyeHeight(Stance stance)
    {
        HeadsetProfile profile = Hardware.Profile;
        if (!profile.KnowsTheFloor || (profile.Controllers == ControllerKind.Remote && !Headset.PositionalTracking))
        {
            return 0f;
        }

        return stance == Stance.ArmsOutSeated ? SEATED_EYES_METRES : STANDING_EYES_METRES;
    }

    private static Quaternion Facing(Vector2 angles) => Quaternion.FromAngles(angles.X, angles.Y, 0f);

    /// <summary>Turns right-and-up into (pitch, yaw).</summary>
    private static Vector2 ToAngles(Vector2 direction) => new(-direction.Y, direction.X);

    /// <summary>
    /// Covers the same share of the way in the same time at any frame rate. After the given seconds
    /// about 37% of the gap is left, and a frame of no length changes nothing.
    /// </summary>
    private static Vector2 Ease(Vector2 from, Vector2 to, float seconds) => Maths.Lerp(to, from, MathF.Exp(-Clock.Delta / seconds));

    private Quaternion LookAround(in Situation now, Vector2 focus, Vector2 cursor)
    {
        Vector2 push = Vector2.Zero;
        if (now.HasInput)
        {
            push = Controls.Keys + Steering.Shape(Gamepad.RightStick);
            push += now.PointsByGaze ? Steering.Shape(Gamepad.LeftStick) : Vector2.Zero;
            // The mouse gives a distance, so it is added as it is: a motion of 0.1 turns the head
            // 7 degrees. Keys and sticks give a speed, which is eased and then multiplied by the
            // frame's time.
            _turn += now.PointsByGaze || Controls.DragsView ? ToAngles(Mouse.Motion) * DEGREES_PER_WINDOW_HEIGHT : Vector2.Zero;
        }

        _turnRate = Ease(_turnRate, ToAngles(push.LimitedTo(1f)) * TurnPerSecond, EASE_SECONDS);
        _turn += _turnRate * Clock.Delta;
        // Limits the sum of focus and turn, not the turn alone. With the focus 20 degrees down,
        // the turn may run from -100 to 60, which keeps the sum within 80 either way.
        _turn.X = Maths.Clamp(_turn.X, -STEEPEST_DEGREES - focus.X, STEEPEST_DEGREES - focus.X);
        _lean = Ease(_lean, ToAngles(cursor * 2f - Vector2.One) * LeanToCursor, EASE_SECONDS);
        return Facing(focus + _turn + _lean);
    }

    private Quaternion Fly(in Situation now, Pose space, Vector2 focus, Vector2 wish)
    {
        // Runs for each style, since the blend below needs its weight even where its gaze goes
        // unused.
        _path.Update(space, wish.X);
        Quaternion inFlight = now.Style switch
        {
            SteeringStyle.Look => Facing(ToAngles(wish) * SteerByLook),
            SteeringStyle.HeadTilt => Quaternion.FromAngles(-wish.Y * SteerByLook.X, 0f, -wish.X * STEER_BY_TILT_DEGREES),
            _ => _path.Gaze,
        };

        // A glance springs back by itself: there is flying to do.
        _turn = Controls.DragsView && now.HasInput
            ? Vector2.Clamp(_turn + ToAngles(Mouse.Motion) * DEGREES_PER_WINDOW_HEIGHT, -Glance, Glance)
            : Ease(_turn, now.HasInput ? ToAngles(Steering.Shape(Gamepad.RightStick)) * Glance : Vector2.Zero, GLANCE_SECONDS);
        // The glance's yaw is applied outside the blend, about the upright axis of tracking space,
        // and its pitch inside, about the head's own sideways axis. At weight 0 the blend is the
        // focus alone, at 1 the flight alone.
        return Facing(_turn with { X = 0f }) * Maths.Slerp(Facing(focus), inFlight, _path.Weight) * Facing(_turn with { Y = 0f });
    }
}
