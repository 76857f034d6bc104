/*
 * Builds four sailing boats into one mesh, so that they become a single solid landmark.
 */
namespace Varo.Content.Maps;

/// <summary>The boats on the water beyond the base camp.</summary>
internal static class Harbour
{
    public static void Moor(Site site, Colour sails)
    {
        var boats = new MeshBuilder();
        foreach ((float x, float z, float heading) in ((float, float, float)[])[(-70f, 270f, 60f), (120f, 350f, 290f), (10f, 560f, 100f), (260f, 640f, 75f)])
        {
            Buildings.SailingBoat(boats.At(new Vector3(x, 0f, z), new Vector3(0f, heading, 4f)), sails);
        }

        // Boat positions are offsets from the camp, whose own height gives way to the water level.
        site.AddSolid("Boats", new Pose(MapFrame.Camp with { Y = MapFrame.WATER_LEVEL }, Quaternion.Identity), boats);
    }
}
