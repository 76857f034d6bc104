namespace Varo.Engine.Audio;

/// <summary>Converts between decibels and the factor that samples are multiplied by.</summary>
public static class Decibels
{
    /// <summary>This level and everything below it is not heard at all.</summary>
    public const float SILENT = -80f;

    public static float ToGain(float decibels) => decibels <= SILENT ? 0f : MathF.Pow(10f, decibels / 20f);

    public static float FromGain(float gain) => gain <= 0f ? SILENT : MathF.Max(SILENT, 20f * MathF.Log10(gain));
}
