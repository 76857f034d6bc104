namespace VRUtils;

/// <summary>Whether a key or gamepad focus may move onto an element.</summary>
public enum NavigationMode
{
    Automatic,
    None,
}

/// <summary>A menu element that can be pointed at. Its collider must be on the menu layer.</summary>
public sealed class VRInteractiveItem : Component
{
    private static readonly List<VRInteractiveItem> _list = [];

    public NavigationMode _navigation;

    public event Action? OnOver;

    public event Action? OnOut;

    public event Action? OnClick;

    public event Action? OnDoubleClick;

    public event Action? OnUp;

    public event Action? OnDown;

    /// <summary>Raised in every frame in which the pointer's ray rests on the element.</summary>
    public event Action<CastHit>? OnRaycastHit;

    /// <summary>The pointer or the focus is on the element.</summary>
    public bool IsOver { get; private set; }

    /// <summary>The element that has been enabled longest.</summary>
    public static VRInteractiveItem? FindBestInitialTarget() => _list.Find(item => item.IsAlive());

    /// <summary>The point where a direction from a rectangle's centre leaves it, in the rectangle's own space.</summary>
    public static Vector3 GetPointOnRectEdge(UiRect? rect, Vector2 dir)
    {
        if (rect is null)
        {
            return Vector3.Zero;
        }

        if (dir != Vector2.Zero)
        {
            dir /= Math.Max(Math.Abs(dir.X), Math.Abs(dir.Y));
        }

        return new Vector3(rect.Rect.Centre + rect.Size * dir * 0.5f, 0f);
    }

    public bool IsInteractable() => true;

    public void Over()
    {
        IsOver = true;
        OnOver?.Invoke();
    }

    public void Out()
    {
        IsOver = false;
        OnOut?.Invoke();
    }

    public void Down() => OnDown?.Invoke();

    public void Up() => OnUp?.Invoke();

    public void Click() => OnClick?.Invoke();

    public void DoubleClick() => OnDoubleClick?.Invoke();

    public void RaycastHit(CastHit hit) => OnRaycastHit?.Invoke(hit);

    /// <summary>The element to move the focus to in a world direction: the nearer and the straighter ahead, the better.</summary>
    public VRInteractiveItem? FindNextNearest(Vector3 dir)
    {
        dir = dir.Normalised;
        Vector3 start = PointTowards(Owner.ToLocalDirection(dir).XY);
        VRInteractiveItem? best = null;
        float bestScore = float.NegativeInfinity;
        foreach (VRInteractiveItem item in _list)
        {
            if (item == this || !item.IsAlive() || item._navigation == NavigationMode.None)
            {
                continue;
            }

            Vector3 toCentre = item.PointTowards(Vector2.Zero) - start;
            float ahead = Vector3.Dot(dir, toCentre);
            float score = ahead / toCentre.LengthSquared();
            if (ahead > 0f && score > bestScore)
            {
                (best, bestScore) = (item, score);
            }
        }

        return best;
    }

    protected override void OnEnable() => _list.Add(this);

    protected override void OnDisable() => _list.Remove(this);

    private Vector3 PointTowards(Vector2 localDirection) =>
        Owner.ToWorldPoint(GetPointOnRectEdge(Owner.Get<UiRect>(), localDirection));
}
