namespace Varo.Platform;

/// <summary>Marks a remote whose pose is to reach the other players. It has no effect.</summary>
public sealed class VRNetworkNub : Component
{
    public NetworkRig? networkSender;
}
