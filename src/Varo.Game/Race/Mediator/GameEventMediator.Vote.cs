/*
 * Handles the vote after a race and the restart or departure it decides. A local choice goes out
 * as a party message; ReceiveVote records incoming votes in PostGameSelections and, unless the
 * party is offline, starts a countdown. A unanimous vote or the end of the countdown leads to
 * CarryOut, which passes Retry or Continue to LeaveBaseCamp. Once a choice is made, further votes
 * are dropped until a retry runs Reset, whose Setup calls ClearVote.
 */
namespace Varo.Race;

public sealed partial class GameEventMediator
{
    private const float VOTE_SECONDS = 40f;
    private const float VOTE_SECONDS_AMONG_FRIENDS = 50f;
    private const float RETRY_FADE_SECONDS = 2f;

    /// <summary>
    /// Null unless a countdown has been started and not yet stopped, so that ReceiveVote starts one
    /// at a time.
    /// </summary>
    private Routine? _endGameCountdown;

    /// <summary>A choice is being carried out; further votes change nothing.</summary>
    private bool _choiceMade;

    /// <summary>Whole seconds left to vote in an online party; 0 until everyone has a result.</summary>
    public static int EndGameCountdown { get; private set; }

    /// <summary>
    /// Without an entry for the local user, Find returns a default pair, so this reads as Unset.
    /// </summary>
    private static PostGameSelection OwnVote => PostGameSelections.Find(pair => pair.user.IsMe()).data;

    /// <summary>Hands the local player to the base camp, once the view has faded.</summary>
    public static void StopPlayer()
    {
        _player?.StopMotion();
        if (VRMapping.Is3Dof())
        {
            VRHand3Dof.Mirror = false;
        }

        OnBasecampSwitch?.Invoke();
        // Undoes the reduced step that Setup switches on for each run.
        VRMapping.ReducePhysicsStep(false);
    }

    public static void SelectedRetry() => ReportPostGameVote(PostGameSelection.Retry);

    public static void SelectedContinue() => ReportPostGameVote(PostGameSelection.Continue);

    public static void ReportPostGameVote(PostGameSelection selection)
    {
        // Repeating the recorded vote sends nothing. The record itself changes in ReceiveVote, not
        // here.
        if (OwnVote != selection)
        {
            PartyMediator.SendMessage(POST_GAME_SELECTION, (int)selection, MessageTarget.All);
        }
    }

    /// <summary>
    /// Starts the race over in place. The origin must be back at the platform, where the bots plan their lines.
    /// </summary>
    public static void Reset()
    {
        Log.Info("Reset Game");
        DistanceLod.EnableColliders();
        WeatherManager.Instance.ToggleBasecampAudio(false);
        OnGameReset?.Invoke();
        for (int i = 0; i < _bots.Count; i++)
        {
            // Gives each bot its own seed: with a RaceSeed of 100, the first three get 100, 101
            // and 102.
            _bots[i].Restart(RaceSeed + i);
        }

        _player?.Restart();
        foreach (int id in _players.Keys)
        {
            AnimationOf(id)?.ResetCharacter();
        }

        // A scene without a race, such as the island, restarts its flyer through the event alone.
        if (!_instance.IsAlive())
        {
            return;
        }

        Instance.Setup();
        if (Instance._useGhosts)
        {
            Instance.RespawnGhosts();
        }

        Instance.ScheduleForcedStart();
    }

    private static int VotesFor(PostGameSelection selection) => PostGameSelections.Count(pair => pair.data == selection);

    private static void Retry()
    {
        BotMediator.IncrementRandomSeed();
        FloatingOrigin.MoveToPlatform();
        Reset();
        _completeManager?.Restart();
        _playerFade?.FadeWhenReady(false, null, RETRY_FADE_SECONDS);
    }

