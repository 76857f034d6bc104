namespace Varo.Playtest;

/// <summary>
/// Comes to the island from the lobby and, for each aircraft in turn, chooses it on the gaze menu, reads its page, flies it through
/// its rings to the course end, flies it again from there, and leaves: from the pause, or at last from the course end. It looks
/// and clicks with the mouse, or with nothing but a gamepad.
/// </summary>
internal sealed class IslandPlaytest(PlayedGame game, Report report, Visitor visitor)
{
    private const float GAZE_LIMIT_SECONDS = 6f;
    private const float JUMP_LIMIT_SECONDS = 20f;
    private const float FLIGHT_LIMIT_SECONDS = 300f;
    private const float END_LIMIT_SECONDS = 40f;

    /// <summary>Degrees per second of turn and climb at full stick for the wingsuit, which steers where the eyes look.</summary>
    private static readonly Vector2 SuitRates = new(19f, 22f);

    private const string THERMAL_NOTICE = "PitchAxis/RollAxis/LaunchPivot/CameraAndHudGroup/HUDGroup/HudGroupB/Text_Thermal";

    /// <summary>How long the race plane flies under its engine before it is put down in the sea.</summary>
    private const float FREE_FLIGHT_SECONDS = 25f;

    /// <summary>In the order of the menu's buttons, with the ring set that each flies; the race plane flies free.</summary>
    private static readonly (int Button, string Name, int Rings)[] Fleet =
        [(1, "hang-glider", 0), (2, "wingsuit", 3), (3, "race-plane", -1)];

    /// <summary>Where the course end tells what a flight did.</summary>
    private const string VERDICT_PATH = "Beach/ResultsPanel/Text_CourseCompleted";

    private static readonly Option<string?> Only =
        new("--aircraft") { Description = "Flies only this one: hang-glider, wingsuit or race-plane." };

    private static readonly Option<QualityLevel?> Quality = new("--quality") { Description = "The graphics preset." };

    private static readonly Option<bool> WithGamepad =
        new("--gamepad") { Description = "Looks, clicks and pauses with nothing but a gamepad." };

    /// <summary>How often the frames are counted, when they are drawn.</summary>
    private const int FRAMES_BETWEEN_COUNTS = 5;

    public static Command Create() => Playtests.Command(
        "island", "Flies each aircraft of the island through its rings, chosen on its gaze menu.", Play, Only, Quality, WithGamepad);

    private bool UsesGamepad => visitor.Device == PilotDevice.Gamepad;

