namespace Varo.Engine.UI;

/// <summary>Fades everything beneath its object as one, and opens or closes its hit boxes to the pointer.</summary>
public sealed class CanvasGroup : UiComponent
{
    public float Alpha { get; set => Change(ref field, value); } = 1f;

    /// <summary>While this is off, rays pass through every <see cref="HitBox"/> beneath the group.</summary>
    public bool Interactable { get; set => Change(ref field, value); } = true;

    private protected override void Invalidate()
    {
        base.Invalidate();
        Canvas.MarkChangedBeneath(Owner);
    }
}

/// <summary>What the canvas groups above an object add up to.</summary>
internal readonly record struct GroupState(float Alpha, bool Interactable)
{
    public static GroupState At(SceneObject? node) => node is null ? new GroupState(1f, true) : At(node.Parent).Into(node);

    public GroupState Into(SceneObject node) =>
        node.GetEnabled<CanvasGroup>() is { } group
            ? new GroupState(Alpha * Maths.Clamp01(group.Alpha), Interactable && group.Interactable)
            : this;
}
