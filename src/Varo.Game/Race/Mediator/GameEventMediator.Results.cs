/*
 * Carries a run from its ending to a recorded result. FinishedRace, SendCrashedEvent and DQ all
 * check _resultSent and then call SendResult, so the first ending of a run wins. The score travels
 * to the whole party and enters Scores only in ReceiveResult, also for the local racer, whose copy
 * sets Finished as well. Bots are reported by the host through BotFinished, while ghosts, which
 * exist on this machine only, go straight to AddResult.
 */
namespace Varo.Race;

public sealed partial class GameEventMediator
{
    private const float CHUTE_LINE_DELAY_SECONDS = 1.5f;

    /// <summary>The local racer has finished, crashed or been disqualified; a run has one result.</summary>
    private static bool _resultSent;

    /// <summary>
    /// Counts human results, without those disqualified before they were ready, and starts again
    /// from zero in ClearRun.
    /// </summary>
    private int _playerFinishedAmount;

    /// <summary>The local racer's own result has come back from the party.</summary>
    public static bool Finished { get; private set; }

    public static bool PlayerFinished(int id) => Scores.Exists(score => score.user.id == id);

    /// <summary>The local racer has passed the final ring or the free-flight finish.</summary>
    public static void FinishedRace()
    {
        if (_resultSent)
        {
            return;
        }

        _player?.GoalReached();
        SendResult(USER_FINISHED);
        ShowCourseEnd()?.CourseCompleted();
        AudioManager.Instance.Play("Sound_ParachuteOpen");
        Coroutiner.WaitTimeThenAction(() => VOInGame.Say("VO-FINISH-CHUTE"), CHUTE_LINE_DELAY_SECONDS);
        if (VRMapping.Is3Dof())
        {
            VRHand3Dof.Mirror = true;
        }
    }

    public static void FinishedAdventureMode(List<bool> obtained) => OnAdventureFinished?.Invoke(obtained);

    public static void SendCrashedEvent()
    {
        // The instance must be alive because SendResult reads the score keeper from it.
        if (_resultSent || !_instance.IsAlive())
        {
            return;
        }

        SendResult(USER_CRASHED);
        ShowCourseEnd()?.CourseFailed(CourseCompletedManager.CRASH_VIEW_SECONDS);
    }

    /// <summary>Cuts short the wait under the parachute.</summary>
    public static void SkipToResults()
    {
        if (_completeManager.IsAlive())
        {
            _completeManager.SkipToResults();
        }
    }

    public static void SendControlRelinquishedEvent() => PartyMediator.SendMessage(CONTROL_RELINQUISHED, MessageTarget.All);

    /// <summary>Every peer flies the bots, but only the host's copy decides their results.</summary>
    public static void BotFinished(User user, ScoreBreakdown score, bool crashed, int checkpoints)
    {
        // Other peers drop their own copy's outcome and wait for the host's BOT_FINISHED message.
        if (!PartyMediator.IsHost())
        {
            return;
        }

        var result =
            new BotTimePair { botId = user.id, time = score.GetTotalScore(), crashed = crashed, checkpoints = checkpoints };
        PartyMediator.SendMessage(BOT_FINISHED, FileIO.SerializeToBytes(result, false), MessageTarget.All);
        if (!IsOnline)
        {
            BaseCampMediator.SpawnBot(user);
        }
    }

    public static void GhostFinished(User user, ScoreBreakdown score) => AddResult(new ScoreData(user, score, false, false));

    public void DQ(bool fromPrejump)
    {
        if (_resultSent)
        {
            return;
        }

        SendResult(USER_DQ);
        ShowCourseEnd()?.CourseFailed(0f);
        // After a prejump disqualification the flyer is still on the platform, so it is not told
        // through DQed.
        if (!fromPrejump)
        {
            _player?.DQed();
        }
    }

    private static void SendResult(string message)
    {
        // Set before the send, so that another ending in the same run returns early; ClearRun
        // lifts it.
        _resultSent = true;
        ScoreBreakdown breakdown = Instance.scoreKeeper.FinishedRecording();
        PartyMediator.SendMessage(message, FileIO.SerializeToBytes(breakdown, false), MessageTarget.All);
    }

    private static CourseCompletedManager? ShowCourseEnd()
    {
        _completeManager?.Owner.Active = true;
        return _completeManager;
    }

    private static void AddResult(ScoreData result)
    {
        Scores.Add(result);
        OnPlayerFinished?.Invoke(result);
    }

    private static void ShowInBaseCamp(int id)
    {
        _friends.GetValueOrDefault(id)?.Hide();
        BaseCampMediator.ControlRelinquished(id);
    }

    private static void ReceiveBotResult(BotTimePair result)
    {
        // Takes only a known bot without a score, so a repeated message, or one naming a human,
        // adds nothing.
        if (PartyMediator.GetUser(result.botId) is { isBot: true } bot && !PlayerFinished(bot.id))
        {
            // The host has already totalled the time, so it goes in whole as the raw score.
            var breakdown = new ScoreBreakdown { rawScore = result.time, clearedCheckpoints = result.checkpoints };
            AddResult(new ScoreData(bot, breakdown, result.crashed, disqualified: false));
        }
    }

    private static void TakeOwnResult(ScoreData result)
    {
        // A crash plays its own animation and a finish skips to the parachute; a disqualified
        // racer gets neither.
        if (result.crashed)
        {
            AnimationOf(result.user.id)?.Crash();
        }
        else if (!result.disqualified)
        {
            AnimationOf(result.user.id)?.SkipToParachute();
        }

        // Set before AddResult, so that listeners to OnPlayerFinished already see Finished as
        // true.
        Finished = true;
        AddResult(result);
        OnLocalUserFinished?.Invoke(result);
    }

    private void ReceiveResult(int sender, ScoreBreakdown breakdown, bool crashed, bool disqualified)
    {
        // The first result for a racer stands, and one from a sender who is no longer a member is
        // dropped.
        if (PartyMediator.GetUser(sender) is not { } user || PlayerFinished(sender))
        {
            return;
        }

        var result = new ScoreData(user, breakdown, crashed, disqualified);
        if (user.IsMe())
        {
            TakeOwnResult(result);
        }
        else
        {
            _friends.GetValueOrDefault(sender)?.Finished(crashed || disqualified);
            AddResult(result);
        }

        // The vote waits for the racers who were ready, and one who never jumped is not among them.
        bool neverJumped = disqualified && PlayersReady.Exists(pair => pair.user.id == sender && pair.data == ReadyState.Unready);
        // With three humans of whom one never jumped, this count ends at two, the same as
        // _playerReadyAmount.
        if (!user.isBot && !neverJumped)
        {
            _playerFinishedAmount++;
        }
    }
}
