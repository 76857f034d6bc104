namespace Varo.World;

/// <summary>Keeps its object in place in the world while the origin moves.</summary>
public sealed class FloatingObject : Component
{
    private Vector3 _initPos;

    public static void SetObjAndChildrenStatic(SceneObject parent, bool isStatic)
    {
        foreach (SceneObject member in parent.Branch())
        {
            member.IsStatic = isStatic;
        }
    }

    public void MoveWithOrigin(Vector3 offset) => Owner.Position = _initPos + offset;

    /// <summary>Makes every static child follow the origin by itself, for authoring.</summary>
    public void AddToStaticChildren()
    {
        foreach (SceneObject child in Owner.Children.Where(child => child.IsStatic))
        {
            child.Add<FloatingObject>();
        }
    }

    protected override void OnFirstFrame()
    {
        _initPos = Owner.Position;
        Listen(() => FloatingOrigin.OnOriginMoved += MoveWithOrigin, () => FloatingOrigin.OnOriginMoved -= MoveWithOrigin);
    }
}
