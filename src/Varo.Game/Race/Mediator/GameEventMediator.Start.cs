/*
 * Takes the race from readiness through the countdown to the launch. ReadyToStart sends the local
 * racer's changes, ReceiveReadiness records everyone's, and CheckCountdown decides. Offline the
 * countdown starts locally and can be stopped until it is forced; online the host announces it,
 * and it is forced from the first. Whoever shows it calls ReportCountdownProgress, which releases
 * the bots, and Launch then starts the clock. The launch flags stay set until ClearStart, which
 * has to run before another start.
 */
namespace Varo.Race;

public sealed partial class GameEventMediator
{
    private const float FORCED_START_SECONDS = 30f;
    private const float SECONDS_TO_LEAVE_PLATFORM = 30f;
    private const float PRE_LAUNCH_SECONDS_LEFT = 1f;
    private const float HIGH_PERFORMANCE_SECONDS = 10f;
    private const int RALLY_BOTS = 3;
    private const int NO_COUNTDOWN = -1;

    private static bool _isReady;
    private static bool _startedCountdown;
    private static bool _preLaunched;
    private static bool _mainLaunched;

    private int _playerReadyAmount;
    private int _rallyBotsLaunched;
    private Routine? _forcedStart;
    private Routine? _platformDeadline;

    /// <summary>The countdown can no longer be stopped by a racer looking away.</summary>
    public static bool ForcedCountdown { get; private set; }

    /// <summary>The local flyer has left the platform.</summary>
    public static bool PlayerLauched { get; private set; }

    /// <summary>Whole seconds until a racer still on the platform is disqualified; -1 when no such time runs.</summary>
    public static int DQCountdown { get; private set; } = NO_COUNTDOWN;

    public static bool IsReady() => _isReady;

    /// <summary>Takes the local racer's readiness. Called every frame; acts on changes only.</summary>
    public static void ReadyToStart(bool ready)
    {
        // During the tutorial _isReady is left as it was, so a racer still ready afterwards counts
        // as a change on the next call.
        if (TutorialMediator.TutorialInProgress || ready == _isReady)
        {
            return;
        }

        // Must be set before Launch, which reads it to decide whether the flyer leaves.
        _isReady = ready;
        if (ready && _mainLaunched && !PlayerLauched)
        {
            // A late racer goes through the whole of Launch, so OnGameStart is raised and
            // StartRecording called once more at the jump.
            Launch();
            OnLateLaunch?.Invoke();
        }

        PartyMediator.SendMessage(USER_READY, ready ? 1 : 0, MessageTarget.AllBuffered);
    }

    /// <summary>Starts the race clock, and the local flyer with it when it is ready.</summary>
    public static void Launch()
    {
        Instance.StartRaceClock();
        if (_isReady)
        {
            _player?.Launch();
            PlayerLauched = true;
            AnimationOf(PartyMediator.MyId)?.SkipToFly();
            OnLocalUserStart?.Invoke();
        }
        else if (IsOnline)
        {
            // Only an online race puts a limit on waiting; offline a racer may stay on the
            // platform.
            Instance._platformDeadline = Instance.Run(Instance.DisqualifyUnlessLaunched());
        }
    }

    /// <summary>
    /// The progress is the seconds left. A rally lets its bots go one at a time, while other races
    /// release them together below one second.
    /// </summary>
    public void ReportCountdownProgress(float progress)
    {
        if (_rallyMode)
        {
            StartNextRallyBot(progress);
        }
        else if (progress < PRE_LAUNCH_SECONDS_LEFT)
        {
            PreLaunch();
        }
    }

    private static CharAnimGame? AnimationOf(int id) => _players.GetValueOrDefault(id)?.GetAnim<CharAnimGame>();

    private static void PreLaunch()
    {
        if (_preLaunched)
        {
            return;
        }

        // Reports keep coming during the last second, and this flag lets only the first of them
        // start the bots.
        _preLaunched = true;
        // Once the bots have jumped, a racer looking away must not stop the countdown.
        ForcedCountdown = true;
        OnBotsStart?.Invoke();
        _bots.ForEach(bot => bot.StartRace());
        foreach ((User user, ReadyState state) in PlayersReady)
        {
            // Bots are in this list too but have no entry in _friends, so they are skipped.
            _friends.GetValueOrDefault(user.id)?.Launching(state == ReadyState.Ready);
        }

        Performance.SetHighPerformanceTimed(HIGH_PERFORMANCE_SECONDS, true, true);
    }

    /// <summary>Corrects a remote racer whose readiness changed after the others jumped.</summary>
    private static void AnimateLateChange(int id, ReadyState state)
    {
        if (state == ReadyState.Unready)
        {
            AnimationOf(id)?.ResetCharacter();
            return;
        }

        AnimationOf(id)?.SkipToFly();
        _friends.GetValueOrDefault(id)?.Launching(true);
    }

    private static void AnnounceForcedCountdown()
    {
        // Both flags are set without waiting for the message to return, so CheckCountdown cannot
        // announce twice; the countdown itself is shown on receipt, in BeginForcedCountdown.
        _startedCountdown = true;
        ForcedCountdown = true;
        PartyMediator.SendMessage(START_COUNTDOWN, MessageTarget.AllViaServer);
    }

