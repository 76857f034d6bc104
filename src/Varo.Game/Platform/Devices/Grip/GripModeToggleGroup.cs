namespace Varo.Platform;

/// <summary>The option that chooses the <see cref="GripMode"/>; only the Vive's grips need it.</summary>
public sealed class GripModeToggleGroup : ToggleGroupOption
{
    public override int GetState() => ControlScheme.GripMode;

    public override void SetState(int index) => ControlScheme.GripMode = index;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!VRMapping.IsVive(true))
        {
            Owner.Active = false;
        }
    }
}
