/*
 * Samples the hand's velocity each late frame into a ring of VelFrames entries. On contact it adds
 * a share of the estimated swing to the touched body's velocity, and rumbles this hand by the
 * swing's speed.
 */
namespace Varo.Interaction;

/// <summary>Lets a hand swat what it touches.</summary>
public sealed class VRKnocker : Component, IContactListener
{
    public const int VelFrames = VRGrabbable.VelFrames;

    private const float SPEED_SHARE = 0.6f;
    private const float MAX_INVERSE_MASS = 5f;

    public bool isLeft;

    private readonly Vector3[] _posVelFrames = new Vector3[VelFrames];
    private Vector3 _lastPos;
    private int _sampleCount;

    public static Vector3 EulerFix(Vector3 degrees) => VRGrabbable.EulerFix(degrees);

    public Vector3 CalculateVelocity() => VRGrabbable.GetVelocityEstimate(_sampleCount, _posVelFrames);

    public void OnContactBegin(Contact contact)
    {
        if (contact.Body is { } other)
        {
            Vector3 swing = CalculateVelocity();
            // Light bodies take more of the swing: a mass of 2 gets 0.5 * 0.6 = 0.3 of it. The cap
            // holds for masses of 0.2 and below, which get 5 * 0.6 = 3 times the swing.
            other.Velocity += swing * (SPEED_SHARE * MathF.Min(1f / other.Mass, MAX_INVERSE_MASS));
            HandRumble.Impact(swing.Length(), isLeft);
        }
    }

    protected override void OnEnable() => _sampleCount = 0;

    protected override void OnLateFrame()
    {
        // A hand that has just appeared did not swing here from wherever it was last seen.
        Vector3 from = _sampleCount == 0 ? Owner.Position : _lastPos;
        _lastPos = Owner.Position;
        _posVelFrames[_sampleCount++ % VelFrames] = (_lastPos - from) / Clock.Delta;
    }
}
