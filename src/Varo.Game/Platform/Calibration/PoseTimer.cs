namespace Varo.Platform;

/// <summary>Times how long a pose has been held, and shows it as a fill.</summary>
internal sealed class PoseTimer(float seconds)
{
    private float _timer;

    public void Reset() => _timer = 0f;

    /// <summary>True once the pose has lasted long enough without a break.</summary>
    public bool Advance(bool held, Image filler)
    {
        _timer = held ? _timer + Clock.Delta : 0f;
        filler.Owner.Active = held;
        filler.Fill = _timer / seconds;
        return _timer > seconds;
    }
}
