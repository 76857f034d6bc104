namespace Varo.Race;

public sealed partial class GameEventMediator
{
    private const int MISSES_TO_DISQUALIFY = 3;

    private static readonly Dictionary<int, List<UserPair<float>>> _playerCheckPointTimes = [];

    /// <summary>How many checkpoint times each remote racer has sent, which is the index of its next one.</summary>
    private readonly Dictionary<int, int> _friendCheckpoints = [];

    private int _ringsMissed;

    /// <summary>The local pause menu is open.</summary>
    public static bool Paused { get; private set; }

    /// <summary>Opens or closes the pause. Only an offline race stands still.</summary>
    public static void Pause(bool paused)
    {
        Log.Info($"Paused Game {paused}");
        Paused = paused;
        OnLocalUserPaused?.Invoke(paused);
        if (IsOffline && _instance.IsAlive())
        {
            _instance.HoldOfflineRace(paused);
        }

        PartyMediator.SendMessage(USER_PAUSED, paused ? 1 : 0, MessageTarget.All);
    }

    public static void SendBoostedEvent(float amount) => PartyMediator.SendMessage(USER_BOOSTED, amount, MessageTarget.Others);

    /// <summary>Records a racer's running time at a checkpoint, and shares and judges the local racer's.</summary>
    public static void AddCheckpointTime(int checkpoint, UserPair<float> score, bool inside)
    {
        List<UserPair<float>> times = TimesAt(checkpoint);
        times.Add(score);
        times.Sort((a, b) => a.data.CompareTo(b.data));
        OnCheckpointTimesUpdated?.Invoke(checkpoint, times);
        if (!score.user.IsMe())
        {
            return;
        }

        PartyMediator.SendMessage(CHECKPOINT_PASSED, score.data, MessageTarget.Others);
        OnPlayerPastCheckpoint?.Invoke(checkpoint, times);
        if (!inside)
        {
            Instance.MissedRing();
        }
    }

    /// <summary>Enters a ghost's times at all checkpoints in advance, without announcing them.</summary>
    public static void AddCheckpointList(List<UserPair<float>> checkPoints)
    {
        for (int checkpoint = 0; checkpoint < checkPoints.Count; checkpoint++)
        {
            TimesAt(checkpoint).Add(checkPoints[checkpoint]);
        }
    }

    public static int GetPeopleThroughCheckPoint(int checkpoint) =>
        _playerCheckPointTimes.GetValueOrDefault(checkpoint)?.Count ?? 0;

    /// <summary>The local racer's seconds or points so far.</summary>
    public static float GetScore() => _instance.IsAlive() ? _instance.scoreKeeper.SampleScore() : 0f;

    public static List<bool>? GetCurrentAdventure() => _instance.IsAlive() ? _instance.scoreKeeper.GetAdventureItems() : null;

    public static void ReportProximity(float proximity)
    {
        if (_instance.IsAlive())
        {
            _instance.scoreKeeper.ReportProximity(proximity);
        }
    }

    public void MissedRing()
    {
        if (++_ringsMissed == MISSES_TO_DISQUALIFY && !_ignoreMissedRings)
        {
            DQ(fromPrejump: false);
        }
    }

    /// <summary>Whether the local racer and at least one other human are flying at this moment.</summary>
    public bool InRealtimeOverlap() =>
        !PlayersPaused.Exists(pair => pair.user.IsMe() && pair.data)
        && PlayersPaused.Exists(pair => !pair.data && _friends.ContainsKey(pair.user.id) && !PlayerFinished(pair.user.id));

    private static List<UserPair<float>> TimesAt(int checkpoint)
    {
        if (!_playerCheckPointTimes.TryGetValue(checkpoint, out List<UserPair<float>>? times))
        {
            _playerCheckPointTimes[checkpoint] = times = [];
        }

        return times;
    }

    private void ClearRun()
    {
        Scores = [];
        Paused = false;
        Finished = false;
        _resultSent = false;
        _ringsMissed = 0;
        _playerFinishedAmount = 0;
        _friendCheckpoints.Clear();
        _playerCheckPointTimes.Clear();
        SetAllEntries(PlayersPaused, false);
    }

    private void HoldOfflineRace(bool paused)
    {
        _bots.ForEach(bot => bot.Pause(paused));
        scoreKeeper.PauseRecording(paused);

        // A player who looks at the circle throughout a pause reports no change, so the countdown is taken up again here.
        if (paused)
        {
            StopUnforcedCountdown();
        }
        else
        {
            CheckCountdown();
        }
    }

    private void ReceiveCheckpointTime(int sender, float time)
    {
        if (PartyMediator.GetUser(sender) is not { } user)
        {
            return;
        }

        int checkpoint = _friendCheckpoints.GetValueOrDefault(sender);
        _friendCheckpoints[sender] = checkpoint + 1;
        AddCheckpointTime(checkpoint, new UserPair<float>(user, time), inside: false);
    }
}
