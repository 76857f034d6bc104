/*
 * Carries the choices made in the lobby from player to player and keeps the local copy of them.
 * The static methods send named messages; these arrive in the three receive methods, which look at
 * the sender and the payload, update the static state and raise the events. Mode, map and course
 * go from the host to the others alone, while ready, catch-up and start messages also return to
 * their sender, so that one path serves both. The static state outlives the component, which is
 * why ResetSelections has to clear it for a new lobby.
 */
namespace Varo.Multiplayer;

public sealed partial class LobbyEventMediator
{
    /// <summary>
    /// The receiving methods compare these names as text, so players understand each other only
    /// while they use the same spelling.
    /// </summary>
    public const string MODE_SELECTION = "ModeSelection";
    public const string MAP_SELECTION = "MapSelection";
    public const string COURSE_SELECTION = "CourseSelection";
    public const string PLAYER_READY = "PlayerReady";
    public const string CLOSED_ROOM = "ClosedRoom";
    public const string SKIN_SELECTION = "SkinSelection";
    public const string START_MATCH = "StartMatch";
    public const string PLAYER_LOADED = PartyMediator.PLAYER_LOADED;
    public const string COUNTDOWN = "Countdown";
    public const string PRO_MODE = "ProMode";

    /// <summary>
    /// Zero is a valid map and course, so -1 marks what is not chosen yet; the two countdowns use
    /// it for "not running".
    /// </summary>
    private const int NONE = -1;

    public static event Action<int>? OnModeChanged;

    public static event Action<int>? OnMapChanged;

    public static event Action<int>? OnCourseChanged;

    /// <summary>The host has started the match.</summary>
    public static event Action? OnMatchSelected;

    /// <summary>
    /// Hands out the list itself: SetPlayerReady changes it in place, and SyncReadyState replaces
    /// it with a new one.
    /// </summary>
    public static event Action<List<UserReadyPair>>? OnPlayerReady;

    /// <summary>
    /// The argument is the new value of CatchUp, so true means that the help is on.
    /// </summary>
    public static event Action<bool>? OnProModeChanged;

    /// <summary>The host's last choice, or -1. The host's own menu keeps its choices itself.</summary>
    public static int Mode { get; private set; } = NONE;

    public static int Map { get; private set; } = NONE;

    public static int Course { get; private set; } = NONE;

    /// <summary>The match was started before anything listened to <see cref="OnMatchSelected"/>.</summary>
    public static bool NeedsMatchStart { get; set; }

    /// <summary>Whether trailing racers are helped along in an online race.</summary>
    public static bool CatchUp { get; set; } = true;

    /// <summary>Each human member, then a loading entry for each friend who is still on the way.</summary>
    public static List<UserReadyPair> PlayersReady { get; private set; } = [];

    public static void SelectedMode(int mode)
    {
        TutorialMediator.CheckModeTute(mode);
        PartyMediator.SendMessage(MODE_SELECTION, mode, MessageTarget.OthersBuffered);
    }

    public static void SelectedMap(int map) => PartyMediator.SendMessage(MAP_SELECTION, map, MessageTarget.OthersBuffered);

    public static void SelectedCourse(int course) => PartyMediator.SendMessage(COURSE_SELECTION, course, MessageTarget.OthersBuffered);

    /// <summary>
    /// Changes nothing locally: the sender's own entry follows when the message returns through
    /// IntMessageReceived.
    /// </summary>
    public static void SetReady(bool isReady) =>
        PartyMediator.SendMessage(PLAYER_READY, isReady ? 1 : 0, MessageTarget.AllBufferedViaServer);

    public static void ToggleProMode()
    {
        CatchUp = !CatchUp;
        // CatchUp is already flipped here, yet the message goes to the sender too, because
        // OnProModeChanged is raised on receipt.
        PartyMediator.SendMessage(PRO_MODE, CatchUp ? 1 : 0, MessageTarget.AllBuffered);
    }

    public static void SelectedSkin(SkinPair skin)
    {
        GameStateAssistant.SetSelectedSkin(skin);
        me.IfAlive()?.SetSkinSelection(skin, true);
        PartyMediator.Me.skin = skin;
        PartyMediator.SendMessage(SKIN_SELECTION, FileIO.SerializeToBytes(skin, false), MessageTarget.OthersBuffered);
    }

    public static void StartMatch()
    {
        PartyMediator.SendMessage(START_MATCH, MessageTarget.AllBufferedViaServer);
        PartyMediator.CloseRoom();
    }

    private static void ResetSelections()
    {
        PlayersReady = [];
        (Mode, Map, Course) = (NONE, NONE, NONE);
        (ContinueCountDown, MatchCountDown) = (NONE, NONE);
        NeedsMatchStart = false;
    }

