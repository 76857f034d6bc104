/*
 * Flies the bot frame by frame, first along the launch path and then along its line, until it
 * passes the finish depth or hits the ground. Each gliding frame takes a speed from BotGlide,
 * advances the share of length flown and moves towards the point there. The resulting pitch and
 * turn feed back into later speeds. Positions are kept in authored coordinates, and the floating
 * origin's offset is added only for placing the object and casting.
 */
namespace Varo.Race;

public sealed partial class GameAISpline
{
    private const float LAUNCH_DURATION = 4.8f;

    /// <summary>The bot trails its target on the line, which rounds off the line's corners.</summary>
    private const float FOLLOW_PER_SECOND = 3f;

    private const float TURN_PER_SECOND = 10f;
    private const float BANK_PER_SECOND = 0.25f;
    private const float BANK_TARGET_DEGREES = 200f;
    private const float MAX_BANK_DEGREES = 60f;

    /// <summary>The sideways change of direction that asks for the full bank.</summary>
    private const float FULL_SWERVE = 0.05f;

    private const float GROUND_CHARGE_PER_SECOND = 0.125f;
    private const float CHECKPOINT_CHARGE = 0.2f;
    private const float CHARGE_PER_RACER_AHEAD = 0.05f;
    private const float CRASH_FORCE_PER_SPEED = 60f;
    private const float WRECK_SECONDS = 8f;

    private BotGlide _glide = new();
    private float _launchTime;

    /// <summary>The share of the line's length flown.</summary>
    private float _normRaw;

    /// <summary>In authored coordinates.</summary>
    private Vector3 _lastPos;

    private float _bankLerp;
    private int _passedCheckpoints;
    private bool _crashed;

    protected override void OnFrame()
    {
        if (!_playing || _paused || _line is null)
        {
            return;
        }

        _launchTime += Clock.Delta;
        if (_launchTime < LAUNCH_DURATION)
        {
            _lastPos = MoveTowards(launchSpline.GetPosAtPoint(launchCurve.Evaluate(_launchTime / LAUNCH_DURATION)));
        }
        else
        {
            Glide(_line);
        }
    }

    /// <summary>
    /// Leaves _lastPos and _line alone: Jump sets the first just before play begins, and SetPath
    /// replaces the second.
    /// </summary>
    private void ClearFlight()
    {
        _playing = false;
        _paused = false;
        _crashed = false;
        _glide = new BotGlide();
        _launchTime = 0f;
        _normRaw = 0f;
        _bankLerp = 0f;
        _passedCheckpoints = 0;
        Bank();
    }

    private void Glide(BotLine line)
    {
        // Metres flown become a share of the line: 60 m/s for 0.02 s on a 3000 m line adds 0.0004.
        // The clamp holds the target at the line's end while the trailing bot catches up.
        _normRaw = Maths.Clamp01(_normRaw + NextSpeed() * Clock.Delta / line.Length);
        float parameter = line.ParameterAt(_normRaw);
        _glide.AddCharge(line.BoostAt(parameter) * GROUND_CHARGE_PER_SECOND * Clock.Delta);

        Vector3 position = MoveTowards(line.PointAt(parameter));
        // Comes before the finish test because the last depth in the list is the finish itself, so
        // the count that EndRun reports includes it. At most one checkpoint is passed per frame.
        if (_passedCheckpoints < _checkpointDepths.Count && position.Z > _checkpointDepths[_passedCheckpoints])
        {
            PassCheckpoint();
        }

        if (position.Z > TrackCurve.FINISH_DEPTH)
        {
            anim.OpenParachute(true);
            EndRun();
        }
        else if (Cast.Line(_lastPos + FloatingOrigin.Offset, Owner.Position, SplineAIPath.Ground, out CastHit hit))
        {
            Crash(position - _lastPos, hit.Normal);
        }

        // Must stay last, since the pace, the ground cast and the crash velocity all need the
        // previous frame's position.
        _lastPos = position;
    }

