namespace Varo.Engine.UI;

/// <summary>Gives an object a rectangle, held by anchors to the rectangle of its parent.</summary>
public sealed class UiRect : UiComponent
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _anchoredPosition;
    private Vector2 _placedAt;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    /// <summary>The upper right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>The point of the rectangle that lies at the object's origin.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>The pivot's offset from the anchors. Moving the object itself changes it too.</summary>
    public Vector2 AnchoredPosition
    {
        get => HasOwner && WasMovedDirectly ? LocalPoint - AnchorPoint : _anchoredPosition;
        set
        {
            Change(ref _anchoredPosition, value);
            if (HasOwner)
            {
                MoveOwner();
            }
        }
    }

    public Vector2 Size => SizeDelta + ParentRect.Size * (AnchorMax - AnchorMin);

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-size * Pivot, size);
        }
    }

    private Rect ParentRect => HasOwner && Owner.Parent?.Get<UiRect>() is { } parent ? parent.Rect : default;

    private Vector2 LocalPoint => new(Owner.LocalPosition.X, Owner.LocalPosition.Y);

    private bool WasMovedDirectly => LocalPoint != _placedAt;

    private Vector2 AnchorPoint
    {
        get
        {
            Rect parent = ParentRect;
            return parent.Min + parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        }
    }

    /// <summary>Sets the actual width or height, whatever the anchors are.</summary>
    public void Resize(LayoutAxis axis, float length)
    {
        Vector2 delta = SizeDelta;
        delta[(int)axis] += length - Size[(int)axis];
        SizeDelta = delta;
    }

    /// <summary>Moves the object to where its anchors now put it.</summary>
    internal void FollowAnchors()
    {
        _anchoredPosition = AnchoredPosition;
        MoveOwner();
    }

    private void MoveOwner()
    {
        _placedAt = AnchorPoint + _anchoredPosition;
        if (WasMovedDirectly)
        {
            Owner.LocalPosition = new Vector3(_placedAt, Owner.LocalPosition.Z);
        }
    }
}
