namespace Varo.World;

/// <summary>Puts its renderer's shared material into a queue that follows the object's z.</summary>
public sealed class DrawOrderController : Component
{
    private const float QUEUES_PER_METRE = 10f;

    protected override void OnFirstFrame() =>
        Owner.Require<Renderer>().Material?.Queue = RenderQueue.Transparent + (int)((Owner.Position.Z + 1f) * QUEUES_PER_METRE);
}
