namespace Varo.Content.Island;

/// <summary>
/// The simple wingsuit: the rig of the full flyer with a flyer of its own that counts down while the player looks ahead, steers
/// where the player looks and ends in the sea or at the goal.
/// </summary>
internal static class IslandWingsuit
{
    private const float HUD_METRES = 2f;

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
        WorldText countdown = FlightHud.Notice(hud, "Text_CountDownLabel", "", Vector2.Zero, size: 120f);
        WorldText prompt = FlightHud.Notice(hud, "Text_LookHereToStart", "Look ahead to jump", Vector2.Zero, Theme.HEADING_SIZE);

        // The eyes rest on the course before the jump, where the countdown waits for them.
        Stances.Flying(root, ahead.AddChild("Focus", Vector3.Forward * 10f)).style = () => SteeringStyle.Look;
        return root.Add(new WingSuitControl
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
        });
    }

    /// <summary>The pause of the other aircraft, where their rigs hang it: with the HUD, in front of the eyes.</summary>
    private static SceneObject Paused(PlayerRig rig, SceneObject hud)
    {
        SceneObject group = PauseMenu.BuildWithPointer(rig.Eye, rig.LeftHand, rig.RightHand);
        group.LocalPose = hud.LocalPose;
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
