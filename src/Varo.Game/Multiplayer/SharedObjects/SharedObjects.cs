namespace Varo.Multiplayer;

/// <summary>Prepares a scene's physics objects for sharing. Every peer builds the same scene, and so gives out the same ids.</summary>
public static class SharedObjects
{
    public const int FIRST_VIEW_ID = 500;

    /// <summary>Shares each child that has no view yet, numbered by its position among the children.</summary>
    public static void ShareChildren(SceneObject parent)
    {
        foreach ((int index, SceneObject child) in parent.Children.Index())
        {
            if (child.Get<NetworkView>() is null)
            {
                Share(child, index);
            }
        }
    }

    /// <param name="item">An object with a body.</param>
    /// <param name="index">Unique among the shared objects of a scene.</param>
    public static NetworkSceneObject Share(SceneObject item, int index)
    {
        item.Add(new NetworkView { Id = FIRST_VIEW_ID + index, AllowsTakeover = true, SendsOnlyChanges = true });
        return item.Add<NetworkSceneObject>();
    }
}