    private static void Play(ParseResult arguments, Report report)
    {
        using PlayedGame game = new PlayedGame(arguments).Boot();
        if (arguments.GetValue(Quality) is { } quality)
        {
            game.Until("the quality settings", () => QualityManager.HasSettings);
            QualityManager.Instance.SetQualityLevel(quality);
        }

        // With pictures, the worst frame on the island is counted against the budgets of drawing.
        DrawStats worst = default;
        game.BeforeFrame += () => worst = game.Darkroom is not null && Clock.Frame % FRAMES_BETWEEN_COUNTS == 0 && OnTheIsland
            ? RenderBench.Worst(worst, RenderBench.Count())
            : worst;
        PilotDevice device = arguments.GetValue(WithGamepad) ? PilotDevice.Gamepad : PilotDevice.Keys;
        var playtest = new IslandPlaytest(game, report, new Visitor(game, device));
        playtest.ComeFromTheLobby();
        string? only = arguments.GetValue(Only);
        (int Button, string Name, int Rings)[] fleet = [.. Fleet.Where(craft => only is null || craft.Name == only)];
        int flown = 0;
        for (int i = 0; i < fleet.Length; i++)
        {
            flown += playtest.Fly(fleet[i].Button, fleet[i].Name, fleet[i].Rings) ? 1 : 0;
            playtest.FlyAgain(fleet[i].Button, fleet[i].Name);
            playtest.Leave(fleet[i].Name, last: i == fleet.Length - 1);
        }

        report["flown"] = flown;
        if (game.Darkroom is not null)
        {
            (report["triangles"], report["draws"]) = (worst.Triangles, worst.Draws);
        }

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

    /// <returns>Whether the aircraft flew through its last ring, or for one with no rings, flew until its flight was ended.</returns>
    private bool Fly(int button, string name, int rings)
    {
        MainMenuHandler menu = Scenes.Find<MainMenuHandler>() ?? ReachMenu();
        visitor.See($"{name}-menu");
        LookAndClick(menu.buttons[0]);
        visitor.See($"{name}-aircraft");
        LookAndClick(menu.buttons[button]);

        SceneObject[] ringsToFly = rings < 0 ? [] : [.. menu.ringPathContainers[rings].Children.Skip(1).SkipLast(1)];
        report.Check(
            menu.ringPathContainers.Count(set => set.Active) == (rings < 0 ? 0 : 1),
            $"The {name} was not shown its own rings alone.");
        ReadItsPage(name);

        bool reached = name == "wingsuit" ? FlyWingsuit(ringsToFly, name)
            : ringsToFly.Length == 0 ? FlyFree(name)
            : FlyAircraft(ringsToFly, name);
        report.Check(reached, $"The {name} did not reach its goal.");
        SeeTheEnd(name, "COURSE COMPLETED!");
        return reached;
    }

    /// <summary>The page that tells how the aircraft flies, read and clicked away before its launch.</summary>
    private void ReadItsPage(string name)
    {
        TutorialPanel? page = null;
        game.Until($"the {name}'s page", () => (page = Scenes.Find<TutorialPanel>()) is not null, limitSeconds: 8f);
        visitor.See($"{name}-told");
        LookAndClick(page!.Owner.FindDeep("Button_ok")!);
        game.Until($"the {name}'s page to close", () => !page.Owner.IsActive, limitSeconds: 2f);
        visitor.See($"{name}-start", afterSeconds: 1.2f);
    }

    /// <summary>Waits for the course end's panel and checks that it tells the end and what the flight did.</summary>
    private void SeeTheEnd(string name, string verdict)
    {
        game.Until("the course end", () => Ended, END_LIMIT_SECONDS);
        visitor.See($"{name}-course-end", afterSeconds: 1.5f);
        string said = Scenes.Find("CourseCompletedManager")?.Find(VERDICT_PATH)?.Get<WorldText>()?.Text ?? "";
        report.Check(said == verdict, $"The {name}'s course end says \"{said}\", not \"{verdict}\".");
        string result = Scenes.Find<IslandWayOn>()?.result.Text ?? "";
        report.Check(result.Contains("in the air") && !result.Contains(" 0 m flown"), $"The {name}'s result reads \"{result}\".");
        report[$"{name}Result"] = result;
    }

    /// <summary>Flies the same aircraft again from the course end, and pauses it on its start to begin it again there.</summary>
    private void FlyAgain(int button, string name)
    {
        LookAndClick(Visitor.Find("Fly again")!);
        game.Until($"the {name} again", () => Scenes.Active.Name == IslandFlight.AircraftScenes[button], limitSeconds: 10f);
        report.Check(Scenes.Find<MainMenuHandler>() is null, $"\"Fly again\" did not go straight to the {name}.");
        ReadItsPage(name);
        Pause($"{name}-paused");
        visitor.Choose("Restart");
        ReadItsPage(name);
    }

    private void Pause(string shot)
    {
        visitor.Back();
        game.Until("the pause", () => Visitor.Find("Continue") is not null, limitSeconds: 3f);
        visitor.See(shot);
    }

    /// <summary>Steers the way flown at the middle of each ring in turn, and notes how high the rising air takes it.</summary>
    private bool FlyAircraft(SceneObject[] rings, string name)
    {
        AircraftControl flyer = AircraftControl.Instance!;
        game.Until("the launch", () => !flyer.IsWaiting, JUMP_LIMIT_SECONDS);
        float launch = flyer.Owner.Position.Y;
        double started = Clock.PreciseTime;
        SceneObject rising = flyer.Owner.Find(THERMAL_NOTICE)!;
        float entered = float.NaN;
        float highest = float.NegativeInfinity;
        var stick = new PilotControls(PilotDevice.Gamepad);
        void Steer()
        {
            if (rising.Active)
            {
                entered = float.IsNaN(entered) ? flyer.Owner.Position.Y : entered;
                highest = MathF.Max(highest, flyer.Owner.Position.Y);
            }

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
        game.Wait(6f);
        visitor.See($"{name}-launched", afterSeconds: 0f);
        game.Until("the first ring", () => !rings[0].Active || flyer.IsCrashed || Ended, FLIGHT_LIMIT_SECONDS);
        game.Wait(2f);
        visitor.See($"{name}-flying", afterSeconds: 0f);
        game.Until("the rising air", () => !float.IsNaN(entered) || flyer.IsCrashed || Ended, FLIGHT_LIMIT_SECONDS);
        game.Until("a climb above the launch", () => highest > launch || flyer.IsCrashed || Ended, FLIGHT_LIMIT_SECONDS);
        visitor.See($"{name}-climbing", afterSeconds: 2f);
        game.Until("the goal", () => flyer.GoalIsReached || flyer.IsCrashed, FLIGHT_LIMIT_SECONDS);
        game.BeforeFrame -= Steer;
        stick.LetGo();
        Note(name, rings, started);
        report[$"{name}-climb"] = new { launch = MathF.Round(launch), entered = MathF.Round(entered), highest = MathF.Round(highest) };
        report.Check(
            highest > launch && highest > entered,
            $"The {name} climbed in its rising air from {entered:F0} m to {highest:F0} m, not above its launch at {launch:F0} m.");
        if (flyer.GoalIsReached)
        {
            visitor.See($"{name}-goal", afterSeconds: 1f);
            game.Tap(MouseButton.Left);
        }

        return flyer.GoalIsReached;
    }

    /// <summary>Counts the rings flown through and the time from the launch, and checks that none was missed.</summary>
    private void Note(string name, SceneObject[] rings, double started)
    {
        int passed = rings.Count(ring => !ring.Active);
        float seconds = (float)(Clock.PreciseTime - started);
        report[name] = new { rings = passed, of = rings.Length, seconds = MathF.Round(seconds, 1) };
        report.Check(passed == rings.Length, $"The {name} flew through {passed} of its {rings.Length} rings.");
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

        Pause($"{name}-paused");
        visitor.Choose("End the flight");
        return !flyer.IsCrashed;
    }

    /// <summary>
    /// It jumps once the player has turned from the view to look into the circle ahead for a few seconds, and then goes where the
    /// eyes look, which the left stick moves: the pilot steers the way flown at the middle of each ring in turn.
    /// </summary>
    private bool FlyWingsuit(SceneObject[] rings, string name)
    {
        WingSuitControl suit = Scenes.Find<WingSuitControl>()!;
        game.Wait(4f);
        report.Check(suit.IsWaiting, $"The {name} jumped before the player looked ahead.");
        SceneObject ahead = suit.Owner.Find("PitchAxis/RollAxis/LaunchPivot/CameraAndHudGroup/HUDGroup/Text_CountDownLabel/Circle")!;
        Func<bool> look = game.AimHead(() => ahead.Position, inFlight: false);
        game.Until(
            "the jump",
            () =>
            {
                look();
                return !suit.IsWaiting;
            },
            JUMP_LIMIT_SECONDS);
        Gamepad.RightStick = Vector2.Zero;
        double started = Clock.PreciseTime;
        visitor.See($"{name}-diving", afterSeconds: 0f);
        game.Until("the end of the dive", suit.HasLaunched, JUMP_LIMIT_SECONDS);

        var stick = new PilotControls(PilotDevice.Gamepad);
        Vector3 last = suit.Owner.Position;
        void Steer()
        {
            Vector3 velocity = (suit.Owner.Position - last) / PlayedGame.FRAME;
            last = suit.Owner.Position;
            if (NextRing(rings) is { } ring && !suit.GoalIsReached)
            {
                Autopilot.SteerToward(ring.Position, last, velocity, suit.Owner.Angles.Y, Vector2.Zero, SuitRates, stick);
            }
            else
            {
                stick.LetGo();
            }
        }

        game.BeforeFrame += Steer;
        game.Until("the first ring", () => !rings[0].Active || Ended, FLIGHT_LIMIT_SECONDS);
        visitor.See($"{name}-flying", afterSeconds: 0.5f);
        bool reached = game.TryUntil(() => !rings[^1].Active || Ended, FLIGHT_LIMIT_SECONDS) && !rings[^1].Active;
        game.BeforeFrame -= Steer;
        stick.LetGo();
        Note(name, rings, started);
        if (reached)
        {
            visitor.See($"{name}-goal", afterSeconds: 1f);
        }

        return reached;
    }

    private static bool OnTheIsland => Scenes.Find<IslandFlight>() is not null && !StateMachine.IsFading;

    private static bool Ended => Visitor.Find("Fly again") is not null;

    private static SceneObject? NextRing(SceneObject[] rings) => Array.Find(rings, ring => ring.Active);

    /// <summary>Turns the head until the gaze lights the element up, then clicks, with the mouse or with the gamepad.</summary>
    private void LookAndClick(SceneObject element)
    {
        SceneObject? lit = element.Find("SelectionHighlight");
        VRInteractiveItem? item = element.Get<VRInteractiveItem>();
        Vector3 Middle() => element.Require<Collider>().Bounds.Centre;
        Func<bool> aim = UsesGamepad ? game.AimHead(Middle, inFlight: false) : AimByMouse(Middle);
        game.Until($"the gaze on {element.Name}", () => aim() && (lit?.Active ?? item?.IsOver ?? false), GAZE_LIMIT_SECONDS);
        Gamepad.RightStick = Vector2.Zero;
        game.Step(2);
        visitor.Select();
    }

    /// <summary>Moves the mouse a little each frame toward a point, which turns the head of a player who points by gaze.</summary>
    private static Func<bool> AimByMouse(Func<Vector3> target)
    {
        const float DEGREES_PER_WINDOW_HEIGHT = 70f;
        const float SHARE_A_FRAME = 0.25f;
        const float LOOKED_AT_DEGREES = 1.5f;
        return () =>
        {
            if (Camera.Main is not { } camera)
            {
                return false;
            }

            Vector3 view = camera.Owner.Angles;
            Vector3 wanted = Quaternion.Facing(target() - camera.Owner.Position).Angles;
            var miss = new Vector2(Maths.DeltaAngle(view.Y, wanted.Y), -Maths.DeltaAngle(view.X, wanted.X));
            Mouse.AddMotion(miss * SHARE_A_FRAME / DEGREES_PER_WINDOW_HEIGHT);
            return miss.Length() < LOOKED_AT_DEGREES;
        };
    }

    /// <summary>
    /// Leaves the island from the pause; or, the last time, ends the flight once more and leaves from the course end, where the
    /// race plane's free flight can be ended from its pause.
    /// </summary>
    private void Leave(string name, bool last)
    {
        bool fromTheEnd = last && name == "race-plane";
        if (fromTheEnd)
        {
            AircraftControl flyer = AircraftControl.Instance!;
            game.Until("the launch", () => !flyer.IsWaiting, JUMP_LIMIT_SECONDS);
            game.Wait(3f);
        }

        Pause($"{name}-paused-again");
        if (fromTheEnd)
        {
            visitor.Choose("End the flight");
            SeeTheEnd($"{name}-again", "COURSE COMPLETED!");
            LookAndClick(Visitor.Find("Back to the lobby")!);
        }
        else
        {
            visitor.Choose("Exit to lobby");
        }

        game.Until("the lobby", () => StateMachine.CurrentState is LobbyState);
        game.UntilFadedIn();
        if (last)
        {
            visitor.See("lobby-again");
            return;
        }

        visitor.Choose("Fly the island");
        ReachMenu();
    }
}
