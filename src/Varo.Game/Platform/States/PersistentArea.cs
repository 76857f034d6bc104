namespace Varo.Platform;

/// <summary>Sets up the small sets that outlive scenes and stand at a place of their own, such as the loading room.</summary>
internal static class PersistentArea
{
    /// <summary>Spawns the template and moves it where its component says; null when there is no such template.</summary>
    public static T? Spawn<T>(string templateName, Func<T, Vector3> positionOf) where T : Component
    {
        if (Library.Find<Template>(templateName)?.Spawn() is not { } root)
        {
            return null;
        }

        T area = root.Require<T>();
        root.KeepAcrossScenes();
        root.Position = positionOf(area);
        return area;
    }
}
