/*
 * Fetches the player's profile, runs the account's start-up step, and then answers whether a
 * launch notification is waiting. GetPlatformUser has to complete before the two launch questions,
 * because TakeLaunch relies on the flags that TakeProfile sets. For Play Together,
 * LaunchedInClosedRoom remembers the invitees, RequestPartyCommunication makes the real room, and
 * SendRegionToLaunchRoom sets its region and invites them. An invitation goes through
 * LaunchedWithInvite instead, which hands out a key that the room control later exchanges for the
 * session id.
 */
namespace Varo.Online;

/// <summary>Finds the console's player, and whether the system started the game for Play Together or an invitation.</summary>
public sealed class PS4LaunchChecker : ILaunchChecker
{
    // The launch room does not exist yet; the detection only wants an id that is not 0.
    private const ulong UNMADE_ROOM_ID = int.MaxValue;

    /// <summary>
    /// Stays empty unless a Play Together launch was followed, and sending invitations to an empty
    /// list does nothing.
    /// </summary>
    private static ConsoleProfile[] _playTogetherInvitees = [];

    /// <summary>
    /// Both flags are false until the account step has run.
    /// </summary>
    private bool _authorised;
    private bool _accountCheckFailed;

    /// <summary>The player as last fetched.</summary>
    public static PlatformUser Profile { get; private set; } = new();

    public static ConsoleLogin LocalUser => GetLoggedInUser();

    /// <summary>The first login with a network account; all zeros when there is none.</summary>
    public static ConsoleLogin GetLoggedInUser() =>
        Array.Find(ConsoleToolkit.Network.LocalUsers, login => login is { userId: not ConsoleLogin.INVALID_USER, accountId: not 0 });

    public static string GetLocalName() => "";

    public static void SendPlayTogetherInvites(ConsoleProfile[] invitees)
    {
        if (invitees.Length == 0)
        {
            return;
        }

        ulong[] recipients = [.. invitees.Select(invitee => invitee.AccountId)];
        Array.ForEach(recipients, id => Log.Info($"     Invitee: {id}"));
        // Invites into the room mediator's current room, so that room must be set before this is
        // called.
        PS4Utils.Call(new InvitationRequest(RoomMediator.Room.roomIdLong, "Come race in varo!", recipients, ShowsDialog: false));
    }

    public static RoomData CreateRoomSync()
    {
        ToolkitResponse? response = PS4Utils.Call(PS4RoomControl.CreateRoomRequest());
        Log.Info($"CreateRoomSync response returned: {response?.ReturnCodeName}");
        // A missing response, another return code or an unexpected body all fall through to the
        // empty room below.
        if (response is { ReturnCode: ReturnCodes.SUCCESS, Body: ConsoleRoom room })
        {
            return PS4RoomControl.ConvertRoom(room);
        }

        Log.Info($"Has Error: {response?.ServerError is not null}");
        Log.Info($"Error: {response?.ServerError?.Json}");
        return RoomData.Empty();
    }

    public void InitLaunchChecker() => Log.Info("Init ps4 launch checker");

    public void GetPlatformUser(Action<PlatformUser>? callback)
    {
        ulong accountId = GetLoggedInUser().accountId;
        Log.Info($"user.AccountId: {accountId}");
        if (accountId == 0)
        {
            // Without a network login the caller gets an empty profile at once, and the account
            // step does not run.
            Profile = new PlatformUser();
            callback?.Invoke(Profile);
            return;
        }

        PS4Utils.Send(new ProfileRequest(accountId), OnResponse, OnException);

        void OnResponse(ToolkitResponse? response)
        {
            TakeProfile(response);
            callback?.Invoke(Profile);
        }

        void OnException(ToolkitException exception)
        {
            Log.Error($"Aysnc call failed: {exception.Message}");
            ErrorReporter.Report("Failed to fetch user", 0, 0);
            // The caller gets an offline player, but Profile keeps its earlier value and the
            // account step is skipped.
            callback?.Invoke(PlatformUser.Offline());
        }
    }

