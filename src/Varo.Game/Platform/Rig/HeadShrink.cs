namespace Varo.Platform;

/// <summary>Keeps the player's own head too small to get in the way of the view.</summary>
public sealed class HeadShrink : Component
{
    public required SceneObject head;
    public float size = 0.5f;

    public void Shrink() => head.LocalScale = new Vector3(size);

    protected override void OnLateFrame() => Shrink();
}