    private static void StopUnforcedCountdown()
    {
        if (_startedCountdown && !ForcedCountdown)
        {
            _startedCountdown = false;
            OnStopCountdown?.Invoke();
        }
    }

    private static IEnumerator<Wait> ForceStartLater()
    {
        yield return Wait.Seconds(FORCED_START_SECONDS);
        // Everyone may have become ready during the wait, in which case the countdown is already
        // forced.
        if (!ForcedCountdown)
        {
            AnnounceForcedCountdown();
        }
    }

    private void ClearStart()
    {
        // The timers stop first, as one left over from the last run could force the start or
        // disqualify the racer in the new one.
        _forcedStart?.Stop();
        _platformDeadline?.Stop();
        _isReady = false;
        _startedCountdown = false;
        _preLaunched = false;
        _mainLaunched = false;
        _playerReadyAmount = 0;
        _rallyBotsLaunched = 0;
        ForcedCountdown = false;
        PlayerLauched = false;
        DQCountdown = NO_COUNTDOWN;
        for (int i = 0; i < PlayersReady.Count; i++)
        {
            // Bots keep their Ready state, since they send no readiness of their own and the
            // countdown would otherwise wait for them.
            if (!PlayersReady[i].user.isBot)
            {
                PlayersReady[i] = PlayersReady[i].WithData(ReadyState.Unready);
            }
        }
    }

    private void ScheduleForcedStart()
    {
        // The host alone runs the timer, so that one announcement goes out and not one from each
        // peer.
        if (IsOnline && PartyMediator.IsHost())
        {
            _forcedStart = Run(ForceStartLater());
        }
    }

    private void ReceiveReadiness(int sender, ReadyState state)
    {
        int index = PlayersReady.FindIndex(pair => pair.user.id == sender);
        // Senders without an entry, such as a racer already removed, change nothing.
        if (index < 0)
        {
            return;
        }

        PlayersReady[index] = PlayersReady[index].WithData(state);
        // The local racer is left out because Launch animates it.
        if (_preLaunched && sender != PartyMediator.MyId)
        {
            AnimateLateChange(sender, state);
        }

        _playerReadyAmount = PlayersReady.Count(pair => pair.data == ReadyState.Ready && !pair.user.isBot);
        OnPlayerReadyChanged?.Invoke(PlayersReady);
        CheckCountdown();
    }

    private void CheckCountdown()
    {
        if (!PlayersReady.TrueForAll(pair => pair.data == ReadyState.Ready))
        {
            StopUnforcedCountdown();
        }
        else if (!_startedCountdown && IsOffline && !Paused)
        {
            _startedCountdown = true;
            // A rally's bots leave during the countdown, so it is forced from its start; the |=
            // keeps a countdown that is already forced as it is.
            ForcedCountdown |= _rallyMode;
            OnStartCountdown?.Invoke(ReportCountdownProgress);
        }
        else if (!_startedCountdown && IsOnline && PartyMediator.IsHost())
        {
            // Peers other than the host do nothing here and wait for START_COUNTDOWN.
            AnnounceForcedCountdown();
        }
    }

    private void BeginForcedCountdown()
    {
        _startedCountdown = true;
        ForcedCountdown = true;
        OnStartCountdown?.Invoke(ReportCountdownProgress);
    }

    /// <summary>Bot 2 leaves below three seconds, bot 1 below two and bot 0, the best, below one.</summary>
    private void StartNextRallyBot(float secondsLeft)
    {
        // Set without calling PreLaunch, so that ReceiveReadiness animates later changes of remote
        // racers.
        _preLaunched = true;
        ForcedCountdown = true;
        // At 2.9 seconds three are waiting, 2.9 is below 3 and bot 2 leaves; two then wait, so the
        // next goes below 2. One call releases one bot at most, and a missing bot still uses up
        // its turn.
        int waiting = RALLY_BOTS - _rallyBotsLaunched;
        if (waiting > 0 && secondsLeft < waiting)
        {
            _rallyBotsLaunched++;
            _bots.ElementAtOrDefault(waiting - 1)?.StartRace();
        }
    }

    private void StartRaceClock()
    {
        _mainLaunched = true;
        OnGameStart?.Invoke();
        scoreKeeper.StartRecording();
    }

    private IEnumerator<Wait> DisqualifyUnlessLaunched()
    {
        float deadline = Clock.Time + SECONDS_TO_LEAVE_PLATFORM;
        // Ends at the deadline or as soon as the racer jumps, and the check after the loop tells
        // the two apart.
        while (Clock.Time < deadline && !PlayerLauched)
        {
            // Rounded to the nearest second, so 12.6 seconds left shows as 13 and the last moments
            // as 0.
            DQCountdown = Maths.RoundToInt(deadline - Clock.Time);
            yield return Wait.Frame;
        }

        DQCountdown = NO_COUNTDOWN;
        if (!PlayerLauched)
        {
            PrejumpDQ();
        }
    }

    private void PrejumpDQ()
    {
        if (DQCountdownDisplay.Instance.IsAlive())
        {
            DQCountdownDisplay.Instance.ShowDCMessage();
        }

        // Gives the racer the clock, flag and event of a real start before the result is sent.
        // PlayerLauched also keeps ReadyToStart from launching a flyer who becomes ready after
        // this.
        StartRaceClock();
        PlayerLauched = true;
        OnLocalUserStart?.Invoke();
        DQ(fromPrejump: true);
    }
}
