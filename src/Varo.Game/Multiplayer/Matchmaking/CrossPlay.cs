namespace Varo.Multiplayer;

/// <summary>Public matchmaking between all platforms, as the lobby and the race need it.</summary>
public static class CrossPlay
{
    private const int MAX_MAP_DRAWS = 100;

    public static CloudRegion Region => CloudRegion.USW;

    /// <summary>The room that was found is someone else's and still has to be joined.</summary>
    public static bool NeedsJoin { get; set; }

    public static string RoomId { get; private set; } = "";

    /// <param name="callback">Called when a room with another player is there, or the search has failed.</param>
    /// <param name="inQueue">Called once if no room is open at the start.</param>
    public static void FindAndJoinRoom(Action<Result> callback, Action? inQueue)
    {
        PhotonCommunicate.Instance.InitMatchmaking(PartyMediator.Me, Found, inQueue);

        void Found(Result result, bool needsJoin, string roomName)
        {
            (NeedsJoin, RoomId) = (needsJoin, roomName);
            callback(result);
        }
    }

    public static void LeaveQueue() => PhotonCommunicate.Instance.LeaveMatchmakingQueue();

    public static void CloseRoom() => PhotonCommunicate.Instance.CloseRoom();

    public static bool IsMobile(PlatformTarget target) => target is PlatformTarget.Oculus_Mobile or PlatformTarget.Oculus_Standalone;

    /// <summary>A map that every human's platform offers, drawn from the shared generator.</summary>
    public static int SelectRandomMap()
    {
        if (LevelData.Info is not { } catalogue)
        {
            return Rng.Shared.Range(0, LevelData.Maps.Count);
        }

        PlatformTarget[] platforms = [.. PartyMediator.Users.Where(user => !user.isBot).Select(user => user.platformUser.platform)];
        for (int draw = 0; draw < MAX_MAP_DRAWS; draw++)
        {
            int map = Rng.Shared.Range(0, catalogue.courses.Length);
            if (!catalogue.courses[map].platformExludes.Intersect(platforms).Any())
            {
                return map;
            }
        }

        return 0;
    }
}
