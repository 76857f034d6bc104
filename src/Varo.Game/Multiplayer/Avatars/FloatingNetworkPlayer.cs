/*
 * Copies the current origin offset into the avatar on creation, then passes each later move to
 * FollowOrigin, which also shifts a remote body by the difference.
 */
namespace Varo.Multiplayer;

/// <summary>Tells a networked avatar where the floating origin is.</summary>
public sealed class FloatingNetworkPlayer : Component
{
    public required NetworkPlayer netPlayer;

    public void UpdatePlayerOffset(Vector3 offset) => netPlayer.FollowOrigin(offset);

    protected override void OnCreate()
    {
        netPlayer.OriginOffset = FloatingOrigin.Offset;
        Listen(
            () => FloatingOrigin.OnOriginMoved += UpdatePlayerOffset,
            () => FloatingOrigin.OnOriginMoved -= UpdatePlayerOffset);
    }
}
