namespace Varo.Engine;

/// <summary>A loaded scene: the root objects that come and go together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    internal void DestroyAll()
    {
        // Destruction callbacks may leave new objects behind, which go too.
        while (RootList.Count > 0)
        {
            SceneObject root = RootList[0];
            root.DestroyNow();
            RootList.Remove(root);
        }
    }
}
