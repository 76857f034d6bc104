namespace Varo.Engine.Audio;

/// <summary>A fader that sources and other groups play through. Snapshots move it, unless its level was set by name.</summary>
public sealed class MixerGroup
{
    private float _fadeFrom = 1f;
    private float _fadeTo = 1f;
    private double _fadeStart;
    private float _fadeSeconds;
    private (float Decibels, float Gain)? _held;

    internal MixerGroup(string name, MixerGroup? parent)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    /// <summary>The group this one plays into, which may belong to another mixer; none for the last before the device.</summary>
    public MixerGroup? Parent { get; }

    /// <summary>The factor by which a source in this group reaches the device, through every group above it.</summary>
    public float OutputGain => (_held?.Gain ?? FadedGain) * (Parent?.OutputGain ?? 1f);

    internal float Level
    {
        get => _held?.Decibels ?? Decibels.FromGain(FadedGain);
        set => _held = (value, Decibels.ToGain(value));
    }

    private float FadedGain =>
        _fadeSeconds > 0f ? Maths.Lerp(_fadeFrom, _fadeTo, (float)(Clock.PreciseTime - _fadeStart) / _fadeSeconds) : _fadeTo;

    internal void FadeTo(float decibels, float seconds)
    {
        _fadeFrom = FadedGain;
        _fadeTo = Decibels.ToGain(decibels);
        _fadeStart = Clock.PreciseTime;
        _fadeSeconds = seconds;
    }
}
