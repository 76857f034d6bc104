namespace Varo.Content.Flight;

/// <summary>A wingsuit that the player can fly: the rig, the HUD and the rush of air.</summary>
/// <param name="Body">Pitches and banks about the eyes.</param>
/// <param name="Hud">At the eyes, and in flight turned with the view.</param>
public sealed record Flyer(AircraftControl Control, PlayerRig Rig, SceneObject Body, SceneObject Hud)
{
    /// <summary>How far below the nose the player looks, both on the platform and in a steady glide.</summary>
    public const float VIEW_PITCH = 15f;

    private const float START_CIRCLE_METRES = 2.4f;

    /// <param name="root">Yaws and moves.</param>
    /// <param name="eyes">Where the eyes are, from the root.</param>
    /// <param name="eyeHeight">How high the headset reports them above the floor.</param>
    /// <param name="startCircle">False for a flight that begins in the air.</param>
    public static Flyer Build(SceneObject root, Vector3 eyes, float eyeHeight, bool startCircle)
    {
        SceneObject body = root.AddChild("PitchAxis", eyes).AddChild("RollAxis");
        body.AddChild("PitchActuator");
        body.AddChild("GroundEffect");
        SpeedEffects.AddStreaks(body);

        SceneObject pivot = body.AddChild("LaunchPivot");
        RacerEffects.SonicBoom(pivot, radius: 0.8f, alpha: 0.1f);
        SceneObject space = pivot.AddChild("CameraAndHudGroup", Vector3.Down * eyeHeight);
        space.AddChild("LookToStartDirection").LocalAngles = new Vector3(VIEW_PITCH, 0f, 0f);
        PlayerRig rig = PlayerRig.Build(space);
        DressEye(rig.Eye);

        SceneObject hud = space.AddChild("HUDGroup", Vector3.Up * eyeHeight);
        hud.LocalAngles = new Vector3(VIEW_PITCH, 0f, 0f);
        SceneObject circle = hud.AddChild("LookCircleSpawn", Vector3.Forward * START_CIRCLE_METRES);
        if (startCircle)
        {
            circle.Add(StartCircle.Spawner());
        }

        AircraftControl control = root.Add(new AircraftControl { _splatFactory = RaceHud.Attach(hud) });
        FlightHud.Build(hud, control);
        hud.Add(new HudMount { flyer = control, eye = rig.Eye });
        SpeedEffects.AddAir(body, control);
        SpeedEffects.AddGuideline(body.Parent!, control);
        Stances.Flying(root, circle);
        return new Flyer(control, rig, body, hud);
    }

    /// <summary>Moves a pause menu that was built beside the camera to where the player is looking.</summary>
    public void HangPauseMenu(SceneObject group) => group.LocalPose = Hud.LocalPose;

    private static void DressEye(SceneObject eye)
    {
        SceneObject gaze = eye.AddChild("GazeDirection");
        FlightHud.Cursor(gaze, "GazeCursor");
        gaze.AddChild("PauseCursor").Hidden();
        Goggles.AddBlackout(eye);
        Goggles.AddViewRestrictor(eye);
        Goggles.AddFrame(eye);
    }
}
