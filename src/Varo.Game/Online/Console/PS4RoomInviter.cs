namespace Varo.Online;

/// <summary>The console's friends, and invitations to them through the system's dialog.</summary>
public sealed class PS4RoomInviter : IRoomInvite
{
    // No secret: the console invites by account id, and the party panel only wants a token that is not empty.
    private const string INVITABLE = "wmcqykhyjjcIszehi";

    // Invitations are accepted in the system, and reach the game through the room control.
    public event Action<RoomInvite>? OnInviteRecieved
    {
        add { }
        remove { }
    }

    public static void OutputFriends(ToolkitResponse? response, Action<Result<List<PlatformUser>>>? callback)
    {
        if (PS4Utils.IsError("Retrieving Friends", response, out Result result, out ConsoleProfile[]? friends))
        {
            callback?.Invoke(new(result, null));
            return;
        }

        Log.Info("Friends Response");
        callback?.Invoke(new(result, response is { IsLocked: true } ? [] : [.. friends.Select(ToUser)]));
    }

    public void InitRoomCreation() { }

    public void GetFriends(Action<Result<List<PlatformUser>>>? callback) => PS4Utils.Send(
        new FriendsRequest(),
        response => OutputFriends(response, callback),
        exception => callback?.Invoke(Result<List<PlatformUser>>.Failure(exception.ExtendedMessage)));

    public void InviteFriend(PlatformUser person, RoomData room, Action<Result>? callback) => PS4Utils.Send(
        new InvitationRequest(room.roomIdLong, "Come race in Varo!", [person.id], ShowsDialog: true),
        response =>
        {
            PS4Utils.IsError("Invite Friends", response, out Result result);
            callback?.Invoke(result);
        },
        exception => callback?.Invoke(Result.Failure(exception.ExtendedMessage)));

    public void GetRoomInvites(Action<List<RoomInvite>?>? callback) => callback?.Invoke([]);

    public bool UsesAvatarLinks() => true;

    public void GetAvatar(PlatformUser person, Action<Sprite?>? callback) { }

    private static PlatformUser ToUser(ConsoleProfile friend) =>
        new() { id = friend.AccountId, name = friend.OnlineId, picLink = friend.AvatarUrl, online = friend.IsOnline, inviteToken = INVITABLE };
}
