/*
 * Turns the platform's friends and invitations into the game's PlatformUser and RoomInvite values.
 * An invitation names its sender but holds no account, so both routes, OnInvitation for pushed
 * ones and GetRoomInvites with PopulateAll for waiting ones, pass through PopulateRoomInv, which
 * fetches the account first. Pushed invitations need InitRoomCreation to have run; the other calls
 * do not.
 */
using Varo.Protocol;

namespace Varo.Online;

public sealed partial class OculusRoomWrapper : IRoomInvite
{
    public event Action<RoomInvite>? OnInviteRecieved;

    /// <summary>
    /// Copies the invite token, which InviteFriend later sends back, so a person to invite should
    /// come from here.
    /// </summary>
    public static PlatformUser UserToSM(Account account) =>
        new() { id = account.Id, name = account.Name, online = account.IsOnline, inviteToken = account.InviteToken };

    public void InitRoomCreation()
    {
        Log.Info("Init Oculus Room Creation");
        Service.InvitationReceived = OnInvitation;
    }

    public void GetFriends(Action<Result<List<PlatformUser>>>? callback) => Service.Ask(new ListInvitable(), reply =>
    {
        if (reply.IsError)
        {
            Log.Info($"failed to get friends with error: {reply.Error.Message}");
            // Callers get a fixed text and code; the platform's own message is only logged.
            callback?.Invoke(Result<List<PlatformUser>>.Failure("Failed to fetch friends", Failure.NOT_FOUND));
            return;
        }

        callback?.Invoke(Result<List<PlatformUser>>.Success([.. reply.Value.Accounts.Select(UserToSM)]));
    });

    public void InviteFriend(PlatformUser person, RoomData room, Action<Result>? callback)
    {
        Log.Info($"Inviting {person.name} to room {room.roomIdLong}");
        Service.Ask(new Invite(room.roomIdLong, person.inviteToken), reply =>
        {
            Log.Info(reply.IsError ? $"Friend invite errored with: {reply.Error.Message}" : $"Invited to room {reply.Value.Id}");
            callback?.Invoke(reply.IsError ? Result.Failure(reply.Error.Message, reply.Error.Code) : Result.Success());
        });
    }

    /// <summary>When no invitation waits, the callback is not called.</summary>
    public void GetRoomInvites(Action<List<RoomInvite>?>? callback) => Service.Ask(new ListInvitations(), reply =>
    {
        if (reply.IsError)
        {
            Log.Info($"Get room invites: {reply.Error.Message}");
            // An error is reported as an empty list, not as null.
            callback?.Invoke([]);
            return;
        }

        PopulateAll(reply.Value.Invitations, callback);
    });

    public bool UsesAvatarLinks() => true;

    /// <summary>
    /// Callers must ask UsesAvatarLinks first: it returns true, so pictures are loaded by link and
    /// this throws.
    /// </summary>
    public void GetAvatar(PlatformUser person, Action<Sprite?>? callback) => throw new NotSupportedException();

    private static void PopulateAll(Invitation[] invitations, Action<List<RoomInvite>>? callback)
    {
        List<RoomInvite> populated = [];
        // Set to the full count before the first lookup, so an early reply cannot bring it to zero
        // too soon.
        int outstanding = invitations.Length;
        Array.ForEach(invitations, invitation => PopulateRoomInv(invitation, Collect));

        void Collect(RoomInvite? invite)
        {
            if (invite is not null)
            {
                // Rows are added as replies come in, so the list may differ from the service's
                // order.
                populated.Add(invite.Value);
            }

            // Unknown senders count down too, or the callback would never run. Three invitations
            // with one unknown go 3, 2, 1, 0 and deliver two.
            if (--outstanding == 0)
            {
                callback?.Invoke(populated);
            }
        }
    }

    /// <summary>Looks the sender up; an invitation from someone unknown gives nothing.</summary>
    private static void PopulateRoomInv(Invitation invitation, Action<RoomInvite?> callback) =>
        Service.Ask(new FetchAccount(invitation.Sender), reply =>
        {
            if (reply.IsError)
            {
                Log.Info($"tried to get user  {invitation.Sender} failed with error{reply.Error.Message}");
                callback(null);
                return;
            }

            Log.Info($"Successfully retrieved sender, name: {reply.Value.Name}");
            // Seconds are counted from the Unix epoch, so the time is in UTC: 60 is one minute
            // after it.
            callback(new RoomInvite(invitation.Room, UserToSM(reply.Value), DateTime.UnixEpoch.AddSeconds(invitation.SentUnixSeconds)));
        });

    private void OnInvitation(Reply<Invitation> notification)
    {
        Log.Info("On invite recieved");
        if (notification.IsError)
        {
            Log.Info($"Invite message was an error, message: {notification.Error.Message}");
            return;
        }

        PopulateRoomInv(notification.Value, invite =>
        {
            if (invite is not null)
            {
                OnInviteRecieved?.Invoke(invite.Value);
            }
        });
    }
}
