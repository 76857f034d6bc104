/*
 * Starts and cancels the search and turns its result into a change of lobby. FindGame hands the
 * search to CrossPlay, whose answer arrives in OnSearchEnded; rooms from RoomMatchmaker arrive
 * through the handlers set in Init. Both ways meet in EnterLobby, and by then RoomMediator must
 * hold the new room, because the next lobby decides from it which party to join.
 */
namespace Varo.Multiplayer;

/// <summary>The lobby's search for a game, and the move into a fresh lobby once one is found.</summary>
public static class MatchFinder
{
    /// <summary>
    /// Outlives the lobby, which reads it after a race to restore the searching status.
    /// </summary>
    public static bool Searching { get; private set; }

    /// <summary>Whether the search is the public one rather than the platform's own.</summary>
    public static bool UsingCrossPlay { get; private set; }

    public static int CountDown
    {
        get => LobbyEventMediator.MatchCountDown;
        set => LobbyEventMediator.MatchCountDown = value;
    }

    /// <summary>
    /// Adds handlers to static events and does not remove them, so it is to be called once.
    /// </summary>
    public static void Init()
    {
        RoomMatchmaker.OnFoundRoom += _ => LobbyEventMediator.SetLobbyStatus(LobbyStatus.WaitingForGame);
        RoomMatchmaker.OnJoinRoom += room =>
        {
            Log.Info($"joining room: {room.roomId}");
            EnterLobby();
        };
    }

    public static void FindGame()
    {
        Searching = true;
        UsingCrossPlay = true;
        CrossPlay.FindAndJoinRoom(OnSearchEnded, OnQueued);
    }

    public static void CancelSearch()
    {
        Searching = false;
        if (UsingCrossPlay)
        {
            CrossPlay.LeaveQueue();
        }
        else
        {
            RoomMatchmaker.LeaveQueue(null);
        }
    }

    private static void OnQueued() => LobbyPanel.Instance.IfAlive()?.ShowMessage(
        "Queue Joined", "You can continue playing and will be notified when another player is available.");

    private static void OnSearchEnded(Result result)
    {
        if (!result.isSuccessful)
        {
            ErrorReporter.Report(result.error, 0, 0);
            LobbyEventMediator.SetLobbyStatus(LobbyStatus.Ready);
            Searching = false;
            return;
        }

        // An id that is not a number becomes 0. The room is public and starts with the local
        // player alone.
        ulong id = ulong.TryParse(CrossPlay.RoomId, out ulong number) ? number : 0;
        RoomMediator.SetRoom(new RoomData(id, [PartyMediator.Me], friendly: false, CrossPlay.Region.ToString(), crossplay: true));
        EnterLobby();
    }

    private static void EnterLobby()
    {
        LobbyEventMediator.SetLobbyStatus(LobbyStatus.JoingGame);
        Searching = false;
        StateMachine.FadeLoadState(new LobbyState(""), lockStateChange: true);
    }
}
