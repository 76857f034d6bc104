namespace Varo.Race;

/// <summary>A bot's stand-in for the flight model: speed from its pitch, and a boost that fires by itself when full.</summary>
public sealed class BotGlide
{
    // Metres per second, and per second squared.
    public const float MAX_SPEED = 78f;
    private const float MIN_SINK_SPEED = 58f;
    private const float BOOST_SPEED = 30f;
    private const float SLOPE_SPEED = 48f;
    private const float MAX_DOWN_ACCEL = 5f;
    private const float MAX_UP_ACCEL = 6f;
    private const float MAX_DRAG = 4.25f;

    /// <summary>At this pitch, in degrees nose down, the slope neither adds speed nor costs any.</summary>
    private const float NEUTRAL_PITCH = 20f;

    private const float BOOST_DRAIN_PER_SECOND = 0.125f;
    private const float FILL_PER_SECOND = 2f;
    private const float FILL_PER_SECOND_BOOSTING = 1f;
    private const float SPEED_LOST_PER_DEGREE = 0.05f;

    private float _boostAmount;
    private float _boostToAdd;

    /// <summary>Bots come out of the launch dive at full speed.</summary>
    public float GlideSpeed { get; private set; } = MAX_SPEED;

    public bool Boosting { get; private set; }

    /// <summary>Advances one frame and gives the speed along the line, in metres per second.</summary>
    public float Step(float pitchDegrees, float seconds)
    {
        float steepness = Maths.DeltaAngle(NEUTRAL_PITCH, pitchDegrees) / 90f;
        float pull = MathF.Sin(steepness * 0.5f * MathF.PI);
        GlideSpeed += pull * (steepness > 0f ? MAX_DOWN_ACCEL : MAX_UP_ACCEL) * seconds;

        float fastness = Maths.InverseLerp(MIN_SINK_SPEED, MAX_SPEED, GlideSpeed);
        GlideSpeed = Maths.Clamp(GlideSpeed - MAX_DRAG * fastness * fastness * seconds, 0f, MAX_SPEED);

        float speed = GlideSpeed + SLOPE_SPEED * Maths.Clamp(steepness, -1f, 1f) + SpendBoost(seconds);
        FillBoost(seconds);
        return speed;
    }

    /// <summary>Charge flows into the boost over the following frames; more than 1 in all fires it.</summary>
    public void AddCharge(float amount) => _boostToAdd += amount;

    public void Turn(float degrees, float seconds) => GlideSpeed -= degrees * SPEED_LOST_PER_DEGREE * seconds;

    private float SpendBoost(float seconds)
    {
        if (!Boosting)
        {
            return 0f;
        }

        float speed = _boostAmount * BOOST_SPEED;
        _boostAmount -= BOOST_DRAIN_PER_SECOND * seconds;
        Boosting = _boostAmount >= 0f;
        return speed;
    }

    private void FillBoost(float seconds)
    {
        if (_boostToAdd <= 0f)
        {
            return;
        }

        float flow = (Boosting ? FILL_PER_SECOND_BOOSTING : FILL_PER_SECOND) * seconds;
        _boostAmount += flow;
        _boostToAdd -= flow;
        if (_boostAmount > 1f && !Boosting)
        {
            Boosting = true;
            _boostAmount = 1f;
            _boostToAdd = 0f;
        }
    }
}
