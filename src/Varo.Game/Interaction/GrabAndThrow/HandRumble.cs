namespace Varo.Interaction;

/// <summary>What a hand feels when it, or what it holds, hits something.</summary>
internal static class HandRumble
{
    private const float SECONDS = 0.1f;
    private const float FAINTEST = 0.1f;
    private const float FULL_SPEED = 10f;

    public static void Impact(float metresPerSecond, bool onLeft)
    {
        float strength = Maths.Lerp(FAINTEST, 1f, metresPerSecond / FULL_SPEED);
        Haptics.PulseOneShot(strength, strength, SECONDS, onLeft);
    }

    public static void Silence(bool onLeft) => Haptics.PulseOneShot(0f, 0f, SECONDS, onLeft);
}
