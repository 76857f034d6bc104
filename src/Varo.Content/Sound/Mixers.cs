namespace Varo.Content.Sound;

/// <summary>The game's mixing desk, from the device inward. Levels are in decibels.</summary>
public static class Mixers
{
    private const float OFF = Decibels.SILENT;

    /// <summary>Takes back the +4 dB at which the player's sound setting starts, so that clips play as they were baked.</summary>
    private const float HEADROOM = -4f;

    static Mixers()
    {
        // The screen's fade has a mixer to itself, so that it and the pause never undo each other.
        var fade = new SoundMixer("Fade");
        Normal = new MixerSnapshot(fade);
        Faded = new MixerSnapshot(fade, ("Fade", -14f));

        Master = new SoundMixer("Master", fade.Root);
        MixerGroup music = Master.AddGroup("Music", Master.AddGroup("MusicLevel", parameter: "musicVolume"));
        MixerGroup sound = Master.AddGroup("Sound", Master.AddGroup("SoundLevel", parameter: "soundVolume"));

        Music = new SoundMixer("MusicMixer", music);
        Music.AddGroup("Music");

        Sound = new SoundMixer("SoundMixer", sound);
        Sound.AddGroup("VO");
        Sound.AddGroup("Global");

        // Scenes play through a group of each mixer: a voice line turns them down, and a pause all but silences them.
        MixerGroup world = Master.AddGroup("World", Sound.AddGroup("Scene"));
        Title = SceneMixer("TitleMixer", world);
        Lobby = SceneMixer("LobbyMixer", world, "Environment", "FX");
        Flight = SceneMixer("GameMixer", world, "Environment", "Wind", "Flutter", "Speed", "Altitude", "Proximity");

        foreach (MixerSnapshot[] snapshots in new[] { MusicSnapshots(), SoundSnapshots(), FlightSnapshots() })
        {
            snapshots[0].Enter(0f);
        }
    }

    /// <summary>The mix while the view is clear.</summary>
    public static MixerSnapshot Normal { get; }

    /// <summary>The mix while the view is black.</summary>
    public static MixerSnapshot Faded { get; }

    public static SoundMixer Master { get; }

    public static SoundMixer Music { get; }

    public static SoundMixer Sound { get; }

    public static SoundMixer Title { get; }

    public static SoundMixer Lobby { get; }

    public static SoundMixer Flight { get; }

    /// <summary>In the order of <see cref="Quor.Audio.MasterSnapshots"/>.</summary>
    internal static MixerSnapshot[] MasterSnapshots() =>
    [
        new(Master),
        new(Master, ("Music", OFF)),
        new(Master, ("Sound", OFF)),
        new(Master, ("Master", OFF)),
        new(Master, ("Music", -9f), ("World", -24f)),
    ];

    /// <summary>In the order of <see cref="Quor.Audio.MusicSnapshots"/>.</summary>
    internal static MixerSnapshot[] MusicSnapshots() =>
        [.. new[] { -5f, OFF, -8f, -12f, -17f, -6f, -3f }.Select(level => new MixerSnapshot(Music, ("Music", level)))];

    /// <summary>In the order of <see cref="Quor.Audio.SoundSnapshots"/>.</summary>
    internal static MixerSnapshot[] SoundSnapshots() =>
    [
        new(Sound, ("SoundMixer", HEADROOM)),
        new(Sound, ("SoundMixer", HEADROOM), ("Global", -2f), ("Scene", -4f)),
        new(Sound, ("SoundMixer", HEADROOM), ("Scene", -24f)),
        new(Sound, ("SoundMixer", OFF)),
    ];

    /// <summary>In the order of <see cref="GameSnapshots"/>: the place gives way to the wind as the flyer gains speed.</summary>
    internal static MixerSnapshot[] FlightSnapshots() =>
    [
        FlightMix(place: -8f, wind: -18f, flutter: OFF, speed: OFF, altitude: -4f, proximity: OFF),
        FlightMix(place: -18f, wind: -3f, flutter: -6f, speed: -10f, altitude: -10f, proximity: 0f),
        FlightMix(place: -16f, wind: -6f, flutter: -11f, speed: -22f, altitude: -16f, proximity: 0f),
        FlightMix(place: -18f, wind: -4f, flutter: -7f, speed: -11f, altitude: -20f, proximity: 0f),
        FlightMix(place: -22f, wind: -3f, flutter: -4f, speed: -4f, altitude: -24f, proximity: 0f),
        FlightMix(place: 0f, wind: -24f, flutter: OFF, speed: OFF, altitude: OFF, proximity: OFF),
    ];

    private static MixerSnapshot FlightMix(float place, float wind, float flutter, float speed, float altitude, float proximity) =>
        new(Flight, ("Environment", place), ("Wind", wind), ("Flutter", flutter), ("Speed", speed), ("Altitude", altitude),
            ("Proximity", proximity));

    private static SoundMixer SceneMixer(string name, MixerGroup output, params string[] loops)
    {
        var mixer = new SoundMixer(name, output);
        mixer.AddGroup("2D");
        mixer.AddGroup("3D");
        mixer.AddGroup("Weather", parameter: "weatherVolume");
        Array.ForEach(loops, loop => mixer.AddGroup(loop));
        return mixer;
    }
}
