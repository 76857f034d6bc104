namespace Varo.UI;

/// <summary>Switches the pointer on for as long as a menu is shown, with the beam in the player's primary hand.</summary>
public sealed class PointerWhileShown : Component
{
    public required SceneObject pointer;
    public required SceneObject leftBeam;
    public required SceneObject rightBeam;

    protected override void OnEnable() => Show(true);

    protected override void OnDisable() => Show(false);

    private void Show(bool shown)
    {
        bool beam = shown && !ControlScheme.GazeSelect;
        pointer.Active = shown;
        leftBeam.Active = beam && ControlScheme.UseLeftHand;
        rightBeam.Active = beam && !ControlScheme.UseLeftHand;
    }
}
