namespace Varo.Content.Camp;

/// <summary>Where the racers meet after a race: a horseshoe of places round a fire, facing the results and the toys.</summary>
public static class BaseCamp
{
    /// <summary>Metres.</summary>
    public const float BoardWidth = 9.2f;

    /// <summary>The floor lies a little above the terrain, so that the two never flicker through each other.</summary>
    internal const float FLOOR_HEIGHT = 0.12f;

    private const float FRONT_ROW_RADIUS = 4f;
    private const float BACK_ROW_RADIUS = 5.5f;

    // Each place faces a point this far behind the board, not the board itself: someone who stands off to the side then sees
    // it square on, as the one in the middle does, and not skewed toward one end, yet still whole from the end of the row.
    private const float FACING_BEHIND_BOARD_METRES = 10f;

    // Degrees round the fire from straight behind it, the best view of the results first. A party of eight stands in the
    // front row, where nobody is in another's way, and nobody so far round that the board is seen edge on.
    private static readonly float[] FrontRow = [0f, -16f, 16f, -32f, 32f, -48f, 48f, -64f, 64f];
    private static readonly float[] BackRow = [-8f, 8f, -24f, 24f, 40f];

    /// <summary>The middle of the results board in a map, with +z away from the racers.</summary>
    public static Pose Board => new(Floor + BoardCentre, Quaternion.Identity);

    internal static Vector3 BoardCentre => new(0f, 3.75f, 3.4f);

    private static Vector3 Floor => MapFrame.Camp + Vector3.Up * FLOOR_HEIGHT;

    /// <summary>Builds it on a map's flat pad. It follows the floating origin.</summary>
    public static SceneObject Build()
    {
        SceneObject camp = new SceneObject("BaseCamp") { Position = Floor }.With(new FloatingObject());
        SceneObject[] slots =
        [
            .. FrontRow.Select(degrees => Slot(camp, FRONT_ROW_RADIUS, degrees)),
            .. BackRow.Select(degrees => Slot(camp, BACK_ROW_RADIUS, degrees)),
        ];
        camp.Add(new BaseCampMediator { slots = slots, basecampAi = Avatars.CampBot });

        Campsite.Build(camp);
        Campfire.Build(camp);
        Hoop.Build(camp, ToyLayouts.HoopStand);
        camp.AddChild("Toys").Add(new InteractableSpawner { _layoutData = ToyLayouts.All });
        return camp;
    }

    private static SceneObject Slot(SceneObject camp, float radius, float degrees)
    {
        Vector3 place = Quaternion.FromAngles(0f, -degrees, 0f) * Vector3.Back * radius;
        SceneObject slot = camp.AddChild("Slot", place);
        slot.LocalRotation = Quaternion.Facing(new Vector3(0f, 0f, BoardCentre.Z + FACING_BEHIND_BOARD_METRES) - place);
        return slot;
    }
}
