namespace Varo.Services.Headsets;

/// <summary>Feels which way the player is being carried, so that the eyes can go there first.</summary>
internal sealed class FlightPath
{
    // Speeds in metres per second. Anything beyond the last is the world being shifted, not flight.
    private const float STANDING_SPEED = 1f;
    private const float FLYING_SPEED = 10f;
    private const float IMPOSSIBLE_SPEED = 300f;

    /// <summary>Looking a little above the path keeps the horizon in the picture.</summary>
    private const float ABOVE_PATH_DEGREES = 10f;

    private const float STEEPEST_DEGREES = 62f;
    private const float INTO_TURN_DEGREES = 7f;

    /// <summary>A monitor does not roll with the player, so the picture takes only part of the bank.</summary>
    private const float SHARE_OF_BANK = 0.55f;

    private const float SETTLE_SECONDS = 0.3f;

    private Vector3? _lastPosition;
    private float _lastDelta;
    private Vector3 _velocity;
    private float _dive;
    private float _diveRate;
    private float _lead;
    private float _leadRate;
    private float _weightRate;

    /// <summary>0 while standing still and 1 in flight.</summary>
    public float Weight { get; private set; }

    /// <summary>The way to look, in tracking space.</summary>
    public Quaternion Gaze { get; private set; } = Quaternion.Identity;

    public void Reset() => (_lastPosition, _velocity, Weight, _weightRate, _dive) = (null, Vector3.Zero, 0f, 0f, 0f);

    public void Update(Pose space, float turn)
    {
        Measure(space * Hardware.Head.Position);
        float speed = _velocity.Length();
        Weight = Maths.SmoothDamp(Weight, Maths.InverseLerp(STANDING_SPEED, FLYING_SPEED, speed), ref _weightRate, SETTLE_SECONDS);
        _lead = Maths.SmoothDamp(_lead, turn * INTO_TURN_DEGREES, ref _leadRate, SETTLE_SECONDS);
        if (speed > STANDING_SPEED)
        {
            float dive = MathF.Atan2(-_velocity.Y, _velocity.XZ.Length()) * Maths.RAD_TO_DEG - ABOVE_PATH_DEGREES;
            _dive = Maths.SmoothDamp(_dive, MathF.Min(dive, STEEPEST_DEGREES), ref _diveRate, SETTLE_SECONDS);
        }

        Vector3 attitude = space.Rotation.Angles;
        float bank = Maths.DeltaAngle(0f, attitude.Z);
        Gaze = space.Rotation.Inverted * Quaternion.FromAngles(_dive, attitude.Y + _lead, bank * SHARE_OF_BANK);
    }

    private void Measure(Vector3 position)
    {
        if (_lastPosition is { } last && (position - last) / _lastDelta is var velocity && velocity.Length() < IMPOSSIBLE_SPEED)
        {
            _velocity = velocity;
        }

        (_lastPosition, _lastDelta) = (position, Clock.Delta);
    }
}