    private float NextSpeed()
    {
        // Read before Step, which can start or end a boost, so that the effect is switched only on
        // a change.
        bool wasBoosting = _glide.Boosting;
        float speed = _glide.Step(Owner.Angles.X, Clock.Delta);
        if (_glide.Boosting && !wasBoosting)
        {
            boostEffect.StartBoosting();
        }
        else if (wasBoosting && !_glide.Boosting)
        {
            boostEffect.StopBoosting();
        }

        float pace = AiBalancing.PaceAt(_lastPos.Z, _difficulty, _easyMode);
        return speed * pace * _speedMuliplier * Rubberbanding.GetRubberbanding(_user.id);
    }

    private Vector3 MoveTowards(Vector3 target)
    {
        // Closes part of the gap each frame: 3 * 0.02 = 6% of it in a frame of 0.02 s.
        Vector3 position = Maths.Lerp(_lastPos, target, FOLLOW_PER_SECOND * Clock.Delta);
        Owner.Position = position + FloatingOrigin.Offset;
        FaceDirection((position - _lastPos).Normalised);
        return position;
    }

    private void FaceDirection(Vector3 direction)
    {
        if (direction == Vector3.Zero)
        {
            return;
        }

        float swerve = Maths.Clamp((direction - Owner.Forward).X / FULL_SWERVE, -1f, 1f);
        // Eases slowly towards the large target: from level, a full swerve changes the bank by 200
        // * 0.25 * 0.02 = 1 degree in a frame of 0.02 s.
        _bankLerp =
            MathF.Min(Maths.Lerp(_bankLerp, -swerve * BANK_TARGET_DEGREES, BANK_PER_SECOND * Clock.Delta), MAX_BANK_DEGREES);
        Bank();

        Quaternion before = Owner.Rotation;
        Owner.Rotation = Maths.Slerp(before, Quaternion.Facing(direction), TURN_PER_SECOND * Clock.Delta);
        // Turns during the launch cost no speed, so the glide begins at its full starting speed.
        if (_launchTime >= LAUNCH_DURATION)
        {
            _glide.Turn(Quaternion.Angle(before, Owner.Rotation), Clock.Delta);
        }
    }

    private void Bank() => anim.Owner.LocalAngles = anim.Owner.LocalAngles with { Z = _bankLerp };

    private void PassCheckpoint()
    {
        // A burning boost gets no checkpoint charge, though the pass still counts. With three
        // racers counted, the charge is 0.2 + 3 * 0.05 = 0.35.
        if (!_glide.Boosting)
        {
            int ahead = GameEventMediator.GetPeopleThroughCheckPoint(_passedCheckpoints);
            _glide.AddCharge(CHECKPOINT_CHARGE + CHARGE_PER_RACER_AHEAD * ahead);
        }

        OnCheckpointPassed?.Invoke(_user.id, _passedCheckpoints, true, 0, false, (int)RingType.Checkpoint);
        _passedCheckpoints++;
    }

    private void Crash(Vector3 motion, Vector3 normal)
    {
        // Set before EndRun, which reports it, and it lets MoveWreck shift the bot from now on.
        _crashed = true;
        anim.Crash();
        if (ragdoll is not null)
        {
            // The motion covers one frame, so dividing by the frame's time gives metres per
            // second.
            Vector3 velocity = motion / Clock.Delta;
            ragdoll.ApplyForce((Vector3.Reflect(velocity, normal) + velocity * 0.5f) * CRASH_FORCE_PER_SPEED);
            PlayerIndicator.TransformOverride(Owner, ragdoll.body);
        }

        EndRun();
        After(WRECK_SECONDS, () => Owner.Active = false);
    }

    /// <summary>A boost burning at the end would otherwise leave its ring in front of the bot, as only the glide ends it.</summary>
    private void EndRun()
    {
        _playing = false;
        boostEffect.StopBoosting();
        GameEventMediator.BotFinished(_user, scoreKeeper.FinishedRecording(), _crashed, _passedCheckpoints);
    }

    /// <summary>
    /// A flying bot adds the offset every frame; a crashed one would otherwise jump with each move of the origin.
    /// </summary>
    private void MoveWreck(Vector3 delta)
    {
        if (_crashed)
        {
            Owner.Position += delta;
        }
    }
}
