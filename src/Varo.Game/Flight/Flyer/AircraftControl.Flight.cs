/*
 * Works out free flight as a chain in which each step leaves values for the next. Steer sets the
 * pitch, UpdateSpeeds turns its slope into speed, UpdateSink derives the fall from that speed, and
 * Move joins speed, sink, thermal, wing lift and boost into one step of the owner's position.
 * _pitch, _glideSpeed and _drop carry the state between steps and frames. During a launch, the
 * LaunchFrame is blended into pitch, sink and movement, so control passes over gradually.
 */
namespace Varo.Flight;

public sealed partial class AircraftControl
{
    private const float FULL_THROTTLE = 100f;

    /// <summary>At top speed, drag takes back this share of what a vertical dive would gain.</summary>
    private const float TOP_SPEED_DRAG = 0.85f;

    /// <summary>Metres per second that a wingsuit loses for each degree it turns.</summary>
    private const float TURN_BLEED = 0.1f;

    private float _pitch;
    /// <summary>
    /// Speed won and lost through slope and drag, without engine or boost. DriftTowardBestGlide
    /// holds it between the craft's stall and top speeds.
    /// </summary>
    private float _glideSpeed = 10f;
    private float _drop = 1f;
    /// <summary>
    /// The throttle, from 0 to FULL_THROTTLE; RunEngine turns it into a speed.
    /// </summary>
    private float _engineAccel;
    private float _engineSpeed;
    private bool _inThermal;
    private float _thermalLift;

    /// <summary>
    /// Follows the reserve that is left, so the push weakens as the boost burns: at 0.5 it is half
    /// of _BOOSTSPEED.
    /// </summary>
    private float BoostSpeed => _boostActive ? _boostAmount * _BOOSTSPEED : 0f;

    private float FeltThermalLift => _thermalLift * _THERMALLIFTMULTIPLIER[Craft];

    public void SetInThermal(bool inThermal)
    {
        if (inThermal && !_inThermal)
        {
            AudioManager.Instance.Play("Thermal_01");
        }

        _inThermal = inThermal;
    }

    private void Steer(in LaunchFrame launch)
    {
        GetPlayerInput(out float climb, out float turn);
        currentInput = new Vector2(climb, turn);

        float steeredPitch = _parts.Gimbal.PitchAfterClimb(climb * Clock.Delta);
        // In a short launch of 5 seconds, steering grows from nothing to full at two thirds, after
        // about 3.3 seconds. In a long one it acts on the pitch at once, while Move still eases in
        // the path.
        float authority = _launching && IsShortLaunch ? Maths.Clamp01(LaunchProgress * 1.5f) : 1f;
        _pitch = Maths.Lerp(launch.Pitch, steeredPitch, authority);
        _parts.Gimbal.Pitch = _pitch;
        _parts.Gimbal.Turn(turn * authority);
        if (_launching)
        {
            BendLaunch(launch.Pitch, steeredPitch, turn);
        }
    }

    /// <summary>Returns the total speed, with boost.</summary>
    private float UpdateSpeeds(out float forwardSpeed)
    {
        float slope = Gliding.SlopeAcceleration(_pitch, _MAXDOWNWARDACCELERATION[Craft], _MAXUPWARDDECELERATION[Craft]);
        _glideSpeed += slope * Clock.Delta;
        _engineSpeed = _POWEREDFLIGHT[Craft] ? RunEngine() : 0f;

        forwardSpeed = _glideSpeed + _engineSpeed;
        float total = forwardSpeed + BoostSpeed;
        // The wingsuit's top speed is the yardstick for every craft, so the unclamped value can
        // exceed 1.
        unclampedTotalSpeed = total / _MAXSPEED[(int)aircraftType.wingSuit];
        normalizedTotalSpeed = Maths.Clamp01(unclampedTotalSpeed);

        // Comes after the total is taken, so this correction reaches the returned speed in the
        // next frame.
        DriftTowardBestGlide();
        return total;
    }

    private float RunEngine()
    {
        // The throttle opens by itself; holding the left button closes it.
        float rate = Mouse.Buttons.IsDown(MouseButton.Left) ? -_DECELERATIONRATE[Craft] : _ACCELERATIONRATE[Craft];
        _engineAccel = Maths.Clamp(_engineAccel + rate * Clock.Delta, 0f, FULL_THROTTLE);
        return Gliding.QuarterSine(_engineAccel / FULL_THROTTLE) * _MAXTHROTTLESPEED[Craft];
    }

