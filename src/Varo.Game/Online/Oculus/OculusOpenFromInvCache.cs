namespace Varo.Online;

/// <summary>Remembers an invitation that was accepted before the room back-end was there to hear of it.</summary>
public sealed class OculusOpenFromInvCache : Component
{
    public static bool CachedInvOpen { get; private set; }

    public static ulong CachedRoomId { get; private set; }

    /// <summary>The room of an invitation that was accepted outside the game, if the notification names one.</summary>
    internal static ulong? RoomIdOf(Reply<string> accepted)
    {
        Log.Info($"room inv accepted retuned with: {accepted.Value}");
        if (accepted.IsError)
        {
            Log.Info($"Recieved an error trying to check if the open was from an invite. Error: {accepted.Error.Message}");
        }

        return ulong.TryParse(accepted.Value, out ulong roomId) ? roomId : null;
    }

    protected override void OnCreate()
    {
        Log.Info("Checking for invite open");
        OnlineServices.Platform.InvitationAccepted = OnAcceptedInviteExternally;
    }

    private static void OnAcceptedInviteExternally(Reply<string> accepted)
    {
        Log.Info("OculusOpenFromInvCache - OnAcceptedInviteExternally");
        if (RoomIdOf(accepted) is { } roomId)
        {
            (CachedRoomId, CachedInvOpen) = (roomId, true);
        }
        else if (!accepted.IsError)
        {
            Log.Info("Couldn't parse room id");
        }
    }
}
