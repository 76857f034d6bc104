/*
 * Takes what the realtime client reports about connecting, rooms and members, and turns it into
 * answers to a pending request or into party events. After Init the path is OnConnectedToMaster,
 * which enters the room, then OnJoinedRoom, which sets the local id, answers and raises the join.
 * A search goes to the lobby instead, where the room list drives it on. A lost connection fails a
 * request that still waits for its answer; with none waiting, it goes to OnPlayerDisconnect.
 */
using System.Text.RegularExpressions;
using Varo.Protocol;

namespace Varo.Multiplayer;

public sealed partial class PhotonCommunicate : IRealtimeListener
{
    public const string CHECK_INTERNET = "Connection failed, please check internet connection";

    /// <summary>
    /// A request made with a null callback does not count as pending, so losing its connection is
    /// told to the party instead.
    /// </summary>
    private bool IsAnswerPending => _initCallback is not null || _matchMakingCallback is not null;

    /// <summary>Whether the next connection is waiting for the end of this one, whose notices are then not its own.</summary>
    private bool IsReconnecting => _initAfterDisconnect is { IsRunning: true };

    void IRealtimeListener.OnConnectedToMaster()
    {
        Trace("Connected to master");
        // The flag must be cleared as well as acted on, because ConnectOnceDisconnected waits for
        // both the flag and the connection to be gone.
        if (_needsDisconnect)
        {
            Log.Info("Needs Disconnect, disconnecting");
            _needsDisconnect = false;
            Disconnect();
            return;
        }

        IsInitialised = true;
        if (_matchmaking)
        {
            Client.JoinLobby();
        }
        else
        {
            Client.EnterRoom(_roomId, RoomEntry.JoinOrCreate);
        }
    }

    void IRealtimeListener.OnConnectFailed(DisconnectCause cause)
    {
        Trace($"Failed to connect: {cause}");
        // Cleared even when the failure goes unanswered below; otherwise a connection queued in
        // ConnectOnceDisconnected would wait on.
        _needsDisconnect = false;
        if (!IsReconnecting)
        {
            // Which server matters most to a player who set it by hand and mistyped it.
            CheckCallbacks(VRMapping.IsQuest(true) ? CHECK_INTERNET
                : $"{Capitalised(OnlineServices.DescribeServer(Client.ServerAddress))} could not be reached: {InWords(cause)}.");
        }
    }

    void IRealtimeListener.OnConnectionLost(DisconnectCause cause)
    {
        Trace($"Connection lost: {cause}");

        // Before the room is joined there is no party to tell; the disconnect that follows fails the request.
        if (!IsAnswerPending)
        {
            OnPlayerDisconnect?.Invoke(_localMe, InWords(cause));
        }
    }

    void IRealtimeListener.OnDisconnected()
    {
        Trace("Disconnected");
        _needsDisconnect = false;
        if (IsReconnecting)
        {
            return;
        }

        if (IsAnswerPending)
        {
            CheckCallbacks(CONNECTION_LOST);
        }
        else if (!_disconnecting)
        {
            OnPlayerDisconnect?.Invoke(_localMe, CONNECTION_LOST);
        }
    }

    void IRealtimeListener.OnJoinedRoom(bool created)
    {
        _isHost |= created;
        // Returning here skips the capacity check, the new id and the join event, since nobody
        // plays in the staging room.
        if (IsStaging)
        {
            OnJoinedStaging();
            return;
        }

        // The newcomer is already in the count, so only a number above the capacity turns it away:
        // in a room for eight, the eighth player stays and the ninth fails.
        if (IsRoomFull(checkOverfull: true))
        {
            Disconnect();
            AnswerInit(Result.Failure("Failed to join room, room full"), _isHost);
            Coroutiner.WaitFrameThenAction(() => ErrorReporter.Report("Couldn't join room, room full", 0, 0));
            return;
        }

        _localMe.id = Client.LocalPlayer.Actor;
        // A search that has opened its own room is not answered yet. OnMetWhileMatchmaking does
        // that when somebody else enters.
        if (_matchmaking)
        {
            Trace($"Joined room, matching state: {_matchingStage}");
            return;
        }

        AnswerInit(Result.Success(), _isHost);
        OnPlayerJoined?.Invoke(PlayerProperties.ToUser(Client.LocalPlayer));
    }

    void IRealtimeListener.OnRoomRefused(RoomEntry entry, Failure failure)
    {
        Log.Warning($"Photon - {entry} failed with code {failure.Code}: {failure.Message}");
        CheckCallbacks(failure.Message);
    }

    void IRealtimeListener.OnLeftRoom()
    {
        if (_matchmaking)
        {
            // Going back to the lobby brings a fresh room list. After staging, OnRoomList then
            // joins an open room if it finds one and creates one if not.
            Client.JoinLobby();
        }
    }

    void IRealtimeListener.OnPlayerEntered(RoomPlayer player)
    {
        OnPlayerJoined?.Invoke(PlayerProperties.ToUser(player));
        // Whoever takes the last place shuts the room: with a capacity of four, the fourth
        // player's entry closes it.
        if (IsRoomFull(checkOverfull: false))
        {
            CloseRoom();
        }

        if (_matchmaking)
        {
            OnMetWhileMatchmaking(player);
        }
    }

    void IRealtimeListener.OnPlayerLeft(RoomPlayer player) => OnPlayerDisconnect?.Invoke(
        PlayerProperties.ToUser(player), IsRoomFull(checkOverfull: false) ? DataConstants.DISCONNECT_ROOM_FULL : "");

    void IRealtimeListener.OnRoomPropertiesSet(IReadOnlyDictionary<string, object?> changed) =>
        OnRoomPropertiesChanged?.Invoke(changed);

    /// <summary>
    /// The text must have at least one character, or the range throws.
    /// </summary>
    private static string Capitalised(string text) => string.Concat(text[..1].ToUpperInvariant(), text.AsSpan(1));

    private static string InWords(DisconnectCause cause) => WordBoundary().Replace(cause.ToString(), " ");

    /// <summary>
    /// Matches the empty spot between two words, so the replacement adds a space and loses no
    /// letter. The second branch splits "ServerTimeout" into "Server Timeout"; the first ends a run
    /// of capitals, so "DNSError" becomes "DNS Error".
    /// </summary>
    [GeneratedRegex(@"(?<=\P{Ll})(?=\p{Lu}\p{Ll})|(?<=\p{Ll})(?=\P{Ll})")]
    private static partial Regex WordBoundary();
}
