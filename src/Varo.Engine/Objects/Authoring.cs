namespace Varo.Engine;

/// <summary>Keeps objects dormant while a builder runs, so that no callback sees a half-built scene or template.</summary>
internal static class Authoring
{
    private static List<SceneObject>? _built;

    /// <summary>Notes a new object; true when it must stay dormant.</summary>
    public static bool Enlist(SceneObject made)
    {
        _built?.Add(made);
        return _built is not null;
    }

    /// <summary>Runs a builder and wakes what it made. Inside another builder, that one wakes it.</summary>
    public static void Build(Action build)
    {
        if (_built is not null)
        {
            build();
        }
        else
        {
            SceneObject.Wake(BuildDormant(build));
        }
    }

    public static List<SceneObject> BuildDormant(Action build)
    {
        List<SceneObject>? outer = _built;
        List<SceneObject> built = _built = [];
        try
        {
            build();
            return built;
        }
        finally
        {
            _built = outer;
        }
    }
}
