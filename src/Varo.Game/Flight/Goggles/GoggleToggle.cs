namespace Varo.Flight;

/// <summary>Shows the frame of the goggles while the helmet option is on.</summary>
public sealed class GoggleToggle : Component
{
    /// <summary>Draws the goggles and what is on them.</summary>
    public Camera? nearCamera;

    public SceneObject? goggles;

    public void Toggle(bool isActive)
    {
        nearCamera?.Enabled = isActive || QualityManager.Settings.goggleEffects;
        goggles?.Active = isActive;
    }

    protected override void OnEnable()
    {
        ListenWhileEnabled(() => ControlScheme.OnHelmetChanged += Toggle, () => ControlScheme.OnHelmetChanged -= Toggle);

        // The option may have changed while the rig was out of play.
        Toggle(ControlScheme.Helmet);
    }
}
