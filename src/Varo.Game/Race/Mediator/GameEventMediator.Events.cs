namespace Varo.Race;

public sealed partial class GameEventMediator
{
    /// <summary>A racer's object (human, bot or ghost) has been created.</summary>
    public static event Action<User, SceneObject>? OnPlayerInstantiated;

    /// <summary>A member who already has a racer has spawned a base-camp avatar.</summary>
    public static event Action<User, SceneObject>? OnBaseCampSpawn;

    /// <summary>The local flyer has been created.</summary>
    public static event Action<AircraftControl>? OnPlayerSpawned;

    public static event Action<List<UserReadyPair>>? OnPlayerReadyChanged;

    /// <summary>The start countdown begins; whoever shows it reports the seconds left.</summary>
    public static event Action<ReportCountdown>? OnStartCountdown;

    public static event Action? OnStopCountdown;

    /// <summary>The bots jump, just before the countdown ends.</summary>
    public static event Action? OnBotsStart;

    /// <summary>The race is launched; raised again for a late launch and for a racer who never jumped.</summary>
    public static event Action? OnGameStart;

    /// <summary>The local flyer leaves the platform, or is disqualified on it.</summary>
    public static event Action? OnLocalUserStart;

    /// <summary>The local racer became ready only after the race was launched.</summary>
    public static event Action? OnLateLaunch;

    public static event Action<bool>? OnLocalUserPaused;

    /// <summary>A racer's time has been added at a checkpoint; carries that checkpoint's times, best first.</summary>
    public static event Action<int, List<UserPair<float>>>? OnCheckpointTimesUpdated;

    /// <summary>Follows <see cref="OnCheckpointTimesUpdated"/> when the time is the local racer's.</summary>
    public static event Action<int, List<UserPair<float>>>? OnPlayerPastCheckpoint;

    /// <summary>Any racer's result has been added to <see cref="Scores"/>.</summary>
    public static event Action<ScoreData>? OnPlayerFinished;

    /// <summary>Follows <see cref="OnPlayerFinished"/> when the result is the local racer's.</summary>
    public static event Action<ScoreData>? OnLocalUserFinished;

    /// <summary>A free flight has ended; carries one flag for each collectable, set when it was picked up.</summary>
    public static event Action<List<bool>>? OnAdventureFinished;

    /// <summary>The local player is handed to the base camp.</summary>
    public static event Action? OnBasecampSwitch;

    public static event Action<List<UserPair<PostGameSelection>>>? OnPostGameSelectionsChanged;

    /// <summary>The race starts over in place.</summary>
    public static event Action? OnGameReset;

    /// <summary>The racers leave the results for the next map or the lobby.</summary>
    public static event Action? OnResultsEnding;
}
