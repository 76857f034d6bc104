/*
 * Plays one whole start of the game through the menus and returns the progress it ends with. First
 * goes through the tutorial, options, races and other modes on a new player's data; Second returns
 * to that data and checks that the lobby greets the player without popups. Both end in Quit, which
 * takes the progress just before the game closes. The helpers hand over to each other by screen:
 * Fly expects a chosen course and leaves the results open, and Arrive expects the way to the lobby
 * and leaves its menu ready.
 */
namespace Varo.Playtest;

/// <summary>What a start of the game leaves for the next.</summary>
internal sealed record Progress(int Points, float BestTime, int Gems, int Suit, int Swatch, bool Guideline, int MusicPercent)
{
    /// <summary>
    /// Reads the running game, so it has to be called while the user and audio are loaded. The
    /// volume is rounded to whole percent, so 0.25 becomes 25 and tiny float differences do not
    /// count as lost progress.
    /// </summary>
    public static Progress Now => new(
        GameStateAssistant.RetrieveTotalUserPoints(),
        GameStateAssistant.RetrieveUserScore(0, GameMode.Race, 0),
        GameStateAssistant.RetrieveTotalCollectablesMap(0),
        UserAssistant.User!.SelectedSkin.skin,
        UserAssistant.User.SelectedSkin.colour,
        ControlScheme.GuidelineEnabled,
        Maths.RoundToInt(100f * AudioManager.Instance.GetNormalisedVolume(AudioState.Music)));
}

/// <summary>One start of the game, from the first picture to quitting.</summary>
internal sealed class Visit(Visitor visitor, Report report)
{
    private const int MOST_RACES = 8;

    private readonly PlayedGame _game = visitor.Game;

    /// <summary>
    /// Judged by points alone; the buttons may take longer to unlock, which FlyMode waits for.
    /// </summary>
    private static bool HasOpenedEveryMode =>
        Catalogue.Info.gameModes.All(mode => mode.pointRequirement <= GameStateAssistant.RetrieveTotalUserPoints());

    /// <summary>
    /// Skin 0 in colour 0 counts as the starting suit; a change of either one is enough.
    /// </summary>
    private static bool WearsNewSuit => UserAssistant.User!.SelectedSkin is not { skin: 0, colour: 0 };

    public Progress First()
    {
        new TutorialLesson(visitor).Take();
        _game.Until("the loading room", () => Scenes.Find<SetLoadingTip>() is not null);
        visitor.See("loading", afterSeconds: 0.4f);
        Arrive();
        visitor.See("modes");
        new OptionsVisit(visitor, report).LookAround();
        TryOnline();

        FirstRace();
        // Starts at 1 because FirstRace counts as one, although it flies the course twice.
        // NextRace thus runs at most seven times, and the eighth pass throws rather than racing
        // for ever.
        for (int races = 1; !HasOpenedEveryMode || !WearsNewSuit; races++)
        {
            if (races == MOST_RACES)
            {
                throw new MissedAimException($"{races} races did not open every mode and a suit.");
            }

            NextRace();
        }

        FlyMode("Time Attack", "time-attack");
        FlyMode("Score Challenge", "score-challenge");
        FlyMode("Free Flight", "free-flight");
        visitor.Choose("Back");
        return Quit();
    }

    public Progress Second()
    {
        _game.Until("the title", () => Visitor.Find("Start") is not null && !StateMachine.IsFading, limitSeconds: 70f);
        visitor.See("title");
        visitor.Choose("Start");
        _game.Until("the lobby", () => StateMachine.CurrentState is LobbyState);
        _game.UntilFadedIn();
        // Looked at before anything is clicked. Arrive would not do here, as it clears away the
        // suit popups that this check is meant to catch.
        report.Check(LobbyPanel.Instance is { AmIHidden: false }, "A popup came back at the second start.");
        visitor.See("lobby-again");
        WatchBoostLesson();
        OpenRoomAndLeave();
        GiveUpRace();
        return Quit();
    }

    /// <summary>Waits for the lobby and deals with every popup that greets the player there.</summary>
    private void Arrive()
    {
        visitor.EnterLobby();
        // Several suits can be waiting, one popup after another. The loop ends once a full second
        // passes without a panel.
        while (_game.TryUntil(() => SkinUnlockPanel.Instance is not null, 1f))
        {
            visitor.See("suit-wrapped");
            visitor.Choose("Reveal");
            _game.Until("the new suit", () => Visitor.Find("Wear it") is not null);
            visitor.See("suit-unlocked");
            visitor.Choose("Wear it");
            _game.Wait(1f);
        }

        _game.Until("the menu", () => LobbyPanel.Instance is { AmIHidden: false, ReadyToUnlock: true });
    }

    private void TryOnline()
    {
        visitor.Choose("Quick match");
        visitor.See("queue-joined");
        visitor.Choose("OK");
        visitor.See("quick-match");
        visitor.Choose("Cancel");
    }

    private void WatchBoostLesson()
    {
        visitor.Choose("Controls");
        visitor.Choose("Aids");
        visitor.Choose("Show me");
        _game.Wait(8f);
        visitor.See("boost-lesson");
        // The lesson hides the menu, so its return marks the end.
        _game.Until("the menu after the lesson", () => LobbyPanel.Instance is { AmIHidden: false });
    }

