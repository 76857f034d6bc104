namespace Varo.Engine;

/// <summary>The game's named assets: templates, records, materials, sounds and texts, each made when first asked for.</summary>
public static class Library
{
    private static readonly SortedDictionary<string, List<Entry>> Entries = new(StringComparer.Ordinal);

    /// <summary>Raised with the name when <see cref="Load"/> finds nothing.</summary>
    public static event Action<string>? Missing;

    /// <summary>Names an asset, in place of any earlier one of the same name and type.</summary>
    public static void Register<T>(string name, Func<T> make) where T : class
    {
        if (!Entries.TryGetValue(name, out List<Entry>? entries))
        {
            Entries[name] = entries = [];
        }

        entries.RemoveAll(entry => entry.Type == typeof(T));
        entries.Add(new Entry(typeof(T), new Lazy<object>(make)));
    }

    /// <summary>Names a template. Its copies are called by the last segment of the name.</summary>
    public static void RegisterTemplate(string name, Func<SceneObject> build) =>
        Register(name, () => new Template(name[(name.LastIndexOf('/') + 1)..], build));

    /// <summary>An asset that ought to be there; its absence is reported.</summary>
    public static T? Load<T>(string name) where T : class
    {
        T? asset = Find<T>(name);
        if (asset is null)
        {
            Log.Warning($"Library - No {typeof(T).Name} named \"{name}\"");
            Missing?.Invoke(name);
        }

        return asset;
    }

    /// <summary>An asset that may well be absent.</summary>
    public static T? Find<T>(string name) where T : class =>
        (T?)Entries.GetValueOrDefault(name)?.Find(entry => entry.Is<T>())?.Asset.Value;

    /// <summary>Every asset of a type whose name starts with the prefix, by name.</summary>
    public static List<T> LoadAll<T>(string prefix = "") where T : class =>
        [.. Names<T>(prefix).Select(name => Find<T>(name)!)];

    public static List<string> Names<T>(string prefix = "") where T : class =>
    [
        .. from pair in Entries
           where pair.Key.StartsWith(prefix, StringComparison.Ordinal) && pair.Value.Exists(entry => entry.Is<T>())
           select pair.Key,
    ];

    /// <summary>Frees the meshes, textures and sounds that nothing refers to any more, at a moment when a pause goes unnoticed.</summary>
    public static void ReleaseUnused() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    private sealed record Entry(Type Type, Lazy<object> Asset)
    {
        public bool Is<T>() => Type.IsAssignableTo(typeof(T));
    }
}
