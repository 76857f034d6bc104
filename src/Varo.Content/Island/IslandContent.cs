namespace Varo.Content.Island;

/// <summary>Names the island's scenes: its menu, and the island with an aircraft already chosen.</summary>
public static class IslandContent
{
    public static void Register()
    {
        // The numbers are those of the menu's buttons: 1 the hang glider, 2 the wingsuit, 3 the race plane.
        Scenes.Register(IslandFlight.AircraftScenes[0], () => IslandScene.Build(chosen: -1));
        Scenes.Register(IslandFlight.AircraftScenes[1], () => IslandScene.Build(chosen: 1));
        Scenes.Register(IslandFlight.AircraftScenes[2], () => IslandScene.Build(chosen: 2));
        Scenes.Register(IslandFlight.AircraftScenes[3], () => IslandScene.Build(chosen: 3));
    }
}
