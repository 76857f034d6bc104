namespace Varo.Engine.UI;

/// <summary>
/// Keeps its object's box collider over the object's rectangle, and shut while a canvas group takes no pointer.
/// </summary>
public sealed class HitBox : UiComponent
{
    /// <summary>Thickness in canvas units. Of two boxes that overlap, a ray meets the thicker first.</summary>
    public float Depth { get; set => Change(ref field, value); } = 2f;

    internal void Cover(Rect rect, bool open)
    {
        BoxCollider box = Owner.Require<BoxCollider>();
        var centre = new Vector3(rect.Centre, 0f);
        Vector3 size = open ? new Vector3(rect.Size, Depth) : Vector3.Zero;
        if (box.Centre != centre || box.Size != size)
        {
            (box.Centre, box.Size) = (centre, size);
        }
    }
}
