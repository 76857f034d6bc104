namespace Varo.Multiplayer;

/// <summary>What the lobby is doing.</summary>
public enum LobbyStatus
{
    Initialising = 0,
    Ready = 1,
    SearchingForGame = 2,
    WaitingForGame = 3,
    JoingGame = 4,
    WaitingForMorePlayers = 5,
    InvitingPlayers = 6,
}
