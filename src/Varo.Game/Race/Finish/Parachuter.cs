namespace Varo.Race;

/// <summary>
/// One flyer of the parachute circuit: steers towards its place, blends onto the circuit, then circles and sinks.
/// </summary>
/// <param name="circuit">The circuit.</param>
/// <param name="tform">The flyer.</param>
/// <param name="initSpeed">Its speed when it was handed over, in metres per second.</param>
/// <param name="normPos">Its place on the circuit, 0 to 1.</param>
/// <param name="direction">1 or -1 along the circuit.</param>
/// <param name="finalOffset">Its lane beside the circuit's line.</param>
public sealed class Parachuter(
    ParachuteController circuit, SceneObject tform, float initSpeed, float normPos, int direction, Vector3 finalOffset)
{
    private const float PATH_OFFSET_RANGE = 40f;
    private const float PARACHUTE_SPEED = 30f;
    private const float Fall_SPEED = 6f;

    /// <summary>The authored height below which nobody sinks.</summary>
    private const float FLOOR_METRES = 300f;

    private const float TURN_IN_SECONDS = 4f;
    private const float BRAKING_SECONDS = TURN_IN_SECONDS / 3f;
    private const float BLEND_SECONDS = 10f;
    private const float SETTLING_SECONDS = 25f;
    private const float SETTLED_SHARE_OF_FALL = 0.2f;

    private readonly float _startTime = Clock.Time;
    private Vector3 _initFwd = tform.Forward;
    private bool _attached;
    private float _attachTime;
    private Vector3 _attachOffset;
    private Vector3 _lastAttachOffset;

    private float Age => Clock.Time - _startTime;

    /// <summary>Its place on the circuit, at its own height.</summary>
    private Vector3 CircuitPoint => (circuit.path.GetPosAtPoint(normPos) + finalOffset) with { Y = tform.Position.Y };

    public void Shift(Vector3 delta) => tform.IfAlive()?.Position += delta;

    public void Fly()
    {
        if (!tform.IsAlive())
        {
            return;
        }

        if (_attached)
        {
            Circle();
        }
        else
        {
            Approach();
        }
    }

    private void Approach()
    {
        float turned = Maths.Clamp01(Age / TURN_IN_SECONDS);
        tform.Forward = Maths.Slerp(_initFwd, (CircuitPoint - tform.Position).Normalised, turned);
        Sink(Fall_SPEED * turned);
        tform.Position += tform.Forward * (Maths.Lerp(initSpeed, PARACHUTE_SPEED, Age / BRAKING_SECONDS) * Clock.Delta);

        Vector3 fromCircuit = tform.Position - CircuitPoint;
        if (fromCircuit.Length() < PATH_OFFSET_RANGE)
        {
            _attached = true;
            _attachTime = Clock.Time;
            _attachOffset = fromCircuit;
            _initFwd = tform.Forward;
        }
    }

    private void Circle()
    {
        float blend = circuit.ease.Evaluate((Clock.Time - _attachTime) / BLEND_SECONDS);
        Vector3 offset = _attachOffset * (1f - blend);

        // What it covers closing in on the circuit comes off its way along it, so its speed stays even.
        float stride = PARACHUTE_SPEED * Clock.Delta;
        float along = MathF.Max(stride - Vector3.Distance(offset, _lastAttachOffset), 0f);
        _lastAttachOffset = offset;
        normPos = Maths.Repeat(normPos + along / circuit.path.totalDistance * direction, 1f);

        Vector3 before = tform.Position;
        tform.Position = Maths.Lerp(before + _initFwd * stride, CircuitPoint + offset, blend);
        Sink(Fall_SPEED * Maths.Lerp(1f, SETTLED_SHARE_OF_FALL, Age / SETTLING_SECONDS));
        tform.LookAt(tform.Position + (tform.Position - before));
    }

    private void Sink(float metresPerSecond)
    {
        float room = MathF.Max(tform.Position.Y - FloatingOrigin.Offset.Y - FLOOR_METRES, 0f);
        tform.Position += Vector3.Down * MathF.Min(metresPerSecond * Clock.Delta, room);
    }
}
