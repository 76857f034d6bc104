namespace Varo.Flight;

/// <summary>Lookups in and around a flyer's rig that name what is missing.</summary>
internal static class RigParts
{
    public static SceneObject Part(this SceneObject parent, string path) =>
        parent.Find(path) ?? throw new InvalidOperationException($"{parent} has no \"{path}\".");

    public static SceneObject InScene(string name) =>
        Scenes.Find(name) ?? throw new InvalidOperationException($"The scene has no \"{name}\".");

    /// <summary>Shows a cover that starts to darken after a delay.</summary>
    public static void FadeToBlack(this SceneObject cover, float delaySeconds, float perSecond)
    {
        Material black = cover.Require<Renderer>().OwnMaterial;
        black.Set("_FadeAmt", -(Clock.SinceSceneLoad + delaySeconds)).Set("_FadeSpeed", perSecond);
        cover.Active = true;
    }
}