    private void DriftTowardBestGlide()
    {
        if (_glideSpeed < _MINSINKSPEED[Craft])
        {
            _glideSpeed += (_MINSINKSPEED[Craft] - _glideSpeed) * Gliding.RECOVERY_PER_SECOND * Clock.Delta;
        }
        else
        {
            float excess = Maths.InverseLerp(_MINSINKSPEED[Craft], _MAXSPEED[Craft], _glideSpeed);
            // Drag grows with the square of the excess: halfway to top speed it is a quarter of
            // its full strength, 0.2125 of the greatest downward acceleration.
            _glideSpeed -= TOP_SPEED_DRAG * _MAXDOWNWARDACCELERATION[Craft] * excess * excess * Clock.Delta;
        }

        if (_aircraftType == aircraftType.wingSuit)
        {
            // Y holds the turn, as Steer stores it. Turning 30 degrees a second costs 3 metres per
            // second each second.
            _glideSpeed -= MathF.Abs(currentInput.Y) * TURN_BLEED * Clock.Delta;
        }

        _glideSpeed = MathF.Max(MathF.Min(_glideSpeed, _MAXSPEED[Craft]), _STALLSPEED[Craft]);
    }

    private void UpdateSink(float totalSpeed, in LaunchFrame launch)
    {
        (float Speed, float Sink) best = (_MINSINKSPEED[Craft], _MINSINKDROP[Craft]);
        if (totalSpeed < best.Speed)
        {
            _drop = Gliding.Sink(_glideSpeed, best, (_STALLSPEED[Craft], _STALLDROP[Craft]));
        }
        else
        {
            // Above the speed of least sink, a powered craft keeps that sink, while the others
            // sink more as they near top speed.
            _drop = _POWEREDFLIGHT[Craft] ? best.Sink : Gliding.Sink(_glideSpeed, best, (_MAXSPEED[Craft], _MAXDROP[Craft]));
        }

        if (_launching)
        {
            _drop = Maths.Lerp(launch.Sink, _drop, _launchCount / LAUNCH_SINK_BLEND_SECONDS);
        }

        float cushion = _GROUNDEFFECTDISTANCE[Craft];
        if (Cast.Ray(_parts.GroundEffect.Position, Vector3.Down, cushion, Layers.GroundMask, out CastHit ground))
        {
            // The factor stays between 0 and 1, so nearby ground can reduce the sink to nothing
            // but not turn it into a climb.
            _drop *= Maths.Clamp01(1f - Gliding.QuarterCosine(ground.Distance / cushion) * _GROUNDEFFECTMULTIPLIER[Craft]);
        }
    }

    private void UpdateThermalLift()
    {
        _thermalLift = Gliding.ThermalLift(_thermalLift, _inThermal);
        _parts.Hud.ThermalText.Active = _inThermal;
    }

    private float WingLift()
    {
        if (!_POWEREDFLIGHT[Craft])
        {
            return 0f;
        }

        float airflow = Maths.InverseLerp(_MINTHROTTLESPEED[Craft], _MAXTHROTTLESPEED[Craft], _engineSpeed);
        // The sine takes airflow in radians: at 0 the lift equals the least sink and offsets it in
        // level flight, and at 1 it is about 2.05 times as much.
        return _MINSINKDROP[Craft] * (1f + MathF.Sin(airflow) * 1.25f);
    }

    /// <summary>Returns the velocity of free flight, without the launch or any catching up.</summary>
    private Vector3 Move(float forwardSpeed, in LaunchFrame launch)
    {
        Vector3 velocity = _parts.Gimbal.PitchAxis.Forward * forwardSpeed
            + Vector3.Down * (_drop - FeltThermalLift)
            + _parts.Gimbal.RollAxis.Up * WingLift();
        // Boost pushes along the actual path, sink and lift included, and not along the nose.
        velocity += velocity.Normalised * BoostSpeed;

        Vector3 move = velocity * Clock.Delta;
        float catchUp = Rubberbanding.Enabled ? Rubberbanding.GetRubberbanding(PartyMediator.MyId) : 1f;
        // At a launch progress of 0.25, a quarter of the step is free flight. Catching up scales
        // only the step after the launch and is absent from the returned velocity.
        Owner.Position += _launching ? Maths.Lerp(launch.Move, move, LaunchProgress) : move * catchUp;
        return velocity;
    }

    private void ResistPitch(float totalSpeed)
    {
        // Levelling uses the speed with boost. The limit below applies to the field alone, as the
        // gimbal has already taken the levelled value.
        _pitch = Gliding.Levelled(_pitch, totalSpeed, _PITCHRESISTANCE[Craft]);
        _parts.Gimbal.Pitch = _pitch;
        _pitch = Maths.Clamp(_pitch, -Gliding.STEEPEST_PITCH, Gliding.STEEPEST_PITCH);
    }
}
