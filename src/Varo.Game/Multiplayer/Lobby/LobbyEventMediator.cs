/*
 * Runs the life of one lobby scene. OnCreate subscribes to the party's events and clears the
 * static state; the first frame then chooses between joining the party of the current room,
 * reporting back to the party already joined, and playing offline. From there events drive it:
 * loaded messages, departures and the finished set-up lead to a synced party and a new status.
 * Status is static and outlives the component, so OnCreate has to set it anew.
 */
namespace Varo.Multiplayer;

/// <summary>Stands in the lobby between the party and the menus: sets the party up, seats it, and carries the host's choices.</summary>
public sealed partial class LobbyEventMediator : Component
{
    private const int LOBBY_SEED_RANGE = 9999;

    /// <summary>
    /// Set when OnCreate has started a mock party and requested another lobby. This instance has
    /// then subscribed to nothing and must leave its first frame alone.
    /// </summary>
    private bool _resetting;

    // Back from a race, an avatar spawned before everyone has loaded would land in the stragglers' old scene.
    private bool _awaitingMembers;

    public static event Action<LobbyStatus>? OnLobbyStatusChanged;

    /// <summary>A title and a message for the lobby's menu.</summary>
    public static event Action<string, string>? OnErrorOccured;

    public static LobbyStatus Status { get; private set; }

    /// <summary>
    /// Status changes before the event, so that listeners who read it find the new value. Setting
    /// the same status again raises the event again.
    /// </summary>
    public static void SetLobbyStatus(LobbyStatus status)
    {
        Status = status;
        Log.Info($"Setting lobby to status: {status}");
        OnLobbyStatusChanged?.Invoke(status);
        if (!TutorialMediator.TutorialInProgress && VoiceLineFor(status) is { } line)
        {
            AudioManager.Instance.Play(line, new AudioOptions { type = AudioType.VO });
        }
    }

    public static void LookForMatch()
    {
        if (Status == LobbyStatus.Ready)
        {
            // Set before the search starts: a failure reported within the call sets Ready, which a
            // later assignment would overwrite.
            SetLobbyStatus(LobbyStatus.SearchingForGame);
            MatchFinder.FindGame();
        }
    }

    public static void CancelMatchSearch()
    {
        // Once a game is found the status has moved on, so a late cancel does nothing and cannot
        // disturb the change of lobby.
        if (Status == LobbyStatus.SearchingForGame)
        {
            MatchFinder.CancelSearch();
            SetLobbyStatus(LobbyStatus.Ready);
        }
    }

    /// <summary>Stops waiting for more players.</summary>
    public static void CloseRoom()
    {
        Log.Info("closing room");
        if (Status == LobbyStatus.WaitingForMorePlayers)
        {
            // The status does not change here but in MessageReceived, on the host as well, since
            // the message goes to everyone.
            PartyMediator.SendMessage(CLOSED_ROOM, MessageTarget.All);
            RoomMediator.CloseRoom();
            PartyMediator.CloseRoom();
        }
    }

    public static void LeaveParty()
    {
        // The party is left first, because the new lobby decides from the room and the party state
        // what to set up.
        PartyMediator.LeaveParty();
        StateMachine.FadeLoadState(new LobbyState(""));
    }

    public static void ReportError(string error) => OnErrorOccured?.Invoke("Multiplayer", error);

    protected override void OnCreate()
    {
        if (!PartyMediator.Initialised)
        {
            _resetting = true;
            PartyMediator.InitMock(setupParty: false);
            StateMachine.FadeLoadState(new LobbyState(""));
            return;
        }

        // Assigned directly, so no event is raised for it and no voice line looked up.
        Status = LobbyStatus.Initialising;
        // The party's events are static, so each subscription is paired with its removal; a
        // handler left behind would keep this component in memory and go on being called.
        Listen(() => PartyMediator.OnPartyChanged += SyncParty, () => PartyMediator.OnPartyChanged -= SyncParty);
        Listen(
            () => PartyMediator.OnPlayerInstantiated += PlayerInstantiated,
            () => PartyMediator.OnPlayerInstantiated -= PlayerInstantiated);
        Listen(
            () => PartyMediator.OnHostSwitchToMe += _OnHostSwitchToMe,
            () => PartyMediator.OnHostSwitchToMe -= _OnHostSwitchToMe);
        Listen(
            () => PartyMediator.OnPlayerDisconnect += OnPlayerDisconnect,
            () => PartyMediator.OnPlayerDisconnect -= OnPlayerDisconnect);
        Listen(
            () => PartyMediator.OnMessageReceived += MessageReceived,
            () => PartyMediator.OnMessageReceived -= MessageReceived);
        Listen(
            () => PartyMediator.OnIntMessageReceived += IntMessageReceived,
            () => PartyMediator.OnIntMessageReceived -= IntMessageReceived);
        Listen(
            () => PartyMediator.OnByteMessageReceived += ByteMessageRecieved,
            () => PartyMediator.OnByteMessageReceived -= ByteMessageRecieved);
        ResetSelections();
        PreparePlaces();
    }

