/*
 * Resolves the rig's objects once, in the constructor, and hands them out through get-only
 * properties. Lookups through Part throw on a missing name, so a malformed rig fails here rather
 * than in flight.
 */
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

        // The camera group may hang from the roll axis or from the launch pivot. A miss in the
        // first place is allowed; a miss in the second throws.
        SceneObject view = body.Find("CameraAndHudGroup") ?? LaunchPivot.Part("CameraAndHudGroup");
        View = new FlyerView(view);
        PauseMenu = view.Part("PauseMenuGroup");
        Hud = new FlyerHud(view.Part("HUDGroup"));
    }

    public Gimbal Gimbal { get; }

    /// <summary>Where every cast for terrain starts.</summary>
    public SceneObject GroundEffect { get; }

    public SceneObject LaunchPivot { get; }

    public SonicBoomEffect SonicBoom { get; }

    public FlyerStreaks Streaks { get; }

    public FlyerView View { get; }

    public SceneObject PauseMenu { get; }

    public FlyerHud Hud { get; }
}
