namespace Varo.Flight;

/// <summary>Puts the overlay that suits the map and its weather on the goggles.</summary>
public sealed class GoggleFX : Component
{
    /// <summary>Without the frame more of the view is open, and the overlay has to cover it.</summary>
    private const float BARE_HEIGHT = 1.25f;

    public required SceneObject mainCamera;
    public required AircraftControl player;
    public required FXCollisions fxCollisions;
    public required Template frost;
    public required Template dust;
    public required Template water;

    protected override void OnFirstFrame()
    {
        if (StateMachine.CurrentState is not GameState race || !QualityManager.Settings.goggleEffects)
        {
            return;
        }

        Template? overlay = race.MapIndex switch
        {
            MapIndex.Valley => water,
            _ when race.IsRaining() => water,
            MapIndex.Alpine => frost,
            MapIndex.Canyon => dust,
            _ => null,
        };
        if (overlay is not null)
        {
            PutOn(overlay.Spawn(Owner));
        }
    }

    private void PutOn(SceneObject overlay)
    {
        overlay.LocalPose = Pose.Identity;
        if (!ControlScheme.Helmet)
        {
            overlay.LocalScale *= new Vector3(1f, BARE_HEIGHT, 1f);
        }

        overlay.Get<GoggleEffect>()?.Init(player, mainCamera);
        overlay.Get<ScreenWaterfall>()?.Init(fxCollisions, player);
    }
}
