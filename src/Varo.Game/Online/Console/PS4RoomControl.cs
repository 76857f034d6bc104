/*
 * Creates, joins, leaves and describes the console room behind a party, turning toolkit replies
 * into results for the callbacks. Init subscribes to the two system events and registers the
 * region attribute. An event that arrives during play goes through ExitIfOnline, which holds the
 * next step until the old room's leave request has been answered, and ends in EnterOrReport, which
 * announces the new room or reports the error. Play Together invitations wait in a static delegate
 * until SetRegion releases them.
 */
using System.Text;

namespace Varo.Online;

/// <summary>Keeps the party's platform room as a private room of the console's network, with its region in an attribute.</summary>
public sealed class PS4RoomControl : IRoomControl
{
    private const int MAX_MEMBERS = 8;
    private const int REGION_LETTERS = 5;

    /// <summary>
    /// Registration, writing and reading share this one definition, so the attribute's name cannot
    /// differ between them.
    /// </summary>
    private static readonly RoomAttributeKind _regionMeta = new("REGION", MaxBytes: 64);

    private bool _initialised;
    /// <summary>
    /// The step that waits for the current room to be left; null when nothing waits.
    /// </summary>
    private Action? _leaveCallback;

    public event Action<RoomData>? OnRoomExternallyJoined;

    /// <summary>The room as it was at the last successful join.</summary>
    public static ConsoleRoom? LastRoomResponse { get; private set; }

    /// <summary>Invitations that wait until their room has a region; called with that room's id and region.</summary>
    public static Action<ulong, string>? SendPlayTogetherInvites { get; set; }

    /// <summary>
    /// Shared by the launch checker's direct call and CreatePrivateRoom, so both make the same kind
    /// of room. The region attribute starts with no bytes, and SetRegion fills it in later.
    /// </summary>
    public static CreateRoomRequest CreateRoomRequest() =>
        new("Online Room", MAX_MEMBERS, [new RoomAttribute(_regionMeta.Name, [])], App.AssetFolder + "/PS4SessionImage.jpg")
        {
            IsPrivate = true,
            MigratesOwner = true,
            IsMesh = true,
            JoinsAllLocalUsers = true,
            World = 1,
        };

    public static RoomData ConvertRoom(ConsoleRoom room)
    {
        // Cuts to five characters first and filters for capitals afterwards: "EUabc" gives "EU",
        // but "abcdeF" gives an empty string, because the F is in sixth place.
        string region = string.Concat(RegionIn(room.Attributes).Take(REGION_LETTERS).Where(char.IsUpper));
        Log.Info($"Converted room with region: {region}");
        return new RoomData(room.Id, [], friendly: true, region, crossplay: false);
    }

    public void Init()
    {
        // Subscribing also starts the event listener if it is not running. Handlers add up, so a
        // second Init would make each event be handled twice.
        PS4EventListener.Subscribe(ToolkitFunction.SessionInvitation, HandleInviteEvent);
        PS4EventListener.Subscribe(ToolkitFunction.PlayTogetherHost, HandlePlayTogetherEvent);
        SetInitConfiguration();
    }

    public void SetInitConfiguration()
    {
        // A missing response or a failure leaves the flag false, so a later call tries again;
        // after a success, further calls do nothing.
        if (!_initialised && PS4Utils.Call(new ConfigureMatchingRequest([_regionMeta])) is { } response)
        {
            _initialised = response.ReturnCode == ReturnCodes.SUCCESS;
            Log.Info(_initialised ? "SetInitConfiguration - Success" : "SetInitConfiguration - Failure");
        }
    }

    public void CreatePrivateRoom(Action<Result<RoomData>>? callback)
    {
        Log.Info($"UserId: {PS4LaunchChecker.LocalUser.userId}");
        PS4Utils.Send(CreateRoomRequest(), OnCreated, exception => callback?.Invoke(NoRoom(Result.Failure(exception.ExtendedMessage))));

        void OnCreated(ToolkitResponse? response)
        {
            Log.Info($"******Create private room response returned: {response?.ReturnCodeName}");
            if (PS4Utils.IsError("Create Private Room", response, out Result result, out ConsoleRoom? created))
            {
                callback?.Invoke(NoRoom(result));
                return;
            }

            RoomData room = ConvertRoom(created);
            Log.Info($"created room : {FileIO.SerializeToString(room, false)}");
            callback?.Invoke(Result<RoomData>.Success(room));
        }
    }

    /// <summary>The id may also be the key of a stored invitation.</summary>
    public void JoinRoom(ulong roomId, Action<Result<RoomData>>? callback)
    {
        // For a plain room id nothing is found and the session is null. For an invitation's key
        // the session id is taken out, so the same key cannot serve a second join.
        PS4Invitations.HasInvitation(roomId, out string? session);
        PS4Utils.Send(new JoinRoomRequest(roomId, session), OnJoined, exception => callback?.Invoke(NoRoom(Result.Failure(exception.ExtendedMessage))));

        void OnJoined(ToolkitResponse? response)
        {
            if (PS4Utils.IsError("Joining Room", response, out Result result, out ConsoleRoom? joined))
            {
                Log.Info($"join room did not succeed, code: {result.error}");
                callback?.Invoke(NoRoom(result));
                return;
            }

            LastRoomResponse = joined;
            callback?.Invoke(Result<RoomData>.Success(ConvertRoom(joined)));
        }
    }

    /// <summary>
    /// A reply and an exception both lead to OnLeft, so a failed request does not strand the step
    /// that waits for the leave.
    /// </summary>
    public void LeaveRoom(RoomData room) => PS4Utils.Send(new LeaveRoomRequest(room.roomIdLong), _ => OnLeft(), _ => OnLeft());

