namespace Varo.Flight;

/// <summary>The sound of a flight: its loops and music, and a mix that follows the launch and the speed.</summary>
public sealed class PlayerAudio : StateAudio
{
    private const float HIGH_SPEED = 0.85f;
    private const float MAX_SPEED = 1f;
    private const float BLEND_SECONDS = 0.15f;

    /// <summary>The loop and music of a scene that is no map of the catalogue; a map's own otherwise.</summary>
    public string? ambience;

    public string? music;

    private AircraftControl? aircraftControl;
    private bool _raceEnded;
    private GameSnapshots _currentSnapshot = GameSnapshots.Start;

    public override void Init()
    {
        base.Init();
        string piece = music ?? (StateMachine.CurrentState is GameState race ? $"Music_Game_{race.MapIndex}" : "Music_Lobby");
        AudioManager.Instance.ChangeMusic(piece, false, MusicSnapshots.Game, 0.001f);
        Enter(GameSnapshots.Start, 0.1f);
    }

    public override SoundClip? GetAudio(string audioGroup) => audioGroup switch
    {
        "Environment" when ambience is not null => Clip(ambience),
        "Environment" when StateMachine.CurrentState is GameState race => Clip($"Ambiance_Game_{race.MapIndex}"),
        "Wind" => Clip("Ambiance_ConstantWind"),
        "Flutter" => Clip("WINGSUIT-AMBIANCE", reportedAs: $"Ambiance_Wingsuit_{Rng.Shared.Range(1, 5)}"),
        "Speed" => Clip("Ambiance_SpeedWind"),
        "Altitude" => Clip("Ambiance_AltitudeWind"),
        _ => null,
    };

    /// <summary>Ends the flight's sound, at the goal, a crash or a disqualification.</summary>
    public override void Reset()
    {
        _raceEnded = true;
        Enter(GameSnapshots.BaseCamp, 0.25f);
        StopMusic();
    }

    protected override void OnFirstFrame() => Run(FindFlyer());

    protected override void OnFrame()
    {
        // A scene with several aircraft makes the one that is flown the flyer.
        if (initialized && AircraftControl.Instance is { } flown)
        {
            aircraftControl = flown;
        }

        if (!initialized || !aircraftControl.IsAlive())
        {
            return;
        }

        if (aircraftControl.IsLaunching())
        {
            FollowLaunch();
        }
        else if (!aircraftControl.HasLaunched())
        {
            ReturnToStart();
        }
        else if (!_raceEnded)
        {
            FollowSpeed(aircraftControl.normalizedTotalSpeed);
        }
    }

    private static SoundClip? Clip(string name, string? reportedAs = null)
    {
        SoundClip? clip = AudioManager.Instance.GetClip(name);
        if (clip is null)
        {
            Log.Warning($"Clip Null : {reportedAs ?? name}");
        }

        return clip;
    }

    /// <summary>Not a toggle: a flight can end twice, as when a disqualified racer crashes during the fade.</summary>
    private static void StopMusic() => AudioManager.Instance.Stop(AudioType.Music, null);

    private IEnumerator<Wait> FindFlyer()
    {
        while (StateMachine.CurrentState is not { IsPlayerLoaded: true })
        {
            yield return Wait.Frame;
        }

        aircraftControl = AircraftControl.Instance;
    }

    private void ReturnToStart()
    {
        if (_currentSnapshot != GameSnapshots.Start)
        {
            // A restart from the pause leaves the music playing, and the next launch would toggle it off.
            StopMusic();
            Enter(GameSnapshots.Start, BLEND_SECONDS);
        }
    }

    private void FollowLaunch()
    {
        if (_currentSnapshot == GameSnapshots.Start)
        {
            _raceEnded = false;
            ToggleMusic();
            Enter(GameSnapshots.Launch, BLEND_SECONDS);
        }
    }

    private void FollowSpeed(float speed)
    {
        GameSnapshots band = speed switch
        {
            >= MAX_SPEED => GameSnapshots.MaxSpeed,
            >= HIGH_SPEED => GameSnapshots.HighSpeed,
            _ => GameSnapshots.Cruise,
        };
        if (band != _currentSnapshot)
        {
            Enter(band, BLEND_SECONDS);
        }
    }

    private void Enter(GameSnapshots snapshot, float seconds)
    {
        _currentSnapshot = snapshot;
        if (snapshots.Length == 0)
        {
            return;
        }

        snapshots[(int)snapshot].Enter(seconds);
        if (snapshot is GameSnapshots.Start or GameSnapshots.BaseCamp)
        {
            WeatherManager.Instance.DefaultAudioLevel();
        }
        else
        {
            bool launching = snapshot == GameSnapshots.Launch;
            WeatherManager.Instance.SetAudioLevel(launching ? WeatherAudioLevel.Launching : WeatherAudioLevel.Cruising);
        }
    }
}
