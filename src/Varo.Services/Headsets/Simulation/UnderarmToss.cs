namespace Varo.Services.Headsets;

/// <summary>A remote's throw. It reports only how it is turned, and the game swings it on a forearm, so it is bowled.</summary>
internal sealed class UnderarmToss : Toss
{
    /// <summary>The game also averages the hand's spin, over the steps between this many frames.</summary>
    private const int SWING_FRAMES = 12;

    private const int REFINEMENTS = 4;

    /// <summary>From the elbow to the palm, in the remote's space.</summary>
    private static readonly Vector3 Forearm = new(0.05f, 0.02f, 0.34f);

    private readonly Vector3 _place;
    private readonly float _heading;
    private readonly float _releasePitch;
    private readonly float _degreesPerFrame;
    private int _frames;

    /// <param name="remote">Where the swing starts.</param>
    /// <param name="palm">Where the game has put the palm.</param>
    /// <param name="load">Where the thing in the hand is.</param>
    /// <param name="target">Where it is to come down.</param>
    /// <param name="windUpSeconds">How long the hand was drawn back.</param>
    public UnderarmToss(Pose remote, Vector3 palm, Vector3 load, Vector3 target, float windUpSeconds)
    {
        _place = remote.Position;
        Vector3 elbow = palm - remote.Rotation * Forearm;
        Vector3 loadOnArm = remote.Rotation.Inverted * (load - elbow);

        // The arc decides where the load leaves the hand, and that place in turn decides the arc.
        Vector3 fromSpin = Vector3.Zero;
        for (int i = 0; i < REFINEMENTS; i++)
        {
            Vector3 velocity = Velocity(load, target, windUpSeconds, inHand: 0f) - fromSpin;
            Vector3 aim = Quaternion.Facing(velocity).Angles;
            float chord = velocity.Length() * SAMPLED_FRAMES * Clock.Delta;
            float halfArc = MathF.Asin(MathF.Min(chord / (2f * Forearm.Z), 1f)) * Maths.RAD_TO_DEG;
            _heading = aim.Y;
            _releasePitch = aim.X + 90f + MathF.Atan2(Forearm.Y, Forearm.Z) * Maths.RAD_TO_DEG - halfArc;
            _degreesPerFrame = 2f * halfArc / SAMPLED_FRAMES;

            Quaternion release = Turned(_releasePitch);
            float meanSpin = 2f * halfArc * Maths.DEG_TO_RAD / ((SWING_FRAMES - 1) * Clock.Delta);
            fromSpin = release * Vector3.Cross(Vector3.Left * meanSpin, loadOnArm - Forearm);
            load = elbow + release * loadOnArm;
        }
    }

    public override bool LetsGo => _frames > SWING_FRAMES;

    public override Pose Advance()
    {
        _frames++;
        int framesToGo = Math.Clamp(SWING_FRAMES - _frames, 0, SAMPLED_FRAMES);
        return new Pose(_place, Turned(_releasePitch + framesToGo * _degreesPerFrame));
    }

    private Quaternion Turned(float pitch) => Quaternion.FromAngles(pitch, _heading, 0f);
}
