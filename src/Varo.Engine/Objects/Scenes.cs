namespace Varo.Engine;

/// <summary>Loads scenes by name and finds things in the loaded ones.</summary>
public static class Scenes
{
    private static readonly OrderedDictionary<string, SceneRecipe> Recipes = [];
    private static readonly List<Scene> Open = [new Scene("")];
    private static readonly Queue<SceneLoad> Pending = [];

    /// <summary>Raised after a scene's creation callbacks and before its first frame.</summary>
    public static event Action<Scene>? Loaded;

    /// <summary>The scene that new root objects join.</summary>
    public static Scene Active { get; set; } = Open[0];

    /// <summary>In the order of registration.</summary>
    public static IReadOnlyList<string> Names => Recipes.Keys;

    /// <summary>
    /// Whether asynchronous loads prepare on a worker thread. A window wants that; a stepped clock does not, or the number
    /// of frames that a load takes would depend on the machine.
    /// </summary>
    public static bool PrepareInBackground { get; set; }

    /// <summary>How much of the machine a background load may take. Only stored: a desktop has cores to spare.</summary>
    public static ThreadPriority BackgroundPriority { get; set; } = ThreadPriority.Normal;

    internal static Scene Persistent { get; } = new("Persistent");

    /// <param name="name">The name to load it by.</param>
    /// <param name="build">Makes the objects. They come into play together when it returns.</param>
    /// <param name="prepare">Heavy work that touches no object and may run on a worker; it reports its share done.</param>
    public static void Register(string name, Action build, Action<Action<float>>? prepare = null) =>
        Recipes[name] = new SceneRecipe(build, prepare);

    public static bool Exists(string name) => Recipes.ContainsKey(name);

    /// <summary>Loads a scene at the end of this frame. Asking again meanwhile changes nothing.</summary>
    public static void Load(string name, bool additive = false)
    {
        if (!Pending.Any(load => load.Name == name))
        {
            Enqueue(name, additive, inBackground: false);
        }
    }

    public static SceneLoad LoadAsync(string name, bool additive = false) => Enqueue(name, additive, PrepareInBackground);

    public static Scene? GetLoaded(string name) => Open.Find(scene => scene.Name == name);

    /// <summary>Destroys a scene that was loaded beside another; its objects go at the end of the frame.</summary>
    public static void Unload(string name)
    {
        if (Open.Count > 1 && GetLoaded(name) is { } scene)
        {
            Open.Remove(scene);
            Active = Active == scene ? Open[0] : Active;
            scene.RootList.ForEach(root => root.Destroy());
        }
    }

    /// <summary>The roots of every loaded scene, then those kept across scenes.</summary>
    public static IEnumerable<SceneObject> AllRoots() => Open.Append(Persistent).SelectMany(scene => scene.Roots);

    /// <summary>The first active object with this name. It walks every scene, so keep the answer.</summary>
    public static SceneObject? Find(string name) => ActiveObjects().FirstOrDefault(found => found.Name == name);

    public static List<SceneObject> FindTagged(string tag) => [.. ActiveObjects().Where(found => found.Tag == tag)];

    /// <summary>The first component of a type on an active object.</summary>
    public static T? Find<T>() where T : class =>
        AllRoots().Where(root => root.IsActive).Select(root => root.GetInChildren<T>()).FirstOrDefault(found => found != null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. AllRoots().Where(root => includeInactive || root.IsActive).SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    /// <summary>Completes the oldest load if it is ready; one a frame, so that each scene gets a first frame.</summary>
    internal static void FinishLoad()
    {
        if (!Pending.TryPeek(out SceneLoad? load))
        {
            return;
        }

        try
        {
            if (!load.TryFinishPreparing())
            {
                return;
            }

            Enter(load);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"Scene {load.Name}");
        }

        Pending.Dequeue().IsDone = true;
    }

    private static IEnumerable<SceneObject> ActiveObjects() =>
        AllRoots().SelectMany(root => root.Branch()).Where(found => found.IsActive);

    private static SceneLoad Enqueue(string name, bool additive, bool inBackground)
    {
        var load = new SceneLoad(name, Recipes.GetValueOrDefault(name), additive, inBackground);
        Pending.Enqueue(load);
        return load;
    }

    private static void Enter(SceneLoad load)
    {
        if (load.Recipe is null)
        {
            Log.Error($"Scenes - There is no scene named \"{load.Name}\"");
            return;
        }

        if (!load.Additive)
        {
            Open.ForEach(open => open.DestroyAll());
            Open.Clear();
            Clock.MarkSceneLoad();
            Graphics.Atmosphere.Reset();
        }

        Scene before = Active;
        var scene = new Scene(load.Name);
        Open.Add(scene);
        Active = scene;
        List<SceneObject> built = Authoring.BuildDormant(load.Recipe.Build);
        Active = load.Additive ? before : scene;
        SceneObject.Wake(built);
        Loaded?.Invoke(scene);
    }
}
