namespace Varo.Interaction;

/// <summary>With a single pointer remote, keeps its object only on the side that the remote is held on.</summary>
public sealed class DisableByHand : Component
{
    public bool isLeft;

    protected override void OnFirstFrame()
    {
        if (VRMapping.Is3Dof())
        {
            Owner.Active = isLeft == ControlScheme.UseLeftHand;
        }
    }
}
