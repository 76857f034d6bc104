namespace Varo.Platform;

/// <summary>Switches its object off on a Rift, on a Vive, or on both.</summary>
public sealed class DeactivateOnVrPlatform : Component
{
    public bool rift;
    public bool vive;

    protected override void OnFirstFrame()
    {
        if ((rift && VRMapping.IsRift(true)) || (vive && VRMapping.IsVive(true)))
        {
            Owner.Active = false;
        }
    }
}
