namespace Varo.Content.Island;

/// <summary>
/// The simple wingsuit: the rig of the full flyer with a flyer of its own that counts down while the player looks ahead, steers
/// where the player looks and ends in the sea or at the goal.
/// </summary>
internal static class IslandWingsuit
{
    private const float HUD_METRES = 2f;

    /// <summary>In metres at the HUD's distance: the two degrees within which the eyes count as looking ahead.</summary>
    private const float START_CIRCLE_RADIUS = 0.07f;

    /// <summary>How far the prompt stands above the circle that holds the countdown, on the HUD's sheet.</summary>
    private const float START_PROMPT_ABOVE = 150f;

    public static WingSuitControl Build(Pose start, SceneObject seaLevel)
    {
        var root = new SceneObject("PlayerWingSuit") { Pose = start };
        SceneObject body = root.AddChild("PitchAxis", Vector3.Up * VRMapping.STANDING_HEIGHT).AddChild("RollAxis");
        body.AddChild("PitchActuator");
        body.AddChild("GroundEffect");
        SpeedEffects.AddStreaks(body);
        new SceneObject("BodyProbe", body) { Layer = Layers.Flyer }.Add(new SphereCollider { Radius = 1f, IsTrigger = true });

        SceneObject pivot = body.AddChild("LaunchPivot");
        SceneObject space = pivot.AddChild("CameraAndHudGroup", Vector3.Down * VRMapping.STANDING_HEIGHT);
        SceneObject ahead = space.AddChild("LookToStartDirection", Vector3.Up * VRMapping.STANDING_HEIGHT);
        ahead.LocalAngles = new Vector3(Flyer.VIEW_PITCH, 0f, 0f);
        PlayerRig rig = PlayerRig.Build(space);
        SceneObject gaze = rig.Eye.AddChild("GazeDirection");
        FlightHud.Cursor(gaze, "GazeCursor");

        // The suit goes where the eyes look, and the first look is the one into the circle: the dot shows where that is.
        gaze.Find("GazeCursor")!.Active = true;
        gaze.AddChild("PauseCursor").Hidden();
        Goggles.AddBlackout(rig.Eye);
        Goggles.AddViewRestrictor(rig.Eye);
        Goggles.AddFrame(rig.Eye);

        SceneObject hud = space.AddChild("HUDGroup", Vector3.Up * VRMapping.STANDING_HEIGHT);
        hud.LocalAngles = ahead.LocalAngles;
        SceneObject instruments = hud.AddChild("HudGroupB");
        FlightHud.ThermalNotice(instruments);
        FlightHud.Verdict(hud, "Text_Goal", "FINISH!", Theme.Gold, "Click or press A for the results");
        FlightHud.Verdict(hud, "Text_Splashdown", "SPLASHDOWN", AirLook.Boost);
        FlightHud.Crosshair(hud);
        WorldText countdown = FlightHud.Notice(hud, "Text_CountDownLabel", "", Vector2.Zero, size: 64f);
        WorldText prompt = FlightHud.Notice(
            hud, "Text_LookHereToStart", "Look into the circle to jump", new Vector2(0f, START_PROMPT_ABOVE), Theme.HEADING_SIZE);
        countdown.Owner.AddChild("Circle").Show(FlightHud.Hoop(START_CIRCLE_RADIUS), FlightHud.Mark(alpha: 0.8f));

        // The eyes rest straight ahead, on the horizon above the circle: in the basket, so that the suit leaves only once the
        // player looks down into it; and whenever the flight stands still, as in a pause, so that it does not tip the nose.
        SceneObject resting = space.AddChild("Resting", Vector3.Up * VRMapping.STANDING_HEIGHT + Vector3.Forward * 10f);
        Stances.Flying(root, resting).style = () => SteeringStyle.Look;
        var suit = new WingSuitControl
        {
            debugSpeed = Readout(instruments, "Speed", "KM/H", new Vector2(-430f, -300f)),
            debugAltitude = Readout(instruments, "Altitude", "M ABOVE THE SEA", new Vector2(430f, -300f)),
            horizonIndicator = Horizon(instruments),
            stallWarning = Warning(instruments, "Stall", "STALL"),
            thermalWarning = instruments.Find("Text_Thermal")!,
            launchPivot = pivot,
            countdownText = countdown,
            pauseMenu = Paused(rig, hud),
            windStreaks = body.Find("ParticleSystem_WindStreaks")!.Require<ParticleEmitter>(),
            lookToStartPrompt = prompt.Owner,
            seaLevel = seaLevel,
        };

        // Until the jump the player looks around from the basket.
        StanceCue waiting = Stances.Pointing(root, resting);
        (waiting.byGaze, waiting.when) = (true, () => suit.IsWaiting);
        return root.Add(suit);
    }

    /// <summary>
    /// The pause of the other aircraft, in front of the eyes at rest: level with them and not tipped down with the HUD to the
    /// circle, so that the head turns no lower to read it than it looks in flight, and coming back from it steers the suit
    /// nowhere.
    /// </summary>
    private static SceneObject Paused(PlayerRig rig, SceneObject hud)
    {
        SceneObject group = PauseMenu.BuildWithPointer(rig.Eye, rig.LeftHand, rig.RightHand);
        group.LocalPosition = hud.LocalPosition;
        return group;
    }

    private static SceneObject Warning(SceneObject instruments, string name, string text) =>
        FlightHud.Notice(instruments, name, text, new Vector2(0f, 260f), Theme.HEADING_SIZE).Owner.Hidden();

    private static WorldText Readout(SceneObject instruments, string name, string unit, Vector2 place)
    {
        FlightHud.Notice(instruments, name + "Unit", unit, place + new Vector2(0f, -34f), Theme.CAPTION_SIZE);
        return FlightHud.Notice(instruments, name, "", place, Theme.BODY_SIZE);
    }

    /// <summary>A bar that stays level with the sea while the view tips and banks.</summary>
    private static SceneObject Horizon(SceneObject instruments)
    {
        SceneObject horizon = instruments.AddChild("Horizon", Vector3.Forward * HUD_METRES);
        horizon.AddChild("Bar").Show(
            new Mesh
            {
                Positions = [new(-0.5f, -0.003f, 0f), new(-0.5f, 0.003f, 0f), new(0.5f, 0.003f, 0f), new(0.5f, -0.003f, 0f)],
                Colours = [Colour.White, Colour.White, Colour.White, Colour.White],
                Indices = [0, 1, 2, 0, 2, 3],
            },
            FlightHud.Mark(alpha: 0.45f));
        return horizon;
    }
}