    private static void Continue()
    {
        // Only a room that is not friendly goes straight on to another race. A friendly room, or
        // none, leads to the lobby, set to the mode and map just played.
        if (RoomMediator.InRoom() && RoomMediator.Room is { friendly: false })
        {
            LoadState(DrawNextRace(), skipFadeOut: true);
        }
        else
        {
            LoadState(Game is { } game ? new LobbyState(game.Mode, game.MapIndex) : new LobbyState(""), skipFadeOut: true);
        }
    }

    /// <summary>Every member holds the same seed, so all draw the same race.</summary>
    private static GameState DrawNextRace() =>
        BotMediator.DrawSeeded(BotMediator.CurrentSeed, () =>
        {
            // The draw is a place in the whole catalogue, and this platform's own list may leave maps out.
            GameMapInfo map = LevelData.Info.GetMap(CrossPlay.SelectRandomMap());
            // Keep the number and order of the draws: in a seeded sequence each result depends on
            // those before it.
            int course = Rng.Shared.Range(0, map.courseAmount);
            int variant = map.GetMobileVariant(Rng.Shared.Range(0, map.courseMobileVariants.Length));
            return new GameState(map.scene, map.index, (int)GameMode.Race, course, variant, false);
        });

    private void ClearVote()
    {
        // A countdown left running would carry out the old vote in the middle of the new run.
        StopEndCountdown();
        _choiceMade = false;
        EndGameCountdown = 0;
        SetAllEntries(PostGameSelections, PostGameSelection.Unset);
    }

    private void ReceiveVote(int sender, PostGameSelection vote)
    {
        if (_choiceMade || !PostGameSelections.Exists(pair => pair.user.id == sender))
        {
            return;
        }

        if (!IsOffline)
        {
            // The first vote starts the countdown; later ones leave its end time alone.
            _endGameCountdown ??= Run(CountDownToChoice());
        }

        SetEntry(PostGameSelections, sender, vote);
        OnPostGameSelectionsChanged?.Invoke(PostGameSelections);
        // Unset never counts as agreement. With three members, two votes for Retry only wait; the
        // third carries it out without waiting for the countdown.
        if (vote is PostGameSelection.Retry or PostGameSelection.Continue && VotesFor(vote) == PostGameSelections.Count)
        {
            CarryOut(vote);
        }
    }

    private IEnumerator<Wait> CountDownToChoice()
    {
        // Voting time does not run while racers are still out, though votes are already recorded.
        while (_playerFinishedAmount < _playerReadyAmount)
        {
            yield return Wait.Frame;
        }

        float end = Clock.Time + (RoomMediator.Room is { friendly: true } ? VOTE_SECONDS_AMONG_FRIENDS : VOTE_SECONDS);
        while (Clock.Time < end)
        {
            // Rounded, so 39.6 seconds left shows as 40 and 0.4 as 0.
            EndGameCountdown = Maths.RoundToInt(end - Clock.Time);
            yield return Wait.Frame;
        }

        // Retry needs a strict lead: two against one restarts, while one against one, or no votes
        // at all, continues.
        bool retry = VotesFor(PostGameSelection.Retry) > VotesFor(PostGameSelection.Continue);
        CarryOut(retry ? PostGameSelection.Retry : PostGameSelection.Continue);
    }

    private void StopEndCountdown()
    {
        _endGameCountdown?.Stop();
        _endGameCountdown = null;
    }

    private void CarryOut(PostGameSelection choice)
    {
        // The countdown may itself be the caller, so CarryOut has to be the last thing it does.
        StopEndCountdown();
        if (_completeManager is null)
        {
            Log.Error("completed manager not set");
            return;
        }

        _choiceMade = true;
        // A player without a finish does not follow the party's choice but leaves, whatever the
        // vote was.
        if (!Finished)
        {
            OnResultsEnding?.Invoke();
            ErrorReporter.Report("Disconnected", "Disconnected for inactivity", 0, 0);
            SelectLeave(fromResults: false);
        }
        else if (choice == PostGameSelection.Retry)
        {
            LeaveBaseCamp(Retry);
        }
        else
        {
            OnResultsEnding?.Invoke();
            LeaveBaseCamp(Continue);
        }
    }
}
