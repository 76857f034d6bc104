namespace Varo.Flight;

/// <summary>The objects of the rig that the flyer drives, found once by their names.</summary>
internal sealed class FlyerParts
{
    public FlyerParts(SceneObject root)
    {
        Gimbal = new Gimbal(root);
        SceneObject body = Gimbal.RollAxis;
        GroundEffect = body.Part("GroundEffect");
        LaunchPivot = body.Part("LaunchPivot");
        SonicBoom = LaunchPivot.Part("SonicBoomEffect").Require<SonicBoomEffect>();
        Streaks = new FlyerStreaks(body);

        SceneObject view = body.Find("CameraAndHudGroup") ?? LaunchPivot.Part("CameraAndHudGroup");
        LookToStartDirection = view.Part("LookToStartDirection");
        PauseMenu = view.Part("PauseMenuGroup");
        Hud = new FlyerHud(view.Part("HUDGroup"));

        Camera = view.Part("Main Camera");
        Blackout = Camera.Part("FadeToBlack");
        ViewRestrictor = Camera.Part("ViewRestrictor");
        Gaze = Camera.Part("GazeDirection");
        GazeCursor = Gaze.Part("GazeCursor");
        PauseCursor = Gaze.Part("PauseCursor");
    }

    public Gimbal Gimbal { get; }

    /// <summary>Where every cast for terrain starts.</summary>
    public SceneObject GroundEffect { get; }

    public SceneObject LaunchPivot { get; }

    public SonicBoomEffect SonicBoom { get; }

    public FlyerStreaks Streaks { get; }

    public SceneObject LookToStartDirection { get; }

    public SceneObject PauseMenu { get; }

    public FlyerHud Hud { get; }

    public SceneObject Camera { get; }

    public SceneObject Blackout { get; }

    public SceneObject ViewRestrictor { get; }

    public SceneObject Gaze { get; }

    public SceneObject GazeCursor { get; }

    public SceneObject PauseCursor { get; }
}
