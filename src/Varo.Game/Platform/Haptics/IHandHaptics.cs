namespace Varo.Platform;

/// <summary>The two standard clicks.</summary>
public enum PulseType
{
    Light = 0,
    Medium = 1,
}

/// <summary>One vibration. Amplitude and frequency run from 0 to 1; the duration is in seconds.</summary>
public readonly record struct HapticPulse(float amplitude, float frequency, float duration, bool oneShot);

/// <summary>A named vibration whose amplitude and frequency follow curves over its duration, which is in seconds.</summary>
public readonly record struct HapticCurve(
    string name, Curve amplitude, Curve frequency, float duration, float frequencyMul = 1f, float ampMul = 1f)
{
    public float AmplitudeAt(float progress) => amplitude.Evaluate(progress) * ampMul;

    public float FrequencyAt(float progress) => frequency.Evaluate(progress) * frequencyMul;
}

/// <summary>Makes one family's controllers vibrate.</summary>
public interface IHandHaptics
{
    void PlayPulse(HapticPulse pulse, bool onLeft);

    void PlayCurve(HapticCurve curve, bool onLeft);

    void Clear(bool onLeft);

    /// <summary>Whether pulses end by themselves. Otherwise they must be silenced.</summary>
    bool UsesDuration();

    /// <summary>True when the back-end has played or swallowed the click itself.</summary>
    bool OverridePulse(PulseType type, bool onLeft);
}
