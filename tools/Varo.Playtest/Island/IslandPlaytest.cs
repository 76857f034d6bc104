namespace Varo.Playtest;

/// <summary>
/// Comes to the island from the lobby, chooses each aircraft on the gaze menu, flies it through its rings to the course end,
/// and goes back to the lobby at last.
/// </summary>
internal sealed class IslandPlaytest(PlayedGame game, Report report, Visitor visitor)
{
    private const float GAZE_LIMIT_SECONDS = 6f;
    private const float JUMP_LIMIT_SECONDS = 20f;
    private const float FLIGHT_LIMIT_SECONDS = 300f;
    private const float END_LIMIT_SECONDS = 40f;

    /// <summary>How far above a ring to look, for each metre that it is away.</summary>
    private const float SINK_SHARE = 0.3f;

    /// <summary>How long the race plane flies under its engine before it is put down in the sea.</summary>
    private const float FREE_FLIGHT_SECONDS = 25f;

    /// <summary>How far ahead and below the race plane aims once it is to come down.</summary>
    private const float DITCH_AHEAD_METRES = 400f;

    /// <summary>In the order of the menu's buttons, with the ring set that each flies; the race plane flies free.</summary>
    private static readonly (int Button, string Name, int Rings)[] Fleet =
        [(1, "hang-glider", 0), (2, "wingsuit", 3), (3, "race-plane", -1)];

    private static readonly Option<string?> Only =
        new("--aircraft") { Description = "Flies only this one: hang-glider, wingsuit or race-plane." };

    public static Command Create() =>
        Playtests.Command("island", "Flies each aircraft of the island through its rings, chosen on its gaze menu.", Play, Only);

    private static void Play(ParseResult arguments, Report report)
    {
        using PlayedGame game = new PlayedGame(arguments).Boot();
        var playtest = new IslandPlaytest(game, report, new Visitor(game, PilotDevice.Keys));
        playtest.ComeFromTheLobby();
        string? only = arguments.GetValue(Only);
        (int Button, string Name, int Rings)[] fleet = [.. Fleet.Where(craft => only is null || craft.Name == only)];
        int flown = 0;
        for (int i = 0; i < fleet.Length; i++)
        {
            flown += playtest.Fly(fleet[i].Button, fleet[i].Name, fleet[i].Rings) ? 1 : 0;
            playtest.Leave(last: i == fleet.Length - 1);
        }

        report["flown"] = flown;
        report.Check(flown == fleet.Length && flown > 0, $"{flown} of {fleet.Length} aircraft reached their goal.");
    }

    private void ComeFromTheLobby()
    {
        game.Until("the login", () => PartyMediator.Initialised && LevelData.Initialised, limitSeconds: 70f);
        game.UntilFadedIn();
        if (PartyMediator.State == PartyState.Unset)
        {
            PartyMediator.SetupOffline();
        }

        StateMachine.FadeLoadState(new LobbyState(errorMessage: null));
        visitor.EnterLobby();
        visitor.See("lobby");
        visitor.Choose("Fly the island");
        ReachMenu();
    }

    private MainMenuHandler ReachMenu()
    {
        game.Until("the island", () => StateMachine.CurrentState is GameState { Map: IslandFlight.SCENE });
        game.UntilFadedIn();
        return game.UntilPresent<MainMenuHandler>();
    }

    /// <returns>Whether the aircraft flew through its last ring, or for one with no rings, flew until it came down.</returns>
    private bool Fly(int button, string name, int rings)
    {
        MainMenuHandler menu = Scenes.Find<MainMenuHandler>() ?? ReachMenu();
        visitor.See($"{name}-menu");
        LookAndClick(menu.buttons[0], "SelectionHighlight");
        visitor.See($"{name}-aircraft");
        LookAndClick(menu.buttons[button], "SelectionHighlight");

        SceneObject[] ringsToFly = rings < 0 ? [] : [.. menu.ringPathContainers[rings].Children.Skip(1).SkipLast(1)];
        report.Check(
            menu.ringPathContainers.Count(set => set.Active) == (rings < 0 ? 0 : 1),
            $"The {name} was not shown its own rings alone.");
        TutorialPanel? page = null;
        game.Until($"the {name}'s page", () => (page = Scenes.Find<TutorialPanel>()) is not null, limitSeconds: 8f);
        visitor.See($"{name}-told");
        LookAndClick(page!.Owner.FindDeep("Button_ok")!, "SelectionHighlight");
        visitor.See($"{name}-start", afterSeconds: 1.2f);

        bool reached = name == "wingsuit" ? FlyWingsuit(ringsToFly, name)
            : ringsToFly.Length == 0 ? FlyFree(name)
            : FlyAircraft(ringsToFly, name);
        report.Check(reached, $"The {name} did not reach its goal.");
        game.Until("the course end", () => Visitor.Find("Fly again") is not null, END_LIMIT_SECONDS);
        visitor.See($"{name}-course-end", afterSeconds: 1.5f);
        return reached;
    }

