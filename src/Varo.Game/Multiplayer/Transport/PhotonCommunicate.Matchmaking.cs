using System.Globalization;
using Varo.Protocol;

namespace Varo.Multiplayer;

/// <summary>How far a public search has come.</summary>
public enum MatchingStage
{
    None = 0,
    PreStaging = 1,
    Staging = 2,
    PostStaging = 3,
    Setup = 4,
}

/// <summary>The answer to a public search: the outcome, whether the room is still to be joined, and its name.</summary>
public delegate void MatchFoundCallback(Result result, bool needsJoin, string roomName);

// Two players who find no room would each open one and never meet. So they first wait in a shared staging room:
// whoever was there first leaves at once to open the room, and the others find it when their wait is over.
public sealed partial class PhotonCommunicate
{
    private const string STAGING_ROOM = "Staging";
    private const float STAGING_SECONDS = 5f;

    private bool _matchmaking;
    private MatchingStage _matchingStage;
    private MatchFoundCallback? _matchMakingCallback;
    private Action? _onStagingCallback;
    private Routine? _stagingWait;

    private bool IsStaging => _matchingStage == MatchingStage.Staging && Client.Room?.Name == STAGING_ROOM;

    public void InitMatchmaking(User me, MatchFoundCallback? callback, Action? onStaging)
    {
        _matchMakingCallback = callback;
        _onStagingCallback = onStaging;
        _matchmaking = true;
        _matchingStage = MatchingStage.PreStaging;
        _roomId = "";
        EnsureConnection(me, offlineMode: false, CrossPlay.Region);
    }

    /// <summary>Ends a search without answering it.</summary>
    public void LeaveMatchmakingQueue()
    {
        _initAfterDisconnect?.Stop();
        _stagingWait?.Stop();
        if (Client.Room?.Players.Count == 1)
        {
            CloseRoom();
        }

        _matchmaking = false;
        _matchingStage = MatchingStage.None;
        _matchMakingCallback = null;
        _needsDisconnect = Client.IsConnecting;
        Disconnect();
    }

    void IRealtimeListener.OnRoomList(IReadOnlyList<RoomListing> rooms)
    {
        Trace($"OnReceivedRoomListUpdate: {rooms.Count}");
        if (rooms.FirstOrDefault(HasSpace) is { } open)
        {
            Trace($"Found open room, skipping staging: {open.Name}");
            _matchmaking = false;
            AnswerSearch(Result.Success(), needsJoin: true, open.Name);
        }
        else if (_matchingStage == MatchingStage.PreStaging)
        {
            Trace("Pre staging, joining staging");
            _matchingStage = MatchingStage.Staging;
            Client.EnterRoom(STAGING_ROOM, RoomEntry.JoinOrCreate);
            _onStagingCallback?.Invoke();
            _onStagingCallback = null;
        }
        else if (_matchingStage == MatchingStage.PostStaging)
        {
            Trace("Post staging, creating room");
            _matchingStage = MatchingStage.Setup;
            Client.EnterRoom(Rng.Shared.Range(0, int.MaxValue).ToString(CultureInfo.InvariantCulture), RoomEntry.Create);
        }
    }

    private static bool HasSpace(RoomListing room) =>
        room is { IsOpen: true, Name: not STAGING_ROOM, PlayerCount: >= 1 } && room.PlayerCount < DataConstants.MAX_PLAYER_COUNT;

    // The local member keeps its id here: it may be in an offline race meanwhile, which knows it by that id.
    private void OnJoinedStaging()
    {
        Trace($"Joined room, matching state: {_matchingStage}");
        Trace($"joined stagin, id: {Client.LocalPlayer.Actor}");
        _stagingWait = After(STAGING_SECONDS, () => LeaveStaging("Staging time finished, no one encountered"));
    }

    private void OnMetWhileMatchmaking(RoomPlayer newcomer)
    {
        if (_matchingStage == MatchingStage.Staging)
        {
            Trace($"Another player in staging, {Client.LocalPlayer.Actor} vs {newcomer.Actor}");
            if (Client.LocalPlayer.Actor == 1)
            {
                LeaveStaging("I was here first, leaving staging");
            }
        }
        else if (_matchingStage == MatchingStage.Setup && Client.Room is { } room)
        {
            _matchmaking = false;
            AnswerSearch(Result.Success(), needsJoin: false, room.Name);
        }
    }

    private void LeaveStaging(string reason)
    {
        _stagingWait?.Stop();
        if (IsStaging)
        {
            Trace(reason);
            _matchingStage = MatchingStage.PostStaging;
            Client.LeaveRoom();
        }
    }

    private void AnswerSearch(Result result, bool needsJoin, string roomName)
    {
        MatchFoundCallback? callback = _matchMakingCallback;
        _matchMakingCallback = null;
        callback?.Invoke(result, needsJoin, roomName);
    }
}
