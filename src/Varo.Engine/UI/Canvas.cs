namespace Varo.Engine.UI;

/// <summary>
/// Lays out and draws the widgets beneath its object, parents before children and siblings in order, down to the next canvas.
/// It is read looking along +z.
/// </summary>
public sealed class Canvas : UiRenderer
{
    private static readonly List<Canvas> Running = [];

    // What the last layout saw. Widgets report their own changes; moves and changes of the hierarchy show against this.
    private readonly List<NodeState> _seen = [];
    private Vector2 _seenSize;
    private GroupState _seenGroups;
    private bool _changed;

    // The inverse of the pose, kept until the canvas moves: names ask after every canvas several times a frame.
    private Matrix4x4? _toLocal;

    static Canvas() => FrameLoop.Add(FrameStage.Layout, SettleAll);

    /// <summary>Brings the layout up to date now, which otherwise happens just before each frame is drawn.</summary>
    public void Settle()
    {
        if (!_changed && !HasDrifted())
        {
            return;
        }

        Arrange(Owner, LayoutAxis.Across);
        Arrange(Owner, LayoutAxis.Down);
        _seen.Clear();
        _seenSize = OwnSize;
        _seenGroups = GroupState.At(Owner.Parent);
        Finish(Owner, _seenGroups);
        _changed = false;
        MarkStale();
    }

    /// <summary>Whether a menu that stands in the world, shown however faintly, lies between an eye and a point.</summary>
    public static bool Covers(Vector3 eye, Vector3 point) => Covers(eye, new ReadOnlySpan<Vector3>(in point));

    /// <summary>Whether any menu stands in the world at all: when none does, nothing can lie behind one.</summary>
    public static bool AnyInWorld
    {
        get
        {
            foreach (Canvas canvas in Running)
            {
                if (!canvas.OnTop && !canvas.ScreenSpace)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Whether such a menu lies between an eye and any of the points.</summary>
    public static bool Covers(Vector3 eye, ReadOnlySpan<Vector3> points)
    {
        foreach (Canvas canvas in Running)
        {
            if (canvas.StandsBetween(eye, points))
            {
                return true;
            }
        }

        return false;
    }

    internal static Canvas? Above(SceneObject node) => node.GetInParents<Canvas>();

    internal static void MarkChangedBeneath(SceneObject node)
    {
        foreach (Canvas canvas in Running)
        {
            canvas._changed |= canvas.Owner.IsUnder(node);
        }
    }

    internal void MarkChanged() => _changed = true;

    protected override void OnEnable()
    {
        base.OnEnable();
        Running.Add(this);
        MarkChanged();
        _toLocal = null;
        Owner.Moved += ForgetPose;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Running.Remove(this);
        Owner.Moved -= ForgetPose;
    }

    private protected override void Paint(UiBatch batch) => Paint(batch, Owner, Matrix4x4.Identity, _seenGroups);

    private Vector2 OwnSize => Owner.Get<UiRect>()?.Size ?? Vector2.Zero;

    private bool StandsBetween(Vector3 eye, ReadOnlySpan<Vector3> points)
    {
        if (OnTop || ScreenSpace || Owner.Get<UiRect>() is not { } rect)
        {
            return false;
        }

        // The geometry is cheaper to rule out than the fades above the canvas, and rules out most canvases.
        Matrix4x4 toLocal = _toLocal ??= Owner.WorldToLocal;
        Vector3 from = Vector3.Transform(eye, toLocal);
        foreach (Vector3 point in points)
        {
            Vector3 to = Vector3.Transform(point, toLocal);
            if (from.Z * to.Z < 0f && rect.Rect.Contains(Vector3.Lerp(from, to, from.Z / (from.Z - to.Z)).XY))
            {
                return _seenGroups.Into(Owner).Alpha > 0f;
            }
        }

        return false;
    }

    private void ForgetPose() => _toLocal = null;

    private static void SettleAll()
    {
        foreach (Canvas canvas in Running)
        {
            canvas.Settle();
        }
    }

    private static bool IsOwn(SceneObject child) => child.Active && child.Get<Canvas>() is null;

    private static void Arrange(SceneObject node, LayoutAxis axis)
    {
        if (node.Get<UiRect>() is { } rect)
        {
            node.GetEnabled<FitToContent>()?.Fit(rect, axis);
            node.GetEnabled<LayoutGroup>()?.ArrangeChildren(axis);
            node.GetEnabled<Slider>()?.ShowValue();
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            if (IsOwn(node.Children[i]))
            {
                Arrange(node.Children[i], axis);
            }
        }
    }

    private static void Paint(UiBatch batch, SceneObject node, in Matrix4x4 placement, GroupState groups)
    {
        groups = groups.Into(node);
        if (groups.Alpha <= 0f)
        {
            return;
        }

        if (node.GetEnabled<Widget>() is { Colour.A: > 0f } widget && node.Get<UiRect>() is { } rect)
        {
            batch.Placement = placement;
            widget.Draw(batch, rect.Rect, widget.Colour.WithAlpha(widget.Colour.A * groups.Alpha));
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            SceneObject child = node.Children[i];
            if (IsOwn(child))
            {
                Matrix4x4 local = Matrix4x4.CreateScale(child.LocalScale) * Matrix4x4.CreateFromQuaternion(child.LocalRotation);
                local.Translation = child.LocalPosition;
                Paint(batch, child, local * placement, groups);
            }
        }
    }

    private void Finish(SceneObject node, GroupState groups)
    {
        groups = groups.Into(node);
        if (node.Get<UiRect>() is { } rect)
        {
            rect.FollowAnchors();
            node.GetEnabled<HitBox>()?.Cover(rect.Rect, groups.Interactable);
        }

        _seen.Add(StateOf(node));
        for (int i = 0; i < node.Children.Count; i++)
        {
            SceneObject child = node.Children[i];
            if (IsOwn(child))
            {
                Finish(child, groups);
            }
            else
            {
                child.Get<UiRect>()?.FollowAnchors();
                _seen.Add(StateOf(child));
            }
        }
    }

    private bool HasDrifted()
    {
        foreach (NodeState state in _seen)
        {
            if (state != StateOf(state.Node))
            {
                return true;
            }
        }

        return OwnSize != _seenSize;
    }

    // The canvas itself may fly about freely: its mesh is in its own space.
    private NodeState StateOf(SceneObject node) => node == Owner || !node.Active
        ? new NodeState(node, node.Active, node.ChildrenVersion, default, default)
        : new NodeState(node, true, node.ChildrenVersion, node.LocalPose, node.LocalScale);

    private readonly record struct NodeState(SceneObject Node, bool Active, int ChildrenVersion, Pose Pose, Vector3 Scale);
}
