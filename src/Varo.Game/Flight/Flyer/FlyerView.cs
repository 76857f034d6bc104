namespace Varo.Flight;

/// <summary>The parts of a flyer's view, found once by their names: the camera, its covers, and where the eyes point.</summary>
internal sealed class FlyerView
{
    public FlyerView(SceneObject view)
    {
        LookToStartDirection = view.Part("LookToStartDirection");
        Camera = view.Part("Main Camera");
        Blackout = Camera.Part("FadeToBlack");
        ViewRestrictor = Camera.Part("ViewRestrictor");
        Gaze = Camera.Part("GazeDirection");
        GazeCursor = Gaze.Part("GazeCursor");
        PauseCursor = Gaze.Part("PauseCursor");
    }

    /// <summary>Where the player looks to be ready for the launch.</summary>
    public SceneObject LookToStartDirection { get; }

    public SceneObject Camera { get; }

    public SceneObject Blackout { get; }

    public SceneObject ViewRestrictor { get; }

    public SceneObject Gaze { get; }

    public SceneObject GazeCursor { get; }

    public SceneObject PauseCursor { get; }

    /// <summary>Degrees between where the player looks and the way ahead to the start.</summary>
    public float Glance => Vector3.Angle(LookToStartDirection.Forward, Gaze.Forward);
}