    /// <summary>A console room stays joinable.</summary>
    public void CloseRoom(RoomData room) { }

    public void SetRegion(RoomData room, string region)
    {
        Log.Info($"PS4RoomControl - setting region to: {region}");
        var attribute = new RoomAttribute(_regionMeta.Name, Encoding.UTF8.GetBytes(region));
        PS4Utils.Send(new SetRoomAttributeRequest(room.roomIdLong, attribute), null, null);
        Action<ulong, string>? waiting = SendPlayTogetherInvites;
        // Cleared before the call, so the invitations go out once even if the handler leads back
        // here.
        SendPlayTogetherInvites = null;
        // Passes the mediator's current room, which InviteIfIn compares with the room made for the
        // group.
        waiting?.Invoke(RoomMediator.Room.roomIdLong, region);
    }

    public void GetRegion(Action<Result<string>>? callback)
    {
        Log.Info("PS4RoomControl - Getting region");
        var request = new RoomInfoRequest(RoomMediator.Room.roomIdLong, RoomVisibility.External);
        PS4Utils.Send(request, OnInfo, exception => callback?.Invoke(new(false, "", 0, exception.ExtendedMessage)));

        void OnInfo(ToolkitResponse? response)
        {
            // Stays null after an error response, while a room whose region has not been written
            // yet gives an empty string.
            string? region = null;
            if (!PS4Utils.IsError("Get Room Info", response, out Result result, out ExternalRoomInfo? info))
            {
                region = RegionIn(info.Attributes);
                Log.Info($"Found region to be: {region}");
            }

            callback?.Invoke(new Result<string>(result, region));
        }
    }

    /// <summary>
    /// Only a matching reply counts as open: a null response, a server error, another kind of body
    /// and a closed room all give false.
    /// </summary>
    public void IsRoomOpen(RoomData room, Action<bool>? callback) => PS4Utils.Send(
        new RoomInfoRequest(room.roomIdLong, RoomVisibility.Internal),
        response => callback?.Invoke(response is { ServerError: null, Body: InternalRoomInfo { IsClosed: false } }),
        _ => callback?.Invoke(false));

    /// <summary>The player started Play Together from the system while the game runs.</summary>
    public void HandlePlayTogetherEvent(ToolkitEvent received)
    {
        Log.Info($"recieved play together event: {received.Response?.ReturnCodeName ?? " null"}");
        if (PS4Utils.IsError("Play Together Launch", received.Response, out Result result, out PlayTogetherGroup? group))
        {
            PS4Utils.Report(result);
            return;
        }

        ExitIfOnline(() => CreatePrivateRoom(created =>
        {
            if (created.isSuccessful)
            {
                // Set before the room is announced, because entering it may bring the call to
                // SetRegion that releases these invitations. A failed creation leaves the delegate
                // as it was.
                SendPlayTogetherInvites = (roomId, _) => InviteIfIn(roomId, created.payload, group);
            }

            EnterOrReport(created);
        }));
    }

    /// <summary>The player accepted an invitation from the system while the game runs.</summary>
    public void HandleInviteEvent(ToolkitEvent received)
    {
        Log.Info($"recieved invite event: {received.Response?.ReturnCodeName ?? " null"}");
        if (PS4Utils.IsError("Invite Launch", received.Response, out Result result, out SessionInvitation? invitation))
        {
            PS4Utils.Report(result);
            return;
        }

        // The lambda runs only after any online party has been left, so the invitation is stored
        // just before its key is used in place of a room id.
        ExitIfOnline(() => JoinRoom(PS4Invitations.StoreInvitation(invitation.SessionId), EnterOrReport));
    }

    /// <summary>Leaves an online party first, and goes on once its room has been left.</summary>
    public void ExitIfOnline(Action callback)
    {
        if (PartyMediator.State == PartyState.Online)
        {
            // Stored before leaving, since the leave may be answered inside the call. A second
            // event before then replaces the waiting step.
            _leaveCallback = callback;
            PartyMediator.LeaveParty();
        }
        else
        {
            callback();
        }
    }

    /// <summary>
    /// Pairs the failure with an empty room, so a callback always has a room to read.
    /// </summary>
    private static Result<RoomData> NoRoom(Result failure) => new(failure, RoomData.Empty());

    /// <summary>
    /// The last attribute of that name wins, and a missing one gives an empty string. Zero
    /// characters at the end are padding to the reader: "EU\0\0" becomes "EU".
    /// </summary>
    private static string RegionIn(RoomAttribute[] attributes) =>
        Encoding.UTF8.GetString(attributes.LastOrDefault(attribute => attribute.Name == _regionMeta.Name)?.Value ?? []).TrimEnd('\0');

    private static void InviteIfIn(ulong currentRoom, RoomData madeForGroup, PlayTogetherGroup group)
    {
        // The player may have moved to another room before a region was set; the group is not
        // invited there.
        if (currentRoom == madeForGroup.roomIdLong)
        {
            PS4LaunchChecker.SendPlayTogetherInvites(group.Invitees);
        }
    }

    private void OnLeft()
    {
        // The leave may complete inside the call that is still emptying the room mediator.
        Coroutiner.WaitFrameThenAction(_leaveCallback);
        // The delegate has already been handed over, so clearing the field does not cancel it. It
        // keeps a later, ordinary leave from running the same step again.
        _leaveCallback = null;
    }

    private void EnterOrReport(Result<RoomData> result)
    {
        if (result.isSuccessful)
        {
            OnRoomExternallyJoined?.Invoke(result.payload);
        }
        else
        {
            ErrorReporter.Report(result.error, result.statusCode, 0);
        }
    }
}