    public void LaunchedInClosedRoom(Action<bool, RoomData>? callback)
    {
        const string UNAVAILABLE = "Could not launch play together, Network not available";
        if (TakeLaunch<PlayTogetherGroup>(ToolkitFunction.PlayTogetherHost, "Play Together", UNAVAILABLE) is not { } group)
        {
            callback?.Invoke(false, RoomData.Empty());
            return;
        }

        Log.Info($"Invitees: {FileIO.SerializeToString(group.Invitees.Select(invitee => invitee.OnlineId).ToList(), false)}");
        Log.Info("Reacieved play together host event");
        _playTogetherInvitees = group.Invitees;
        // This player comes first, as the host, so Profile must have been fetched by now. Two
        // invitees give a list of three, with no pictures for the guests.
        List<User> members =
            [new(Profile.name, Profile.id, Profile.picLink), .. group.Invitees.Select(invitee => new User(invitee.OnlineId, invitee.AccountId, ""))];
        callback?.Invoke(true, new RoomData(UNMADE_ROOM_ID, members, friendly: true, "", crossplay: false));
    }

    public void LaunchedWithInvite(Action<bool, ulong>? callback)
    {
        const string UNAVAILABLE = "Could not launch from invite, Network not available";
        if (TakeLaunch<SessionInvitation>(ToolkitFunction.SessionInvitation, "Invite Launch", UNAVAILABLE) is not { } invitation)
        {
            callback?.Invoke(false, 0);
            return;
        }

        Log.Info($"Launched into match, accepted invite: {invitation.IsAccepted}");
        // The callback can carry only a number, while a session id is text.
        // PS4RoomControl.JoinRoom takes the text out again by this key.
        ulong key = PS4Invitations.StoreInvitation(invitation.SessionId);
        callback?.Invoke(true, key);
    }

    public void RequestPartyCommunication() => RoomMediator.SetRoom(CreateRoomSync());

    public void SendRegionToLaunchRoom(string region)
    {
        // The region is set before the invitations go out, since an invitee may join as soon as
        // one arrives.
        RoomMediator.SetRoomRegion(region, alertPlatform: true);
        SendPlayTogetherInvites(_playTogetherInvitees);
    }

    /// <summary>Never answers: on the console, a launch into a closed room always makes this player the host.</summary>
    public void AwaitRegion(Action<string>? callback) { }

    private void TakeProfile(ToolkitResponse? response)
    {
        // Reset first, so that a failed fetch leaves an empty profile and not the previous
        // player's.
        Profile = new PlatformUser();
        if (!PS4Utils.IsError("Fetch user", response, out Result result, out ConsoleProfile? own))
        {
            Profile = new PlatformUser { id = own.AccountId, name = own.OnlineId, picLink = own.AvatarUrl };
        }
        else if (response?.ReturnCode != ReturnCodes.AGE_RESTRICTED)
        {
            // Other errors end here. An age-restricted account falls through with its empty
            // profile, so the account step still runs for it.
            Log.Error($"failed to fetch user: {result.error}");
            ErrorReporter.Report("Failed to fetch user", 0, 0);
            return;
        }

        Result check = PS4AccountServices.Init(LocalUser.userId, out _authorised);
        _accountCheckFailed = !check.isSuccessful;
        if (_accountCheckFailed)
        {
            PS4Utils.Report(check);
        }
    }

    /// <summary>The body of a launch notification that the pump has kept, if there is one and it can be followed.</summary>
    private T? TakeLaunch<T>(ToolkitFunction kind, string action, string unavailable) where T : class
    {
        // This takes the notification out, so a launch is tried only once, even if it cannot be
        // followed below.
        if (!PS4EventListener.IsCached(kind, out ToolkitEvent? launch))
        {
            return null;
        }

        RoomLaunchChecker.SkipTitle = true;
        // Tested before the failure flag, because both can be true: availability succeeded but the
        // parental controls could not be read. Such a launch is still followed.
        if (_authorised)
        {
            if (!PS4Utils.IsError(action, launch?.Response, out Result result, out T? body))
            {
                return body;
            }

            PS4Utils.Report(result);
        }
        else if (_accountCheckFailed)
        {
            // TakeProfile has already reported this failure to the player, so it is only logged
            // here.
            Log.Info("Skipping invite launch since we errored previously");
        }
        else
        {
            // Reached when the account step never ran, for want of a login or a profile, or when
            // it succeeded without authenticating, as after an age restriction on the availability
            // request.
            ErrorReporter.Report(unavailable, 0, 0);
        }

        return null;
    }
}
