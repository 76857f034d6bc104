namespace Varo.Testing;

/// <summary>Steps the frame loop at 90 Hz.</summary>
public static class Frames
{
    public const float LENGTH = 1f / 90f;

    public static void Step(int count = 1, float length = LENGTH)
    {
        for (int i = 0; i < count; i++)
        {
            FrameLoop.Step(length);
        }
    }

    public static void Seconds(float seconds) => Step(Maths.RoundToInt(seconds / LENGTH));

    /// <summary>Steps until the condition holds, and fails the test if that takes longer than the limit.</summary>
    public static void Until(Func<bool> condition, float limitSeconds = 30f)
    {
        for (double end = Clock.PreciseTime + limitSeconds; !condition(); Step())
        {
            Assert.True(Clock.PreciseTime < end, $"Still waiting after {limitSeconds} s.");
        }
    }
}
