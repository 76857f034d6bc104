namespace Quor.Audio;

/// <summary>Indexes the master mixer's snapshots.</summary>
public enum MasterSnapshots
{
    Base,
    MuteMusic,
    MuteSound,
    MuteAll,
    Paused,
}

/// <summary>Indexes the music mixer's snapshots.</summary>
public enum MusicSnapshots
{
    Base,
    Mute,
    SeventyFive,
    Fifty,
    TwentyFive,
    Lobby,
    Game,
}

/// <summary>Indexes the sound mixer's snapshots.</summary>
public enum SoundSnapshots
{
    Base,
    VOActive,
    Pause,
    Mute,
}

/// <summary>Indexes the snapshots of the flight's mixer.</summary>
public enum GameSnapshots
{
    Start,
    Launch,
    Cruise,
    HighSpeed,
    MaxSpeed,
    BaseCamp,
}

/// <summary>Indexes the snapshots of the lobby's mixer.</summary>
public enum LobbySnapshots
{
    Base,
}
