namespace Varo.Playtest;

/// <summary>The stages of a race as a player goes through them.</summary>
internal static class RaceFlow
{
    /// <summary>A first visit to a map begins with a spoken introduction.</summary>
    private const float START_LIMIT_SECONDS = 90f;

    private const float FLIGHT_LIMIT_SECONDS = 240f;

    /// <summary>Goes straight to a map, past the tutorial and the lobby, and waits until the view has faded in.</summary>
    public static void Enter(this PlayedGame game, int map, int course, GameMode mode)
    {
        game.Until("the login", () => PartyMediator.Initialised && LevelData.Initialised, limitSeconds: 70f);
        game.UntilFadedIn();
        if (PartyMediator.State == PartyState.Unset)
        {
            PartyMediator.SetupOffline();
        }

        var state = new GameState(LevelData.Info.GetMap(map), map, (int)mode, course, false);
        StateMachine.FadeLoadState(state);
        game.Until("the map", () => StateMachine.CurrentState == state);
        game.UntilFadedIn();
    }

    public static void UntilFadedIn(this PlayedGame game) => game.Until("the view to fade in", () => !StateMachine.IsFading);

    /// <summary>With hands off the controls, the gaze rests on the start circle.</summary>
    public static void UntilLaunched(this PlayedGame game) =>
        game.Until("the launch", () => GameEventMediator.PlayerLauched, START_LIMIT_SECONDS);

    public static ScoreData UntilOwnResult(this PlayedGame game)
    {
        game.Until("the result", () => GameEventMediator.Finished, FLIGHT_LIMIT_SECONDS);
        return GameEventMediator.Scores.Find(score => score.user.IsMe());
    }

    /// <summary>Skips the wait under the parachute and returns the board in the base camp, once it can be seen.</summary>
    public static SceneObject SkipToResults(this PlayedGame game)
    {
        // Once the view fades there is nothing to skip, and the press would land on a button of the board.
        if (Board() is null && VRCameraFade.Primary is { IsFading: false })
        {
            game.Tap(GamepadButton.A);
        }

        game.Until("the results", () => Board() is not null);
        game.Wait(3f);
        return Board()!;

        static SceneObject? Board() => Scenes.Find<ResultsPanel>()?.Owner ?? Scenes.Find<AdventureResults>()?.Owner;
    }

    /// <summary>Clicks the button of a panel that bears a name.</summary>
    public static void Choose(this PlayedGame game, SceneObject panel, string button) => game.Click(
        panel.GetAllInChildren<VRInteractiveItem>().Find(item => item.Owner.Name == button)?.Owner
        ?? throw new MissedAimException($"There is no \"{button}\" on {panel}."));

    public static void Retry(this PlayedGame game, SceneObject results)
    {
        game.Choose(results, "Retry");
        game.Until("the retry", () => !GameEventMediator.Finished);
    }

    public static void Continue(this PlayedGame game, SceneObject results)
    {
        game.Choose(results, "Continue");
        game.Until("the lobby", () => StateMachine.CurrentState is LobbyState);
        game.UntilFadedIn();
    }

    /// <summary>The player's row on the results board, from 1; null where the board ranks nobody.</summary>
    public static int? PlaceOnBoard(SceneObject board)
    {
        List<ResultsSlide> rows = board.GetAllInChildren<ResultsSlide>();
        int mine = rows.OrderBy(row => row.Owner.SiblingIndex).ToList().FindIndex(row => row.Data.isMe);
        return mine < 0 ? null : mine + 1;
    }

    /// <summary>What the player's record now holds for the race's course: -1 never finished, 0 no medal, up to 3 gold.</summary>
    public static int? SavedMedal() => StateMachine.CurrentState is GameState { IsRaceMode: true } race
        ? GameStateAssistant.RetrieveUserPoints(race.MapIndex, race.Course)
        : null;
}
