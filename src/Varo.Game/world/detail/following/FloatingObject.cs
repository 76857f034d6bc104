namespace Varo.World;

/// <summary>Keeps its object in place in the world while the origin moves.</summary>
public sealed class FloatingObject : Component
{
    private Vector3 _initPos;

    public void MoveWithOrigin(Vector3 offset) => Owner.Position = _initPos + offset;

    protected override void OnFirstFrame()
    {
        _initPos = Owner.Position;
        FloatingOrigin.OnOriginMoved += MoveWithOrigin;
    }

    protected override void OnDestroy() => FloatingOrigin.OnOriginMoved -= MoveWithOrigin;
}
