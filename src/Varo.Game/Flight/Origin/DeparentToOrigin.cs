namespace Varo.Flight;

/// <summary>Leaves its parent and stands at the world's zero.</summary>
public sealed class DeparentToOrigin : Component
{
    protected override void OnFirstFrame()
    {
        Owner.SetParent(null);
        Owner.Position = Vector3.Zero;
    }
}
