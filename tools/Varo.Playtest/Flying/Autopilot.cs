namespace Varo.Playtest;

/// <summary>
/// Flies the line of the course as a player would, with nothing but the controls, until it is disposed. It keeps its hands off
/// them on the platform, in the pause and after the result.
/// </summary>
internal sealed class Autopilot : IDisposable
{
    private const float LOOK_AHEAD_SECONDS = 0.8f;
    private const float LEAST_LOOK_AHEAD_METRES = 40f;

    /// <summary>The flight path tips by only about this share of what the nose does, since the sink rate stays.</summary>
    private const float PATH_PER_PITCH = 0.7f;

    private const float BOOSTED_SPEED = 100f;
    private const float BOOST_REACH_METRES = 450f;

    /// <summary>Releasing the boost button beyond the finish would skip to the results.</summary>
    private const float LAST_BOOST_Z = AircraftControl.COURSE_METRES - 100f;

    /// <summary>
    /// A boost burns its reserve at a fixed rate with a speed in proportion to what is left, so the ground that it gains grows with
    /// the square of the reserve: one full boost goes twice as far as two half ones. So the pilot waits for a full gauge.
    /// </summary>
    private const float FULL = 0.99f;

    /// <summary>From here on a gauge could not fill again in time, so whatever it holds is fired.</summary>
    private const float SPEND_ANY_FROM_Z = LAST_BOOST_Z - 600f;

    /// <summary>Degrees per second of turn and climb at full stick.</summary>
    private static readonly Vector2 FullRates = new(35f, 24f);

    private readonly PlayedGame _game;
    private readonly PilotControls _controls;
    private FlightLine? _line;

    public Autopilot(PlayedGame game, PilotDevice device = PilotDevice.Gamepad)
    {
        _game = game;
        _controls = new PilotControls(device);
        game.BeforeFrame += Fly;
    }

    /// <summary>A line to fly in place of the course's own.</summary>
    public FlightLine? Route { get; init; }

    /// <summary>A point in the world to fly at in place of the line, without boosting, while it is set.</summary>
    public Func<Vector3>? Toward { get; set; }

    /// <summary>Metres to the right of the line and above it at which to fly.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Whether it fires the boost; without, the rivals lead.</summary>
    public bool Boosts { get; init; } = true;

    public void Dispose()
    {
        _game.BeforeFrame -= Fly;
        LetGo();
    }

    /// <summary>
    /// Steers toward a point in the world for one frame, along the arc that leads through it. For flights without a course.
    /// </summary>
    public static void SteerToward(Vector3 target, AircraftControl flyer, PilotControls controls)
    {
        Vector2 felt = new Vector2(flyer.currentInput.Y, flyer.currentInput.X) / FullRates;
        Vector3 velocity = flyer.currentDir / PlayedGame.FRAME;
        SteerToward(target, flyer.Owner.Position, velocity, flyer.Owner.Angles.Y, felt, FullRates, controls);
    }

    /// <summary>The same for any flyer, from where it is, how it moves, where its nose points and how fast it turns.</summary>
    /// <param name="fullRates">Degrees per second of turn and climb at full stick.</param>
    public static void SteerToward(
        Vector3 target, Vector3 position, Vector3 velocity, float heading, Vector2 felt, Vector2 fullRates, PilotControls controls)
    {
        Vector3 way = target - position;
        float turn = Maths.DeltaAngle(heading, Quaternion.Facing(way).Angles.Y);
        float climb = Vector3.Angle(velocity, Vector3.Up) - Vector3.Angle(way, Vector3.Up);

        // An arc to a point turns through twice the angle at which that point is seen.
        float perSecond = 2f * velocity.Length() / MathF.Max(way.Length(), 1f);
        Vector2 wish = new Vector2(turn, climb / PATH_PER_PITCH) * perSecond / fullRates;
        controls.Steer(Vector2.Clamp(wish, -Vector2.One, Vector2.One), felt);
    }

    private void Fly()
    {
        bool airborne = GameEventMediator.PlayerLauched && !GameEventMediator.Finished && !GameEventMediator.Paused;
        if (!airborne || AircraftControl.Instance is not { } flyer)
        {
            LetGo();
            return;
        }

        _line ??= Route ?? FlightLine.OfThisFlight();
        if (Toward is not null)
        {
            SteerToward(Toward(), flyer, _controls);
            _controls.HoldBoost(false);
            return;
        }

        float z = flyer.Owner.Position.Z - FloatingOrigin.Offset.Z;
        float ahead = MathF.Max(flyer.currentDir.Z / PlayedGame.FRAME * LOOK_AHEAD_SECONDS, LEAST_LOOK_AHEAD_METRES);
        SteerToward(_line.At(z + ahead) + new Vector3(Offset, 0f) + FloatingOrigin.Offset, flyer, _controls);
        bool worthFiring = flyer.BoostAmount >= FULL || (z > SPEND_ANY_FROM_Z && flyer.BoostAmount > 0f);
        _controls.HoldBoost(Boosts && !flyer.BoostActive && worthFiring && CanTakeBoost(_line, z));
    }

    private static bool CanTakeBoost(FlightLine line, float z) =>
        z < LAST_BOOST_Z && line.SharpestBend(z, BOOST_REACH_METRES) * BOOSTED_SPEED < FullRates.X;

    private void LetGo()
    {
        if (_line is not null)
        {
            _line = null;
            _controls.LetGo();
        }
    }
}
