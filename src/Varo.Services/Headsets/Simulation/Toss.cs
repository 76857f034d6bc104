namespace Varo.Services.Headsets;

/// <summary>The swing of a hand that sends what it holds to a target. A short wind-up lobs and a long one hurls.</summary>
internal abstract class Toss
{
    /// <summary>The game throws with the mean speed of this many of the hand's last frames.</summary>
    protected const int SAMPLED_FRAMES = 5;

    private const float FULL_WIND_UP_SECONDS = 1f;
    private const float FASTEST_METRES_PER_SECOND = 13f;

    // A lob hangs in the air long enough to drop into a hoop from above.
    private const float LOB_SECONDS = 0.45f;
    private const float LOB_SECONDS_PER_METRE = 0.14f;
    private const float LONGEST_LOB_SECONDS = 1.5f;
    private const float HURL_SHARE_OF_LOB = 0.35f;

    public abstract bool LetsGo { get; }

    /// <summary>The hand's pose one frame further on.</summary>
    public abstract Pose Advance();

    /// <summary>The velocity that carries a load to a target, when it travels straight in the hand for a while first.</summary>
    protected static Vector3 Velocity(Vector3 load, Vector3 target, float windUpSeconds, float inHand)
    {
        float lob = MathF.Min(LOB_SECONDS + Vector3.Distance(load, target) * LOB_SECONDS_PER_METRE, LONGEST_LOB_SECONDS);
        float force = Maths.InverseLerp(FULL_WIND_UP_SECONDS / 2f, FULL_WIND_UP_SECONDS, windUpSeconds);
        float inAir = lob * Maths.Lerp(1f, HURL_SHARE_OF_LOB, force);
        Vector3 fall = Simulation.Gravity * (inAir * inAir / 2f);
        return ((target - load - fall) / (inHand + inAir)).LimitedTo(FASTEST_METRES_PER_SECOND);
    }
}
