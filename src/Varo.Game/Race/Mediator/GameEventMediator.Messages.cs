/*
 * Routes the party's messages to the race. SubscribeToParty hooks one handler for each kind of
 * payload, and each handler switches on the message name and ignores names it has no case for.
 * Orders that bind the whole race, such as the spawn, the countdown and bot results, are taken
 * from the host only. Messages sent to All reach the sender by the same route, which is how the
 * local racer's own result gets recorded.
 */
namespace Varo.Race;

public sealed partial class GameEventMediator
{
    /// <summary>
    /// Senders and receivers meet on the name and the payload type together: USER_READY goes out
    /// with an int, so its case must stand in ReceiveInt.
    /// </summary>
    public const string PLAYER_LOADED = PartyMediator.PLAYER_LOADED;
    public const string EVERYONE_LOADED = "EveryoneLoaded";
    public const string USER_READY = "UserReady";
    public const string START_COUNTDOWN = "StartCountdown";
    public const string USER_PAUSED = "UserPaused";
    public const string CHECKPOINT_PASSED = "CheckpointPassed";
    public const string USER_BOOSTED = "UserBoosted";
    public const string USER_FINISHED = "UserFinished";
    public const string USER_CRASHED = "UserCrashed";
    public const string USER_DQ = "UserDQ";
    public const string BOT_FINISHED = "BotFinished";
    public const string POST_GAME_SELECTION = "PostGameSelection";
    public const string CONTROL_RELINQUISHED = "ControlRelinquished";

    /// <summary>
    /// A sender no longer in the party yields null, which fails the pattern and counts as not the
    /// host.
    /// </summary>
    private static bool IsFromHost(int sender) => PartyMediator.GetUser(sender) is { order: <= 0 };

    /// <summary>Replaces a racer's entry where it stands, since listeners hold on to these lists.</summary>
    private static void SetEntry<T>(List<UserPair<T>> pairs, int id, T data)
    {
        int index = pairs.FindIndex(pair => pair.user.id == id);
        // An id without an entry is ignored, so a message from a racer already removed cannot
        // bring the entry back.
        if (index >= 0)
        {
            pairs[index] = pairs[index].WithData(data);
        }
    }

    private static void SetAllEntries<T>(List<UserPair<T>> pairs, T data)
    {
        // Loops by index because assigning to a list's element during a foreach over it would
        // throw.
        for (int i = 0; i < pairs.Count; i++)
        {
            pairs[i] = pairs[i].WithData(data);
        }
    }

    private void SubscribeToParty()
    {
        Listen(() => PartyMediator.OnMessageReceived += ReceiveMessage, () => PartyMediator.OnMessageReceived -= ReceiveMessage);
        Listen(() => PartyMediator.OnIntMessageReceived += ReceiveInt, () => PartyMediator.OnIntMessageReceived -= ReceiveInt);
        Listen(
            () => PartyMediator.OnFloatMessageReceived += ReceiveFloat,
            () => PartyMediator.OnFloatMessageReceived -= ReceiveFloat);
        Listen(
            () => PartyMediator.OnByteMessageReceived += ReceiveBytes,
            () => PartyMediator.OnByteMessageReceived -= ReceiveBytes);
        Listen(
            () => PartyMediator.OnPlayerInstantiated += PlayerInstantiated,
            () => PartyMediator.OnPlayerInstantiated -= PlayerInstantiated);
        Listen(
            () => PartyMediator.OnPlayerDisconnect += OnPlayerDisconnect,
            () => PartyMediator.OnPlayerDisconnect -= OnPlayerDisconnect);
    }

    private void ReceiveMessage(string message, int sender)
    {
        switch (message)
        {
            case PLAYER_LOADED:
                CheckLoadCount();
                break;
            case START_COUNTDOWN when IsFromHost(sender):
                BeginForcedCountdown();
                break;
            case CONTROL_RELINQUISHED:
                ShowInBaseCamp(sender);
                break;
        }
    }

    private void ReceiveInt(string message, int sender, int payload)
    {
        switch (message)
        {
            case EVERYONE_LOADED when IsFromHost(sender):
                // The payload is the host's seed; taking it over gives the peers the same bot
                // paths.
                SpawnRace(seed: payload);
                break;
            case USER_READY:
                // Only 1 means ready, and any other number is read as unready.
                ReceiveReadiness(sender, payload == 1 ? ReadyState.Ready : ReadyState.Unready);
                break;
            case USER_PAUSED:
                SetEntry(PlayersPaused, sender, payload == 1);
                break;
            case POST_GAME_SELECTION:
                ReceiveVote(sender, (PostGameSelection)payload);
                break;
        }
    }

    private void ReceiveFloat(string message, int sender, float payload)
    {
        switch (message)
        {
            case CHECKPOINT_PASSED:
                ReceiveCheckpointTime(sender, payload);
                break;
            case USER_BOOSTED:
                // Only remote racers are entered in _friends, so a sender without an entry is
                // passed over.
                _friends.GetValueOrDefault(sender)?.UserBoosting(payload);
                break;
        }
    }

    private void ReceiveBytes(string message, int sender, byte[]? payload)
    {
        switch (message)
        {
            case USER_FINISHED or USER_CRASHED or USER_DQ:
                // Three endings share one path and differ in two flags: USER_FINISHED leaves both
                // false, and the others set one each.
                ReceiveResult(sender, Read<ScoreBreakdown>(payload), message == USER_CRASHED, message == USER_DQ);
                break;
            case BOT_FINISHED when IsFromHost(sender):
                ReceiveBotResult(Read<BotTimePair>(payload));
                break;
        }

        // A missing payload becomes a zeroed struct, so a result without data is still processed.
        static T Read<T>(byte[]? payload)
            where T : struct => payload is null ? default : FileIO.Deserialize<T>(payload, false);
    }
}
