namespace Varo.Engine;

/// <summary>A named node of a scene with a pose, children and components.</summary>
public sealed partial class SceneObject : SceneItem
{
    private readonly List<Component> _components = [];
    private bool _dormant;
    private bool _dying;

    /// <summary>Makes an object at its parent's origin and on its layer, or at the origin of the active scene.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        if (parent is not null)
        {
            Parent = parent;
            Layer = parent.Layer;
            parent._children.Add(this);
            parent.ChildrenVersion++;
        }
        else
        {
            JoinScene(Scenes.Active);
        }

        _dormant = Authoring.Enlist(this);
        IsActive = ShouldBeActive;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>A designer's mark for scenery that moves only with the world's origin. Drawing does not depend on it.</summary>
    public bool IsStatic { get; set; }

    /// <summary>0 to 31; decides what sees the object and what it collides with.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;

            // Colliders are filed by layer, and file themselves anew after a move.
            MarkMoved();
        }
    }

    /// <summary>The object's own switch. It only runs when its ancestors are switched on too.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                RefreshActivity();
            }
        }
    } = true;

    /// <summary>Whether the object is in play: built, switched on, and under active ancestors.</summary>
    public bool IsActive { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    private bool ShouldBeActive => Active && !_dormant && !_dying && (Parent?.IsActive ?? true);

    /// <summary>Attaches a component. On an active object its creation and enable callbacks run inside this call.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        component.Refresh();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component and returns the object, for chaining.</summary>
    public SceneObject With(Component component)
    {
        Add(component);
        return this;
    }

    /// <summary>Puts this object and everything under it on a layer.</summary>
    public void SetLayerDeep(int layer)
    {
        Layer = layer;
        foreach (SceneObject child in _children)
        {
            child.SetLayerDeep(layer);
        }
    }

    public override void DestroyNow()
    {
        if (_dying)
        {
            return;
        }

        _dying = true;
        RefreshActivity();

        // Everything in the branch is still reachable while any destruction callback runs.
        foreach (Component component in GetAllInChildren<Component>(includeInactive: true))
        {
            component.NotifyDestroyed();
        }

        MarkDestroyed();
        Detach();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Remove(Component component) => _components.Remove(component);

    /// <summary>Brings freshly built objects into play together.</summary>
    internal static void Wake(List<SceneObject> objects)
    {
        foreach (SceneObject built in objects)
        {
            built._dormant = false;
        }

        List<Component> changed = Scratch<Component>.Rent();
        foreach (SceneObject built in objects)
        {
            built.SpreadActivity(changed);
        }

        Notify(changed);
    }

    private void RefreshActivity()
    {
        if (IsActive != ShouldBeActive)
        {
            List<Component> changed = Scratch<Component>.Rent();
            SpreadActivity(changed);
            Notify(changed);
        }
    }

    private void SpreadActivity(List<Component> changed)
    {
        if (IsActive == ShouldBeActive)
        {
            return;
        }

        IsActive = !IsActive;
        foreach (Component component in _components)
        {
            component.InsertByOrder(changed);
        }

        foreach (SceneObject child in _children)
        {
            child.SpreadActivity(changed);
        }
    }

    private static void Notify(List<Component> changed)
    {
        foreach (Component component in changed)
        {
            component.Refresh();
        }

        Scratch<Component>.Return(changed);
    }

    private void MarkDestroyed()
    {
        _dying = true;
        IsDestroyed = true;
        foreach (Component component in _components)
        {
            component.MarkDestroyed();
        }

        foreach (SceneObject child in _children)
        {
            child.MarkDestroyed();
        }
    }
}
