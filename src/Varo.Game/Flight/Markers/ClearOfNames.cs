namespace Varo.Flight;

/// <summary>Marks a part of the HUD over which no other racer's name or place badge is written while it is shown.</summary>
public sealed class ClearOfNames : Component
{
    private static readonly List<ClearOfNames> ShownNow = [];

    private Rect _rect;
    private int _rectFrame = -1;

    public static IReadOnlyList<ClearOfNames> Shown => ShownNow;

    /// <summary>Whether it can be seen: shown, and not faded all the way out.</summary>
    public bool IsSeen
    {
        get
        {
            for (SceneObject? node = Owner; node is not null; node = node.Parent)
            {
                if (node.Get<CanvasGroup>() is { Alpha: <= 0f })
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The corners of its rectangle in the world, lower left and upper right.</summary>
    public (Vector3 Low, Vector3 High) Corners
    {
        get
        {
            Rect rect = LocalRect;
            return (Owner.ToWorldPoint(new Vector3(rect.Min, 0f)), Owner.ToWorldPoint(new Vector3(rect.Max, 0f)));
        }
    }

    /// <summary>
    /// Its rectangle in its own space, worked out once a frame: the names and the badges all ask after it, and the layout is
    /// brought up to date only before the frame is drawn.
    /// </summary>
    private Rect LocalRect
    {
        get
        {
            if (_rectFrame != Clock.Frame)
            {
                _rect = Owner.Get<UiRect>()?.Rect ?? default;
                _rectFrame = Clock.Frame;
            }

            return _rect;
        }
    }

    /// <summary>Whether a ball in the world, as an eye sees it, would be drawn over a part of the HUD that is shown.</summary>
    public static bool Overlaps(SceneObject eye, Vector3 centre, float radius)
    {
        Matrix4x4 toEye = eye.WorldToLocal;
        Vector3 local = Vector3.Transform(centre, toEye);
        if (local.Z <= 0f)
        {
            return false;
        }

        Vector2 seen = local.XY / local.Z;
        float reach = radius / local.Z;
        foreach (ClearOfNames instrument in ShownNow)
        {
            (Vector3 low, Vector3 high) = instrument.Corners;
            (Vector2 a, Vector2 b) = (Seen(toEye, low), Seen(toEye, high));
            Vector2 min = Vector2.Min(a, b) - new Vector2(reach);
            Vector2 max = Vector2.Max(a, b) + new Vector2(reach);

            // Where it stands is quicker to learn than whether a fade above it has hidden it.
            if (seen.X > min.X && seen.X < max.X && seen.Y > min.Y && seen.Y < max.Y && instrument.IsSeen)
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnEnable() => ShownNow.Add(this);

    protected override void OnDisable() => ShownNow.Remove(this);

    private static Vector2 Seen(Matrix4x4 toEye, Vector3 world)
    {
        Vector3 local = Vector3.Transform(world, toEye);
        return local.XY / Math.Max(local.Z, 0.001f);
    }
}
