using Varo.Engine.Physics;

namespace Varo.Services.Headsets;

/// <summary>The swing of a hand that sends what it holds to a target. A short wind-up lobs and a long one hurls.</summary>
internal sealed class Toss
{
    /// <summary>The game averages the hand's last five samples, so the swing must be steady for longer than that.</summary>
    private const int STEADY_FRAMES = 7;

    private const float STEADY_SECONDS = 0.075f;
    private const float FULL_WIND_UP_SECONDS = 1f;
    private const float FASTEST_METRES_PER_SECOND = 13f;

    // A lob hangs in the air long enough to drop into a hoop from above.
    private const float LOB_SECONDS = 0.45f;
    private const float LOB_SECONDS_PER_METRE = 0.14f;
    private const float LONGEST_LOB_SECONDS = 1.5f;
    private const float HURL_SHARE_OF_LOB = 0.35f;

    private readonly Vector3 _velocity;
    private Pose _hand;
    private int _frames;
    private float _seconds;

    /// <param name="hand">Where the swing starts.</param>
    /// <param name="load">Where the thing in the hand is.</param>
    /// <param name="target">Where it is to come down.</param>
    /// <param name="windUpSeconds">How long the hand was drawn back.</param>
    public Toss(Pose hand, Vector3 load, Vector3 target, float windUpSeconds)
    {
        float lob = MathF.Min(LOB_SECONDS + Vector3.Distance(load, target) * LOB_SECONDS_PER_METRE, LONGEST_LOB_SECONDS);
        float force = Maths.InverseLerp(FULL_WIND_UP_SECONDS / 2f, FULL_WIND_UP_SECONDS, windUpSeconds);
        float inAir = lob * Maths.Lerp(1f, HURL_SHARE_OF_LOB, force);

        // It travels straight while in the hand, and falls only for the time in the air.
        float inHand = MathF.Max(STEADY_FRAMES * Clock.Delta, STEADY_SECONDS);
        Vector3 fall = Simulation.Gravity * (inAir * inAir / 2f);
        _velocity = ((target - load - fall) / (inHand + inAir)).LimitedTo(FASTEST_METRES_PER_SECOND);
        _hand = hand;
    }

    public bool LetsGo => _frames > STEADY_FRAMES && _seconds > STEADY_SECONDS;

    /// <summary>The hand's pose one frame further on.</summary>
    public Pose Advance()
    {
        _frames++;
        _seconds += Clock.Delta;
        return _hand = _hand with { Position = _hand.Position + _velocity * Clock.Delta };
    }
}
