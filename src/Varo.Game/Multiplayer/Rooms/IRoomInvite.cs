namespace Varo.Multiplayer;

/// <summary>An invitation into a platform room.</summary>
public readonly record struct RoomInvite(ulong roomId, PlatformUser sender, DateTime sentTime);

/// <summary>A named group of friends.</summary>
public sealed record FriendList(string name, List<PlatformUser> friends);

/// <summary>A platform's friends and invitations.</summary>
public interface IRoomInvite
{
    event Action<RoomInvite>? OnInviteRecieved;

    void InitRoomCreation();

    void GetFriends(Action<Result<List<PlatformUser>>>? callback);

    void InviteFriend(PlatformUser person, RoomData room, Action<Result>? callback);

    /// <summary>The invitations that were already waiting at start-up.</summary>
    void GetRoomInvites(Action<List<RoomInvite>?>? callback);

    /// <summary>Whether pictures are downloaded from their links rather than asked for with <see cref="GetAvatar"/>.</summary>
    bool UsesAvatarLinks();

    void GetAvatar(PlatformUser person, Action<Sprite?>? callback);
}
