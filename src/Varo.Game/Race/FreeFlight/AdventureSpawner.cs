/*
 * Loads a map's layout template by name, for map 3 AdventureSpawns_Map_3, and spawns it at the
 * world origin, where the container it carries creates the items on its first frame.
 */
namespace Adventure;

/// <summary>Brings a map's layout of collectables into the scene.</summary>
public static class AdventureSpawner
{
    public static string LayoutName(int map) => $"AdventureSpawns_Map_{map}";

    public static AdventureMapContainer? SpawnPath(int map)
    {
        if (Library.Load<Template>(LayoutName(map)) is not { } layout)
        {
            Log.Error($"Adventure Placements Not Found For Map {map}!");
            return null;
        }

        AdventureMapContainer? container = layout.Spawn(Vector3.Zero, Quaternion.Identity).Get<AdventureMapContainer>();
        if (container is null)
        {
            Log.Error($"Adventure Placements Unable to Spawn For Map {map}!");
        }

        return container;
    }
}
