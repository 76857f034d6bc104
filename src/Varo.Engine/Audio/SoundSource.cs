namespace Varo.Engine.Audio;

/// <summary>How a positional sound fades with distance.</summary>
public enum RollOff
{
    /// <summary>Halves with every doubling of the distance beyond the minimum.</summary>
    Inverse,

    /// <summary>Falls evenly to silence at the maximum distance.</summary>
    Linear,
}

/// <summary>Plays a clip, or a stream from a filler, into a mixer group.</summary>
/// <remarks>
/// Whether a source plays is decided here, on the engine's clock, so the game behaves the same with a sound device,
/// without one and with one that has stalled. A device only adds a <see cref="Voice"/> that makes it heard.
/// </remarks>
public sealed class SoundSource : Component
{
    /// <summary>The share of a sound straight to one side that the far ear loses.</summary>
    private const float HEAD_SHADOW = 0.75f;

    private SoundClip? _clip;
    private Voice? _voice;
    private bool _started;
    private bool _paused;
    private float _delayLeft;
    private float _playedSeconds;

    /// <summary>Setting another clip stops the source.</summary>
    public SoundClip? Clip
    {
        get => _clip;
        set
        {
            if (value != _clip)
            {
                Stop();
                _clip = value;
            }
        }
    }

    /// <summary>Supplies the samples while there is no clip.</summary>
    public ISoundFiller? Filler { get; set; }

    public MixerGroup? Output { get; set; }

    public float Volume { get; set => field = Math.Clamp(value, 0f, 1f); } = 1f;

    /// <summary>Playback speed: 2 is an octave up and takes half the time.</summary>
    public float Pitch { get; set => field = MathF.Max(value, 0f); } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>When too many sounds play at once, those with the highest number fall silent first.</summary>
    public int Priority { get; set; }

    /// <summary>The frame of the clip at which playback starts.</summary>
    public int StartFrame { get; set; }

    /// <summary>0 plays the same everywhere; 1 is heard from the source's position.</summary>
    public float SpatialBlend { get; set; }

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    public RollOff RollOff { get; set; }

    /// <summary>True while a delay runs, too, and false while paused.</summary>
    public bool IsPlaying => _started && !_paused;

    /// <summary>Plays from the start. Does nothing on a source that is switched off or has nothing to play.</summary>
    public void Play() => PlayAfter(0f);

    public void PlayAfter(float seconds)
    {
        Stop();
        if (!Enabled || !Owner.IsActive || (_clip is null && Filler is null))
        {
            return;
        }

        _started = true;
        _delayLeft = seconds;
        _playedSeconds = _clip is null ? 0f : (float)StartFrame / _clip.Format.SampleRate;
    }

    public void Stop()
    {
        _voice?.Stop();
        Finish();
    }

    public void Pause() => _paused = _started;

    public void Resume() => _paused = false;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    // The voice starts here rather than in Play, since callers place a source after starting it.
    protected override void OnLateFrame()
    {
        if (_started && _delayLeft <= 0f && SoundOutput.IsConnected)
        {
            UpdateVoice();
        }

        if (IsPlaying)
        {
            Advance(Clock.Delta);
        }
    }

    private void Advance(float seconds)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= seconds;
        }
        else if (_clip is not null)
        {
            _playedSeconds += seconds * Pitch;
            if (Loop)
            {
                _playedSeconds %= _clip.Seconds;
            }
            else if (_playedSeconds >= _clip.Seconds)
            {
                // The device runs a little behind the clock; its voice plays out by itself.
                Finish();
            }
        }
    }

    private void Finish()
    {
        _voice = null;
        _started = false;
        _paused = false;
    }

    private void UpdateVoice()
    {
        Voice? fresh = _voice is null ? CreateVoice() : null;
        _voice ??= fresh;
        _voice?.Steer(EarGains() * Volume * (Output?.OutputGain ?? 1f), Pitch, Loop, _paused);
        if (fresh is not null)
        {
            SoundOutput.Add(fresh);
        }
    }

    private Voice? CreateVoice() =>
        _clip is not null ? new ClipVoice(_clip.Load(), StartFrame) { Priority = Priority }
        : Filler is not null ? new FilledVoice(Filler) { Priority = Priority }
        : null;

    private Vector2 EarGains()
    {
        if (SpatialBlend <= 0f || SoundListener.Current is not { } listener)
        {
            return Vector2.One;
        }

        Vector3 offset = Owner.Position - listener.Owner.Position;
        float distance = offset.Length();

        // Within the minimum distance a sound spreads to both ears, so one that passes the head does not jump across.
        float side = distance > 0f ? Vector3.Dot(offset, listener.Owner.Right) / MathF.Max(distance, MinDistance) : 0f;
        var ears = new Vector2(1f - HEAD_SHADOW * MathF.Max(side, 0f), 1f + HEAD_SHADOW * MathF.Min(side, 0f));
        return Vector2.Lerp(Vector2.One, ears * Attenuation(distance), MathF.Min(SpatialBlend, 1f));
    }

    private float Attenuation(float distance) =>
        distance <= MinDistance ? 1f
        : RollOff == RollOff.Linear ? 1f - Maths.InverseLerp(MinDistance, MaxDistance, distance)
        : MinDistance / MathF.Min(distance, MaxDistance);
}
