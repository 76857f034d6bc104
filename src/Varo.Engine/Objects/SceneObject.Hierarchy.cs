namespace Varo.Engine;

public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private Scene? _scene;

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>In sibling order. Walk it by index in per-frame code, since its enumerator is boxed.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    public Scene Scene => Root._scene ?? Scenes.Active;

    /// <summary>Counts every change to the list of children or its order.</summary>
    public int ChildrenVersion { get; private set; }

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            List<SceneObject> siblings = Siblings;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.ChildrenVersion += 1;
        }
    }

    private List<SceneObject> Siblings => Parent?._children ?? Scene.RootList;

    /// <summary>Makes a child at a local position.</summary>
    public SceneObject AddChild(string name, Vector3 localPosition = default) =>
        new(name, this) { LocalPosition = localPosition };

    /// <summary>Takes an object as a child, keeping its local pose, and returns it.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        parent = parent.IfAlive();
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (parent is not null && parent.IsUnder(this))
        {
            throw new InvalidOperationException($"{this} cannot become a child of its own descendant {parent}.");
        }

        (Pose pose, Vector3 scale, Scene scene) = (Pose, Scale, Scene);
        Detach();
        Parent = parent;
        if (parent is null)
        {
            JoinScene(scene);
        }
        else
        {
            parent._children.Add(this);
            parent.ChildrenVersion++;
        }

        MarkMoved();
        if (keepWorldPose)
        {
            Pose = pose;
            LocalScale = parent is null ? scale : Unscale(scale, parent.Scale);
        }

        RefreshActivity();
    }

    /// <summary>Destroys every child at the end of the frame. They are switched off now, so that layouts close up at once.</summary>
    public void DestroyChildren()
    {
        foreach (SceneObject child in _children.ToArray())
        {
            child.Active = false;
            child.Destroy();
        }
    }

    /// <summary>Makes this a root that no scene load destroys.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        Detach();
        JoinScene(Scenes.Persistent);
    }

    /// <summary>Whether this is the given object or one of its descendants.</summary>
    public bool IsUnder(SceneObject ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>Follows a path of child names such as "Body/Head", through inactive objects too.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> first = slash < 0 ? path : path[..slash];
        foreach (SceneObject child in _children)
        {
            if (first.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first descendant with this name at any depth, active or not.</summary>
    public SceneObject? FindDeep(string name)
    {
        foreach (SceneObject child in _children)
        {
            if ((child.Name == name ? child : child.FindDeep(name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>This object and all its descendants, parents first.</summary>
    public IEnumerable<SceneObject> Branch() => _children.SelectMany(child => child.Branch()).Prepend(this);

    internal void Detach()
    {
        Parent?._children.Remove(this);
        Parent?.ChildrenVersion += 1;
        _scene?.RootList.Remove(this);
        _scene = null;
    }

    private void JoinScene(Scene scene)
    {
        _scene = scene;
        scene.RootList.Add(this);
    }
}
