namespace Varo.Multiplayer;

/// <summary>The live networked components, for whoever wants them without searching the scenes.</summary>
public static class NetworkObjTracker
{
    private static readonly HashSet<Component> _behaviours = [];

    public static IEnumerable<SceneObject> objectCache => _behaviours.Select(behaviour => behaviour.Owner).Distinct();

    public static void AddObject(Component obj) => _behaviours.Add(obj);

    public static void RemoveObject(Component obj) => _behaviours.Remove(obj);
}
