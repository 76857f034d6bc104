/*
 * Takes the local player out of the race and tidies up after a member who leaves. Exits end in
 * LoadLobby; those from the results first let the base camp fade the player out, and so skip the
 * state machine's own fade-out. Game.SetOfflineModeOnExit also marks an exit as under way:
 * SelectLeave sets it, and ExitFromDisconnect then stays out of the way. OnPlayerDisconnect drops
 * the leaver from the shared lists before it rechecks the load count and the vote, as either may
 * have been waiting for that racer.
 */
namespace Varo.Race;

public sealed partial class GameEventMediator
{
    /// <summary>Leaves both the race and the party.</summary>
    public static void SelectLeave(bool fromResults)
    {
        Game?.SetOfflineModeOnExit = true;
        if (fromResults)
        {
            LeaveBaseCamp(() => LoadLobby("", skipFadeOut: true));
        }
        else
        {
            LoadMenu();
        }
    }

    /// <summary>Returns to the lobby and keeps the party.</summary>
    public static void LoadMenu() => LoadLobby("", skipFadeOut: false);

    private static void LeaveBaseCamp(Action then)
    {
        if (BaseCampMediator.Instance.IfAlive() is { } camp)
        {
            camp.FadePlayerOut(then);
        }
        else
        {
            // With no base camp alive there is nothing to fade, so the continuation runs at once
            // and the exit still happens.
            then();
        }
    }

    private static void LoadLobby(string error, bool skipFadeOut) => LoadState(new LobbyState(error), skipFadeOut);

    private static void LoadState(IState state, bool skipFadeOut) => StateMachine.FadeLoadState(state, null, skipFadeOut, false);

    private static void ExitFromDisconnect()
    {
        // A null Game fails this pattern too, so the method returns both when there is no game
        // state and when an exit has already begun.
        if (Game is not { SetOfflineModeOnExit: false } game)
        {
            return;
        }

        Log.Info("Player Unexpectedly Disconnected, loading lobby with error");
        game.SetOfflineModeOnExit = true;
        if (Finished)
        {
            LeaveBaseCamp(() => LoadLobby(ERROR_MSG, skipFadeOut: true));
        }
        else if (StateMachine.IsFading)
        {
            // The lobby is queued behind this change, which would wait for ever for a racer that nobody will spawn.
            game.IsPlayerLoaded = true;
            RoomMediator.LeaveRoom();
            PartyMediator.SetupOffline(() => LoadLobby(ERROR_MSG, skipFadeOut: false));
        }
        else
        {
            LoadLobby(ERROR_MSG, skipFadeOut: false);
        }
    }

    private static void RemoveRacer(int id)
    {
        PlayersReady.RemoveAll(pair => pair.user.id == id);
        PlayersPaused.RemoveAll(pair => pair.user.id == id);
        PostGameSelections.RemoveAll(pair => pair.user.id == id);
        _players.Remove(id);
        _friends.Remove(id);
        OnPlayerReadyChanged?.Invoke(PlayersReady);
        OnPostGameSelectionsChanged?.Invoke(PostGameSelections);
    }

    private void OnPlayerDisconnect(User leaver)
    {
        Log.Info("GameEventMeditator: - OnPlayerDisconnect");
        bool isMe = leaver.IsMe();
        if (isMe)
        {
            ExitFromDisconnect();
        }

        RemoveRacer(leaver.id);
        if (!_everyoneLoaded)
        {
            // Before the spawn the race waits for a full count, so the target shrinks with the
            // party: with 4 expected and 3 counted, this departure makes the numbers meet.
            _playersToLoad--;
            CheckLoadCount();
        }

        // Those who remain may now agree.
        if (!isMe && OwnVote != PostGameSelection.Unset)
        {
            ReceiveVote(PartyMediator.MyId, OwnVote);
        }
    }
}