    private void OpenRoomAndLeave()
    {
        visitor.Choose("With friends");
        _game.Until("the room", () => Visitor.Find("Refresh") is not null && !StateMachine.IsFading);
        visitor.See("invitations");
        visitor.Choose("Start");
        visitor.See("friends-room");
        visitor.Choose("Leave party");
        _game.Until("the lobby without a party", () => PartyMediator.State == PartyState.Offline && !StateMachine.IsFading);
    }

    /// <summary>Takes both ways out of the pause menu: back to the start, and back to the lobby.</summary>
    private void GiveUpRace()
    {
        visitor.Choose("Race");
        visitor.Choose("Valley");
        visitor.Choose("Fly");
        _game.Until("the map", () => StateMachine.CurrentState is GameState);
        _game.UntilFadedIn();
        _game.UntilLaunched();
        visitor.Back();
        visitor.Choose("Restart");
        // The launched flag is still set from the flight just given up. Without waiting for it to
        // clear, the old launch could pass for the new one.
        _game.Until("the restart", () => !GameEventMediator.PlayerLauched);
        _game.UntilLaunched();
        visitor.Back();
        visitor.Choose("Exit to lobby");
        Arrive();
    }

    private void FirstRace()
    {
        visitor.Choose("Race");
        visitor.See("maps");
        visitor.Choose("Valley");
        visitor.See("courses");
        // Find only returns elements whose collider is running and has a size, so a "2" that
        // cannot be pointed at counts as closed.
        report.Check(Visitor.Find("2") is null, "The second course is open before the first was flown.");
        visitor.Choose("Fly");
        visitor.See("countdown");

        Fly(() =>
        {
            visitor.Back();
            visitor.See("pause");
            visitor.Choose("Continue");
        });
        visitor.See("results");
        visitor.Choose("Retry");
        // Finished still holds from the first flight; the second must not begin until the restart
        // has cleared it.
        _game.Until("the retry", () => !GameEventMediator.Finished);
        Fly();
        visitor.Choose("Continue");
        Arrive();

        visitor.Choose("Valley");
        visitor.See("courses-with-a-medal");
        report.Check(Visitor.Find("2") is not null, "The first medal did not open the second course.");
        visitor.Choose("1");
        visitor.Choose("Leaderboard");
        visitor.See("leaderboard");
        visitor.Choose("Friends");
        visitor.See("leaderboard-friends");
        visitor.Back();
        visitor.Back();
    }

    /// <summary>The course page opens on the furthest course.</summary>
    private void NextRace()
    {
        visitor.Choose("Valley");
        visitor.Choose("Fly");
        Fly();
        visitor.Choose("Continue");
        Arrive();
    }

    /// <summary>
    /// Expects to start on the page below the mode list, which the first "Back" leads to, and ends
    /// there again through Arrive, so calls can follow one another.
    /// </summary>
    private void FlyMode(string mode, string screen)
    {
        visitor.Choose("Back");
        // A mode's button may be shown while still locked. Its enabled ButtonSound is taken as the
        // sign that it can be chosen, and a missing button just prolongs the wait.
        _game.Until($"{mode} to unlock", () => Visitor.Find(mode)?.Require<ButtonSound>().Enabled == true);
        visitor.Choose(mode);
        visitor.See($"{screen}-maps");
        visitor.Choose("Valley");
        // Not every mode need offer numbered courses; where there are some, the first is flown.
        if (Visitor.Find("1") is not null)
        {
            visitor.Choose("1");
        }

        visitor.See($"{screen}-courses");
        visitor.Choose("Fly");
        Fly(() => visitor.See($"{screen}-flight"));
        visitor.See($"{screen}-results");
        visitor.Choose("Continue");
        Arrive();
    }

    /// <summary>Flies from the start circle to the results in the base camp.</summary>
    private void Fly(Action? onTheWay = null)
    {
        _game.Until("the map", () => StateMachine.CurrentState is GameState);
        _game.UntilFadedIn();
        // The autopilot is disposed before Select below, so that it no longer works the controls
        // when the results are called up.
        using (new Autopilot(_game, visitor.Device))
        {
            _game.UntilLaunched();
            _game.Wait(12f);
            // Runs in mid-flight, twelve seconds after launch, with the autopilot still engaged.
            onTheWay?.Invoke();
            // No result at all fails the check too, since null does not match the pattern.
            report.Check(_game.UntilOwnResult() is { crashed: false, disqualified: false }, "A flight did not reach the finish.");
        }

        _game.Wait(2f);
        visitor.Select();
        _game.Until("the results", () => Visitor.Find("Continue") is not null);
        _game.Wait(3f);
    }

    private Progress Quit()
    {
        visitor.Back();
        visitor.See("quit");
        // Declines first, to show that the game goes on, and then asks again to quit for real.
        visitor.AnswerQuit(quit: false);
        report.Check(!App.HasQuit && !QuitPrompt.IsOpen, "Declining to quit did not return to the lobby.");

        // Taken after the last menu action but before the game shuts down, when its state can
        // still be read.
        Progress progress = Progress.Now;
        visitor.Back();
        visitor.AnswerQuit(quit: true);
        report.Check(App.HasQuit, "The game did not quit.");
        return progress;
    }
}
