namespace Varo.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first component of a type or interface on this object, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>A component that the object cannot do without.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>() where T : class => [.. _components.OfType<T>()];

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Searches this object, then its descendants depth first, skipping branches that are switched off.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
        {
            return own;
        }

        foreach (SceneObject child in _children)
        {
            if ((includeInactive || child.Active) && child.GetInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends what <see cref="GetAllInChildren"/> finds to a list of the caller's.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (SceneObject child in _children)
        {
            if (includeInactive || child.Active)
            {
                child.CollectInChildren(found, includeInactive);
            }
        }
    }

    /// <summary>Calls each listener on this object, enabled or not; one that throws is logged and the rest go on.</summary>
    public void Tell<TListener, TMessage>(TMessage message, Action<TListener, TMessage> call) where TListener : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            Component component = _components[i];
            if (component is not TListener listener || component.IsDestroyed)
            {
                continue;
            }

            try
            {
                call(listener, message);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
    }
}
