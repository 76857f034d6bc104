/*
 * Keeps a level and a mute flag for music and for sounds, each held both in the master mixer and
 * in the player's preferences. InitLevels loads them; SetVolume and the toggles then change mixer
 * and preferences together. A muted channel is put at the mute level in the mixer, while its
 * preference can still hold the level to return to. Voice has no level, only a flag.
 */
namespace Quor.Audio.Public;

// The player's volume settings. Levels are in decibels; a slider's 0 to 1 spans the minimum to the maximum.
public sealed partial class AudioManager
{
    /// <summary>
    /// On the slider's span of 50 dB the defaults lie at (0 + 30) / 50 = 0.6 for music and (4 + 30)
    /// / 50 = 0.68 for sounds.
    /// </summary>
    private const float _DEF_MUS_VOLUME = 0f;
    private const float _DEF_SFX_VOLUME = 4f;
    private const float _MIN_VOLUME = -30f;
    private const float _MAX_VOLUME = 20f;
    private const float _MUTE_VOLUME = -80f;
    private const string VOICE_MUTE_KEY = "VoiceMute";

    private readonly Channel _music = new("musicVolume", "MusicVolume", "MusicMute", _DEF_MUS_VOLUME);
    private readonly Channel _sound = new("soundVolume", "SoundVolume", "SoundMute", _DEF_SFX_VOLUME);
    private bool _voiceMuted;

    private bool _soundMuted => _sound.Muted;

    /// <summary>Sets a level from a slider's position. The bottom of the slider mutes.</summary>
    public void SetVolume(float volume, AudioState state)
    {
        // Halfway along the slider gives -5 dB. At 0 the result is -30 dB, which the next line
        // replaces with -80 so that the channel is silent and not merely quiet.
        float level = Maths.Lerp(_MIN_VOLUME, _MAX_VOLUME, volume);
        level = IsAtFloor(level) ? _MUTE_VOLUME : level;
        if (state == AudioState.All)
        {
            StoreLevel(_music, level);
            StoreLevel(_sound, level);
        }
        else if (ChannelOf(state) is { } channel)
        {
            ApplyLevel(channel, level);
        }
    }

    /// <summary>The music's or the sounds' level in decibels, never below the slider's range.</summary>
    public float GetVolume(AudioState state) => ChannelOf(state) is { } channel ? MathF.Max(LevelOf(channel), _MIN_VOLUME) : 0f;

    public float GetNormalisedVolume(AudioState state) => Maths.InverseLerp(_MIN_VOLUME, _MAX_VOLUME, GetVolume(state));

    public bool IsMute(AudioState state) => state switch
    {
        AudioState.Music => IsSilent(_music),
        AudioState.Sound => IsSilent(_sound),
        AudioState.Voice => _voiceMuted,
        _ => _music.Muted && _sound.Muted,
    };

    public void ToggleMute(AudioState state)
    {
        if (state is AudioState.Music or AudioState.All)
        {
            ToggleMuteMusic();
        }

        if (state is AudioState.Sound or AudioState.All)
        {
            ToggleSound();
        }

        if (state is AudioState.Voice)
        {
            ToggleVoice();
        }
    }

    /// <summary>
    /// Goes by whether the channel is silent, not by its flag alone, so a channel whose level lies
    /// at the floor is made audible by the first press.
    /// </summary>
    public void ToggleMuteMusic() => SetMuted(_music, !IsSilent(_music));

    public void ToggleSound() => SetMuted(_sound, !IsSilent(_sound));

    public void ToggleVoice()
    {
        _voiceMuted = !_voiceMuted;
        if (_voiceMuted)
        {
            // Turning the voice off also cuts the line being spoken.
            StopVoiceLine();
        }

        UserAssistant.Prefs.SetInt(VOICE_MUTE_KEY, _voiceMuted ? 1 : 0);
    }

    /// <summary>
    /// Covers both the slider's bottom, with room for rounding, and the mute level far below it.
    /// </summary>
    private static bool IsAtFloor(float level) => level < _MIN_VOLUME || Maths.Approximately(level, _MIN_VOLUME);

    private static float StoredLevel(Channel channel) => UserAssistant.Prefs.GetFloat(channel.LevelKey, channel.DefaultLevel);

    private Channel? ChannelOf(AudioState state) => state switch
    {
        AudioState.Music => _music,
        AudioState.Sound => _sound,
        _ => null,
    };

    private float LevelOf(Channel channel) => masterMixer.GetDecibels(channel.Parameter);

    private bool IsSilent(Channel channel) => channel.Muted || IsAtFloor(LevelOf(channel));

    private void InitLevels()
    {
        foreach (Channel channel in new[] { _music, _sound })
        {
            channel.Muted = UserAssistant.Prefs.GetInt(channel.MuteKey) == 1;
            if (channel.Muted)
            {
                // Only the mixer is set, so the stored level survives for a later unmute.
                masterMixer.SetDecibels(channel.Parameter, _MUTE_VOLUME);
            }
            else
            {
                // A stored level at the floor makes ApplyLevel mute the channel, even though its
                // mute key wasn't set.
                ApplyLevel(channel, StoredLevel(channel));
            }
        }

        _voiceMuted = UserAssistant.Prefs.GetInt(VOICE_MUTE_KEY) == 1;
    }

    private void ApplyLevel(Channel channel, float level)
    {
        // The flag must agree with the level: an audible level unmutes a muted channel, and one at
        // the floor mutes an audible one. This comes before StoreLevel because unmuting writes the
        // old stored level, which the new one must then replace.
        if (channel.Muted != IsAtFloor(level))
        {
            SetMuted(channel, !channel.Muted);
        }

        StoreLevel(channel, level);
    }

    private void StoreLevel(Channel channel, float level)
    {
        masterMixer.SetDecibels(channel.Parameter, level);
        UserAssistant.Prefs.SetFloat(channel.LevelKey, level);
    }

    // Muting leaves the stored level alone, so that unmuting can return to it.
    private void SetMuted(Channel channel, bool muted)
    {
        channel.Muted = muted;
        UserAssistant.Prefs.SetInt(channel.MuteKey, muted ? 1 : 0);
        if (muted)
        {
            masterMixer.SetDecibels(channel.Parameter, _MUTE_VOLUME);
        }
        else
        {
            float stored = StoredLevel(channel);
            // A slider dragged to the bottom has stored -80 dB, and returning to that would leave
            // the channel silent. The default is used and stored instead, 0 dB for music or 4 dB
            // for sounds.
            StoreLevel(channel, IsAtFloor(stored) ? channel.DefaultLevel : stored);
        }
    }

    /// <summary>Music or sounds: the master mixer's parameter for it, and its keys in the player's settings.</summary>
    private sealed record Channel(string Parameter, string LevelKey, string MuteKey, float DefaultLevel)
    {
        /// <summary>
        /// Matches the stored mute key: InitLevels reads it from there, and SetMuted writes both.
        /// </summary>
        public bool Muted { get; set; }
    }
}