    /// <summary>
    /// GetUser gives null for an unknown sender, which does not match the pattern, so such a
    /// message is not taken for the host's.
    /// </summary>
    private static bool IsFromHost(int sender) => PartyMediator.GetUser(sender) is { order: 0 };

    private static void SyncReadyState(List<User> party)
    {
        List<UserReadyPair> known = PlayersReady;
        PlayersReady = [];
        foreach (User member in party.Where(member => !member.isBot))
        {
            // Members who are already listed keep their ready state through a rebuild; new ones
            // start unready.
            int index = known.FindIndex(entry => entry.user.id == member.id);
            PlayersReady.Add(index >= 0 ? known[index] : new UserReadyPair(member, ReadyState.Unready));
        }

        // With three users in the room and two humans in the party, one loading entry is added;
        // outside a room there is none.
        while (RoomMediator.InRoom() && PlayersReady.Count < RoomMediator.Room.users.Count)
        {
            PlayersReady.Add(new UserReadyPair(new User(), ReadyState.Loading));
        }

        OnPlayerReady?.Invoke(PlayersReady);
    }

    private static void SetPlayerReady(int id, bool state)
    {
        int index = PlayersReady.FindIndex(entry => entry.user.id == id);
        if (index >= 0)
        {
            // WithData returns the changed entry, which has to be written back into the list.
            PlayersReady[index] = PlayersReady[index].WithData(state ? ReadyState.Ready : ReadyState.Unready);
        }

        OnPlayerReady?.Invoke(PlayersReady);
    }

    private static void OnMatchStarted(int host)
    {
        // The host's choices are sent to the others alone, so its own Mode, Map and Course may
        // still be -1 and it is exempt. A guest who has a map but no course ignores the start.
        if (host != PartyMediator.MyId && (Mode == NONE || Map == NONE || Course == NONE))
        {
            Log.Warning("LobbyEventMediator - The host started a match without choosing one");
        }
        else if (OnMatchSelected is null)
        {
            NeedsMatchStart = true;
        }
        else
        {
            OnMatchSelected();
        }
    }

    private void MessageReceived(string eventName, int sender)
    {
        switch (eventName)
        {
            case PLAYER_LOADED:
                CheckEveryoneLoaded();
                // While a countdown is running, a new arrival makes the host restart its clock and
                // send 60 seconds to the others.
                ShareCountdown();
                break;
            case START_MATCH when IsFromHost(sender):
                OnMatchStarted(sender);
                break;
            // The host gets this as well, since CloseRoom sends it to all. Leaving the waiting
            // status here makes a further CloseRoom do nothing.
            case CLOSED_ROOM when IsFromHost(sender):
                SetLobbyStatus(LobbyStatus.Ready);
                RoomMediator.CloseRoom();
                SyncParty(PartyMediator.Users);
                break;
        }
    }

    private void IntMessageReceived(string eventName, int sender, int payload)
    {
        if (eventName == PLAYER_READY && PartyMediator.GetUser(sender) is not null)
        {
            SetPlayerReady(sender, payload == 1);
            AvatarOf(sender)?.GetAnim<CharAnimLobby>()?.ReadyUp();
        }
        else if (IsFromHost(sender))
        {
            ApplyHostsChoice(eventName, payload);
        }
    }

    /// <summary>
    /// A payload outside its range matches no case and is dropped: for a map, both -1 and MAP_COUNT
    /// itself are refused.
    /// </summary>
    private void ApplyHostsChoice(string eventName, int payload)
    {
        switch (eventName, payload)
        {
            case (MODE_SELECTION, _) when Enum.IsDefined((GameMode)payload):
                Mode = payload;
                OnModeChanged?.Invoke(payload);
                break;
            case (MAP_SELECTION, >= 0 and < DataConstants.MAP_COUNT):
                Map = payload;
                OnMapChanged?.Invoke(payload);
                break;
            case (COURSE_SELECTION, >= 0 and < DataConstants.COURSES_PER_MAP):
                Course = payload;
                OnCourseChanged?.Invoke(payload);
                break;
            case (COUNTDOWN, > 0 and <= COUNT_DOWN_LENGTH):
                // The new countdown resets the start time shared with those still running, so they
                // do not end at their earlier time.
                Run(CountDown(payload));
                break;
            case (PRO_MODE, _):
                CatchUp = payload == 1;
                OnProModeChanged?.Invoke(CatchUp);
                break;
        }
    }

    private void ByteMessageRecieved(string eventName, int sender, byte[]? payload)
    {
        Log.Info($"btye message {eventName} received from : {sender}");
        if (eventName == SKIN_SELECTION && payload is not null)
        {
            // A skin is the sender's own choice, so the sender need not be the host. The false
            // argument matches the one used for serialising in SelectedSkin.
            AvatarOf(sender)?.SetSkinSelection(FileIO.Deserialize<SkinPair>(payload, false), true);
        }
    }
}
