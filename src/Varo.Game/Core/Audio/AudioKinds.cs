namespace Quor.Audio;

/// <summary>Which kind of source plays a clip.</summary>
public enum AudioType
{
    Sound,
    Music,

    /// <summary>A spoken line: one at a time, and everything else is turned down for it.</summary>
    VO,

    /// <summary>A spoken line that plays even when the voice is muted.</summary>
    Tutorial,

    Spatial,
}

/// <summary>What a volume or a mute applies to.</summary>
public enum AudioState
{
    All,
    Music,
    Sound,
    Voice,
}

/// <summary>The game's mixers.</summary>
public enum Mixer
{
    MasterMixer,
    MusicMixer,
    SoundMixer,
    GameMixer,
    LobbyMixer,
    TitleMixer,
}
