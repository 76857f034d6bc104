namespace Varo.Content.Island;

/// <summary>Names the island's scene.</summary>
public static class IslandContent
{
    public static void Register() => Scenes.Register(IslandFlight.SCENE, IslandScene.Build);
}
