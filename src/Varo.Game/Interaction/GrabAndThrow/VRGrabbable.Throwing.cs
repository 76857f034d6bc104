namespace Varo.Interaction;

public sealed partial class VRGrabbable
{
    public const int VelFrames = 5;
    public const int RotVelFrames = 11;

    // These headsets lose sight of a fast hand and under-report its speed.
    private const float WEAK_TRACKING_THROW_SCALE = 1.75f;

    private readonly Vector3[] _posVelFrames = new Vector3[VelFrames];
    private readonly Vector3[] _rotVelFrames = new Vector3[RotVelFrames];
    private Vector3 _positionalVelocity;
    private Vector3 _angularVelocity;
    private Vector3 _lastPos;
    private Quaternion _lastRot = Quaternion.Identity;
    private int _sampleCount;

    /// <summary>The mean of the latest samples of a ring that fills from its first slot.</summary>
    public static Vector3 GetVelocityEstimate(int sampleCount, Vector3[] samples)
    {
        int filled = Math.Min(sampleCount, samples.Length);
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < filled; i++)
        {
            sum += samples[i];
        }

        return filled > 0 ? sum / filled : Vector3.Zero;
    }

    /// <summary>Takes angles above 180 degrees the short way round.</summary>
    public static Vector3 EulerFix(Vector3 degrees)
    {
        return new Vector3(Fix(degrees.X), Fix(degrees.Y), Fix(degrees.Z));

        static float Fix(float angle) => angle > 180f ? angle - 360f : angle;
    }

    /// <summary>Samples the holding hand's motion, which is steadier than the object's.</summary>
    public void UpdateVelocity(float deltaTime)
    {
        if (!grabbedBy.IsAlive())
        {
            return;
        }

        Pose hand = grabbedBy.Owner.Pose;
        _posVelFrames[_sampleCount % VelFrames] = (hand.Position - _lastPos) / deltaTime;
        _rotVelFrames[_sampleCount % RotVelFrames] = RadiansBetween(_lastRot, hand.Rotation) / deltaTime;
        _sampleCount++;
        (_lastPos, _lastRot) = hand;
    }

    /// <summary>Tracks the object's own motion with a running mean instead.</summary>
    public void UpdateVelocityLegacy(float deltaTime)
    {
        const float LINEAR_RATE = 20f;
        const float ANGULAR_RATE = 10f;

        Vector3 velocity = (Owner.Position - _lastPos) / deltaTime;
        Vector3 spin = RadiansBetween(_lastRot, Owner.Rotation) / deltaTime;
        _positionalVelocity = Maths.Lerp(_positionalVelocity, velocity, deltaTime * LINEAR_RATE);
        _angularVelocity = Maths.Lerp(_angularVelocity, spin, deltaTime * ANGULAR_RATE);
        (_lastPos, _lastRot) = Owner.Pose;
    }

    public void CalculateVelocity()
    {
        float scale = VRMapping.IsPSVR(true) || VRMapping.IsQuest(true) ? WEAK_TRACKING_THROW_SCALE : 1f;
        _positionalVelocity = GetVelocityEstimate(_sampleCount, _posVelFrames) * scale;
        _angularVelocity = GetVelocityEstimate(_sampleCount, _rotVelFrames) * scale;
    }

    private static Vector3 RadiansBetween(Quaternion from, Quaternion to) => EulerFix((to * from.Inverted).Angles) * Maths.DEG_TO_RAD;

    private void Throw(Body body, VRGrabber holder)
    {
        CalculateVelocity();
        body.Velocity = _positionalVelocity + Vector3.Cross(_angularVelocity, body.WorldCentreOfMass - holder.Owner.Position);
        body.AngularVelocity = _angularVelocity;

        // Flies on until physics takes over, or it would hang in the air for part of a step.
        float untilNextStep = (1f - Clock.PhysicsLag) * Clock.PhysicsStep;
        Owner.Position += _positionalVelocity * untilNextStep;
        Owner.Rotation *= Quaternion.AroundAxis(_angularVelocity, untilNextStep * _angularVelocity.Length() * Maths.RAD_TO_DEG);
    }
}
