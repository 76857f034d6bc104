namespace Options.Gameplay;

/// <summary>Chooses the reticle that is shown before the launch.</summary>
public sealed class LaunchReticleOption : ToggleGroupOption
{
    public override int GetState() => ControlScheme.Reticle;

    public override void SetState(int index) => ControlScheme.Reticle = index;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();

        // This is its page's last row, except on the Vive, where the grip mode follows.
        if (!VRMapping.IsVive(true))
        {
            Owner.GetInParents<OptionRow>()?.ShowBottom(false);
        }
    }
}
