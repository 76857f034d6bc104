/*
 * Sets up rooms and party when the component is created, and starts the region hand-off of a
 * coordinated launch once the party is initialised. CacheLaunchDetails must have run before that
 * moment, since OnUserInitialised returns early unless CoordinatedLaunch is set. The launch
 * details and both flags are static and shared by all instances, while the hand-off belongs to one
 * component. AwaitingRoomRegion ends when the local player proves to be the host or when a guest
 * receives the region.
 */
using Varo.Protocol;

namespace Varo.Online;

/// <summary>Starts the party and the rooms for a test run on a desktop, and holds an older form of the launch handling.</summary>
public sealed class OculusPartyMediator : Component
{
    private static LaunchDetails _launchDetails = new(LaunchType.Normal);

    /// <summary>Starts inside a fixed room.</summary>
    public bool editorOnlineMode;

    public int editorRoomId = 12345;

    private Action? _initCallback;
    private RegionHandOff? _handOff;

    public static bool CoordinatedLaunch { get; private set; }

    public static bool AwaitingRoomRegion { get; private set; }

    public static void CacheLaunchDetails()
    {
        _launchDetails = OnlineServices.Platform.Launch;
        Log.Info($"Lauch Type: {_launchDetails.Type}");
        RoomMediator.Init(editorMode: false);
        if (_launchDetails.Type == LaunchType.Invitation)
        {
            // Only the room: the users in the details carry invitation tokens.
            Log.Info("Was launched from invite ");
            Log.Info($"Launch Details: room {_launchDetails.RoomId}");
            // The lobby is loaded from the callback, and only if the join succeeded.
            RoomMediator.JoinRoom(_launchDetails.RoomId, OnInvitedRoomJoined);
        }
        else if (_launchDetails.Type == LaunchType.Coordinated)
        {
            (CoordinatedLaunch, AwaitingRoomRegion) = (true, true);
            // Both flags are set before the room, so code that runs inside SetRoom already sees
            // the wait for a region.
            RoomMediator.SetRoom(OculusLaunchChecker.RoomOf(_launchDetails));
        }
    }

    public void Init(Action? callback)
    {
        // Run at once here, and kept so that GetUserCallback can run it again after the login
        // reply.
        _initCallback = callback;
        callback?.Invoke();
    }

    public void GetUserCallback(Reply<Account> message)
    {
        if (message.IsError)
        {
            Log.Error($"Login failed. Error: {message.Error.Message}");
            // A failed login still initialises the party, without a user, and the callback below
            // still runs.
            PartyMediator.Init();
        }
        else
        {
            var me = new User(message.Value.Name, message.Value.Id, "");
            PartyMediator.Init(me);
            PartyLogger.PrintMessage($"Oculus User [id: {me.platformUser.id}, name:{me.name}], pic {me.platformUser.picLink}");
        }

        _initCallback?.Invoke();
    }

    public void SendMessageToParty(string message) => _handOff?.SendToGuests(message);

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        // Subscribed before InitEditor, so an event raised during that call is not missed.
        Listen(() => PartyMediator.OnInitialised += OnUserInitialised, () => PartyMediator.OnInitialised -= OnUserInitialised);
        RoomMediator.Init(editorMode: true);
        if (editorOnlineMode)
        {
            RoomMediator.SetRoom(new RoomData((ulong)editorRoomId, [], friendly: true, nameof(CloudRegion.AU), crossplay: false));
        }

        PartyMediator.InitEditor();
    }

    protected override void OnAppQuit() => RoomMatchmaker.OnQuit();

    private static void OnInvitedRoomJoined(Result<RoomData> result)
    {
        if (result.isSuccessful)
        {
            Log.Info("joined room from invite, loading lobby");
            StateMachine.FadeLoadState(new LobbyState(""));
        }
    }

    private static void OnRegion(string region)
    {
        // The region is stored before the flag falls, so whoever sees the wait ended finds the
        // region set.
        RoomMediator.SetRoomRegion(region, alertPlatform: false);
        AwaitingRoomRegion = false;
    }

    private void OnUserInitialised()
    {
        Log.Info($"user initialised, coord launch: {CoordinatedLaunch}");
        if (!CoordinatedLaunch)
        {
            return;
        }

        _handOff = new RegionHandOff(_launchDetails, this) { RegionReceived = OnRegion };
        // The first user in the launch is the host. A null or empty list takes the guest branch.
        if (_launchDetails.Users is [var host, ..] && host.Id == PartyMediator.Me.platformUser.id)
        {
            Log.Info("I am oculus host, begging region setting");
            AwaitingRoomRegion = false;
            _handOff.ConnectToGuests();
        }
        else
        {
            Log.Info("I am not the oculus host, awaiting connection");
        }
    }
}