    protected override void OnFirstFrame()
    {
        if (_resetting)
        {
            return;
        }

        // Being online is not enough: when a new room has been found, the player may still be
        // online in the previous party, whose id differs.
        bool isInRoomsParty = PartyMediator.State == PartyState.Online && PartyMediator.RoomId == RoomMediator.Room.roomId;
        if (RoomMediator.InRoom() && !isInRoomsParty)
        {
            JoinRoomsParty();
        }
        else if (RoomMediator.InRoom() || PartyMediator.State == PartyState.Offline)
        {
            RejoinParty();
        }
        else
        {
            // Reached without a room when the state is not Offline either, for instance Unset
            // after a party was left.
            PartyMediator.SetupOffline(OnSetupOffline);
        }
    }

    private static string? VoiceLineFor(LobbyStatus status) => status switch
    {
        LobbyStatus.SearchingForGame => TutorialMediator.CheckOnlineTute() ? null : "VO-ONLINE-SEARCHING",
        LobbyStatus.WaitingForGame => "VO-ONLINE-CONNECTED",
        LobbyStatus.JoingGame => "VO-ONLINE-JOINING",
        LobbyStatus.WaitingForMorePlayers => "VO-ONLINE-WAITING",
        _ => null,
    };

    private static void OnSetupOffline() => SetLobbyStatus(LobbyStatus.Ready);

    /// <summary>
    /// PartyMediator has rebuilt the user list by now. The new host's ready state is cleared for
    /// everyone through the usual ready message.
    /// </summary>
    private static void _OnHostSwitchToMe() => SetReady(false);

    private void JoinRoomsParty()
    {
        if (PartyMediator.State == PartyState.Online)
        {
            // Leaves the old party's service room alone; LeaveParty would also give up the
            // platform room that is about to be joined.
            PartyMediator.LeaveServiceRoom();
        }

        CatchUp = true;
        if (RoomMediator.Room.isCrossplay)
        {
            PartyMediator.SetupCrossplay(OnSetupOnline);
        }
        else
        {
            PartyMediator.SetupOnline(RoomMediator.Room.roomId, OnSetupOnline);
        }
    }

    private void RejoinParty()
    {
        if (PartyMediator.CheckConnection())
        {
            // Set before the loaded event goes out, since CheckEveryoneLoaded returns at once
            // while this is false.
            _awaitingMembers = true;
            PartyMediator.SendPlayerLoadedEvent();
        }
        else
        {
            ExitFromDisconnect();
        }
    }

    private void OnSetupOnline()
    {
        if (!RoomMediator.InRoom())
        {
            Log.Error("Online but not in a room, returning");
            return;
        }

        // Members of one room derive the same seed from its id: 123456 gives 3468, for example.
        // The remainder stays below 9999 and so fits an int.
        BotMediator.CurrentSeed = (int)(RoomMediator.Room.roomIdLong % LOBBY_SEED_RANGE);
        Log.Info($"Set random seed to {BotMediator.CurrentSeed}");
        if (RoomInviter.PrepareForInviting)
        {
            RoomInviter.ReadyToInvite();
            SetLobbyStatus(LobbyStatus.InvitingPlayers);
            return;
        }

        SetLobbyStatus(RoomMediator.Room.friendly ? LobbyStatus.Ready : LobbyStatus.WaitingForMorePlayers);
        if (RoomMediator.Room.isCrossplay)
        {
            SyncParty(PartyMediator.Users);
        }
    }

    private void CheckEveryoneLoaded()
    {
        // Humans alone are counted: with three in the party, the first two loaded messages end
        // here and the third goes on.
        if (!_awaitingMembers || PartyMediator.playersInCurrentScene != PartyMediator.PlayersInParty())
        {
            return;
        }

        _awaitingMembers = false;
        PartyMediator.playersInCurrentScene = 0;
        // OnCreate has overwritten the status, so a search that is still running is restored from
        // MatchFinder.
        Status = MatchFinder.Searching ? LobbyStatus.SearchingForGame : LobbyStatus.Ready;
        SyncParty(PartyMediator.Users);
    }

    private void OnPlayerDisconnect(User user)
    {
        Log.Info($"player disconnected: {user.name}");
        if (Status == LobbyStatus.WaitingForMorePlayers && RoomMediator.Room.isCrossplay)
        {
            RoomMediator.CloseRoom();
        }

        if (user.IsMe())
        {
            ExitFromDisconnect();
        }

        // The departed player has to go from the room's list before SyncReadyState compares its
        // count with the party, or a loading entry would take their place.
        RoomMediator.Room.users.RemoveAll(member => member.platformUser.id == user.platformUser.id);
        SyncReadyState(PartyMediator.Users);
        // A departure can complete the wait: with two of three loaded and the third gone, the
        // counts agree at two.
        CheckEveryoneLoaded();
    }

    private void ExitFromDisconnect()
    {
        // Cleared first, so that the CheckEveryoneLoaded at the end of OnPlayerDisconnect does not
        // go on to sync the party.
        _awaitingMembers = false;
        if (StateMachine.IsFading)
        {
            // The running change waits for an avatar, so this lobby has to come up, offline.
            RoomMediator.LeaveRoom();
            PartyMediator.SetupOffline(() =>
            {
                KeepOnlyOwnAvatar();
                OnSetupOffline();
            });
        }
        else
        {
            LeaveParty();
        }

        ErrorReporter.Report(GameEventMediator.ERROR_MSG, 0, 0);
    }
}
