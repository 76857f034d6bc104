namespace Varo.Interaction;

/// <summary>Counts the darts on a player's head, so that their view cannot be plastered over.</summary>
public sealed class HeadBulletRepel : Component
{
    private const float OBSCURING_DEPTH = 5f;
    private const float OBSCURING_HEIGHT = 3.5f;

    private int _initChildren;

    /// <summary>A stuck dart is a child of what it hit.</summary>
    public int Hits => Owner.Children.Count - _initChildren;

    public bool IsObscuring(Vector3 point)
    {
        Vector3 local = Owner.ToLocalPoint(point);
        return MathF.Abs(local.Z) < OBSCURING_DEPTH || MathF.Abs(local.Y) < OBSCURING_HEIGHT;
    }

    protected override void OnFirstFrame()
    {
        _initChildren = Owner.Children.Count;
        if (VRMapping.IsDravik())
        {
            Owner.Active = false;
        }
    }
}