    private bool FlyAircraft(SceneObject[] rings, string name)
    {
        AircraftControl flyer = AircraftControl.Instance!;
        game.Until("the launch", () => !flyer.IsWaiting, JUMP_LIMIT_SECONDS);
        var stick = new PilotControls(PilotDevice.Gamepad);
        void Steer()
        {
            if (NextRing(rings) is { } ring && !flyer.GoalIsReached)
            {
                Autopilot.SteerToward(ring.Position, flyer, stick);
            }
            else
            {
                stick.LetGo();
            }
        }

        game.BeforeFrame += Steer;
        game.Until("the first ring", () => !rings[0].Active || flyer.IsCrashed || Ended, FLIGHT_LIMIT_SECONDS);
        game.Wait(2f);
        visitor.See($"{name}-flying", afterSeconds: 0f);
        game.Until("the goal", () => flyer.GoalIsReached || flyer.IsCrashed, FLIGHT_LIMIT_SECONDS);
        game.BeforeFrame -= Steer;
        stick.LetGo();
        if (flyer.GoalIsReached)
        {
            visitor.See($"{name}-goal", afterSeconds: 1f);
            game.Tap(MouseButton.Left);
        }

        return flyer.GoalIsReached;
    }

    /// <summary>With no rings, the plane flies on its engine for a while and is then steered down into the sea.</summary>
    private bool FlyFree(string name)
    {
        AircraftControl flyer = AircraftControl.Instance!;
        game.Until("the launch", () => !flyer.IsWaiting, JUMP_LIMIT_SECONDS);
        Vector3 launched = flyer.Owner.Position;
        game.Wait(FREE_FLIGHT_SECONDS);
        visitor.See($"{name}-flying", afterSeconds: 0f);
        float flown = Vector3.Distance(launched, flyer.Owner.Position);
        report.Check(flown > FREE_FLIGHT_SECONDS * flyer.TopEngineSpeed * 0.5f, $"The {name} flew only {flown:F0} m.");

        var stick = new PilotControls(PilotDevice.Gamepad);
        Vector3 ahead = flyer.currentDir with { Y = 0f };
        Vector3 sea = (flyer.Owner.Position + ahead.Normalised * DITCH_AHEAD_METRES) with { Y = 0f };
        void Steer() => Autopilot.SteerToward(sea, flyer, stick);
        game.BeforeFrame += Steer;
        bool down = game.TryUntil(() => flyer.IsCrashed || Ended, FLIGHT_LIMIT_SECONDS);
        game.BeforeFrame -= Steer;
        stick.LetGo();
        return down;
    }

    /// <summary>It jumps once the eyes have rested ahead for a few seconds, and goes where they look.</summary>
    private bool FlyWingsuit(SceneObject[] rings, string name)
    {
        WingSuitControl suit = Scenes.Find<WingSuitControl>()!;
        SceneObject ahead = suit.Owner.Find("PitchAxis/RollAxis/LaunchPivot/CameraAndHudGroup/LookToStartDirection/Focus")!;
        Func<bool> rest = game.AimHead(() => ahead.Position, inFlight: false);
        game.Until(
            "the jump",
            () =>
            {
                rest();
                return suit.HasLaunched();
            },
            JUMP_LIMIT_SECONDS);
        Gamepad.RightStick = Vector2.Zero;

        // The suit sinks steeply, so its path runs well below where it looks.
        SceneObject? target = null;
        Vector3 Above() => target!.Position + Vector3.Up * (SINK_SHARE * Vector3.Distance(target.Position, suit.Owner.Position));
        Func<bool> look = game.AimHead(Above, inFlight: true);
        void Look()
        {
            target = NextRing(rings);
            if (target is not null)
            {
                look();
            }
        }

        game.BeforeFrame += Look;
        visitor.See($"{name}-diving", afterSeconds: 0f);
        game.Until("the first ring", () => !rings[0].Active || Ended, FLIGHT_LIMIT_SECONDS);
        visitor.See($"{name}-flying", afterSeconds: 0.5f);
        bool reached = game.TryUntil(() => !rings[^1].Active || Ended, FLIGHT_LIMIT_SECONDS) && !rings[^1].Active;
        game.BeforeFrame -= Look;
        Gamepad.RightStick = Vector2.Zero;
        if (reached)
        {
            visitor.See($"{name}-goal", afterSeconds: 1f);
        }

        return reached;
    }

    private static bool Ended => Visitor.Find("Fly again") is not null;

    private static SceneObject? NextRing(SceneObject[] rings) => Array.Find(rings, ring => ring.Active);

    /// <summary>Turns the head until the gaze lights the element up, then clicks.</summary>
    private void LookAndClick(SceneObject element, string highlight)
    {
        SceneObject lit = element.Find(highlight)!;
        Vector3 Middle() => element.Require<Collider>().Bounds.Centre;
        Func<bool> aim = game.AimHead(Middle, inFlight: false);
        game.Until($"the gaze on {element.Name}", () => aim() && lit.Active, GAZE_LIMIT_SECONDS);
        Gamepad.RightStick = Vector2.Zero;
        game.Step(2);
        game.Tap(MouseButton.Left);
    }

    private void Leave(bool last)
    {
        if (last)
        {
            visitor.Choose("Back to the lobby");
            game.Until("the lobby", () => StateMachine.CurrentState is LobbyState);
            game.UntilFadedIn();
            visitor.See("lobby-again");
        }
        else
        {
            visitor.Choose("Fly again");
            ReachMenu();
        }
    }
}
