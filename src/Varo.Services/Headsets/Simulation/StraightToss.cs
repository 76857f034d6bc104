namespace Varo.Services.Headsets;

/// <summary>A tracked hand's throw: a push along the line that the load is to start on.</summary>
internal sealed class StraightToss : Toss
{
    private const int STEADY_FRAMES = SAMPLED_FRAMES + 2;
    private const float STEADY_SECONDS = 0.075f;

    private readonly Vector3 _velocity;
    private Pose _hand;
    private int _frames;
    private float _seconds;

    /// <param name="hand">Where the swing starts.</param>
    /// <param name="load">Where the thing in the hand is.</param>
    /// <param name="target">Where it is to come down.</param>
    /// <param name="windUpSeconds">How long the hand was drawn back.</param>
    public StraightToss(Pose hand, Vector3 load, Vector3 target, float windUpSeconds)
    {
        _velocity = Velocity(load, target, windUpSeconds, inHand: MathF.Max(STEADY_FRAMES * Clock.Delta, STEADY_SECONDS));
        _hand = hand;
    }

    public override bool LetsGo => _frames > STEADY_FRAMES && _seconds > STEADY_SECONDS;

    public override Pose Advance()
    {
        _frames++;
        _seconds += Clock.Delta;
        return _hand = _hand with { Position = _hand.Position + _velocity * Clock.Delta };
    }
}
