namespace Varo.World;

internal static class SceneMaterials
{
    /// <summary>The distinct materials of the scene's renderers that pass a test.</summary>
    public static List<Material> Where(Func<Material, bool> test) =>
        [.. Scenes.FindAll<Renderer>().SelectMany(renderer => renderer.Materials).OfType<Material>().Distinct().Where(test)];
}
