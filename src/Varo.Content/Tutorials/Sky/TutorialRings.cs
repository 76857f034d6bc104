/*
 * Builds five sets of three rings for a lesson, in the order in which the layouts are passed. Both
 * lessons use the same five layouts, but each call makes scene objects of its own under its own
 * group. A set starts inactive, and its rings share one material, the one that its fade is given.
 */
namespace Varo.Content.Tutorials;

/// <summary>The sets of rings. Each is laid out along +z, which the tutorial turns down along the glide.</summary>
internal static class TutorialRings
{
    /// <summary>Wider than a race's rings: nobody should fail their first one.</summary>
    private const float RADIUS = 36f;

    private static readonly Vector3[] Straight = [new(0f, 0f, 0f), new(0f, 26f, 260f), new(0f, 64f, 520f)];
    private static readonly Vector3[] Swoop = [new(0f, 0f, 0f), new(0f, -55f, 260f), new(0f, -30f, 560f)];
    private static readonly Vector3[] Right = [new(30f, 0f, 0f), new(110f, -5f, 250f), new(270f, -25f, 480f)];
    /// <summary>
    /// Must stay below Right: static fields are initialised from top to bottom, so above it this
    /// would read null and fail.
    /// </summary>
    private static readonly Vector3[] Left = [.. Right.Select(ring => ring with { X = -ring.X })];

    /// <summary>Far apart, for the speed of a boost.</summary>
    private static readonly Vector3[] Sprint = [new(0f, 0f, 0f), new(0f, 10f, 320f), new(0f, 20f, 640f)];

    public static RingSet[] ForLooking() => Sets("LookRings", Straight, Right, Left, Swoop, Sprint);

    public static RingSet[] ForHands() => Sets("HandRings", Straight, Swoop, Right, Left, Sprint);

    private static RingSet[] Sets(string name, params Vector3[][] layouts)
    {
        var group = new SceneObject(name);
        return [.. layouts.Select((layout, index) => Set(group.AddChild($"Set{index}"), layout))];
    }

    private static RingSet Set(SceneObject set, Vector3[] layout)
    {
        Material look = RingLook.Turning(Colour.Hex(0x12E2FF));
        // Listed at once, so that the hoops already hang under the set when the fade looks for its
        // meshes.
        SceneObject[] rings = [.. layout.Select((_, index) => Ring(set, layout, index, look))];
        FadeObject fade = set.Add(new FadeObject { mat = look, shaderTag = Material.MAIN_COLOUR });
        fade.FindAllChildMeshes();
        set.Active = false;
        return set.Add(new RingSet { rings = rings, ringDiameters = [.. rings.Select(_ => RADIUS)], elements = [fade] });
    }

    private static SceneObject Ring(SceneObject set, Vector3[] layout, int index, Material look)
    {
        SceneObject ring = set.AddChild("Ring", layout[index]);
        // The first ring faces along +z, and each later one along the line from the ring before
        // it. In Straight the second rises 26 over 260, so it tips up by about 5.7 degrees.
        ring.LocalRotation = index == 0 ? Quaternion.Identity : Quaternion.Facing(layout[index] - layout[index - 1]);
        SceneObject hoop = ring.AddChild("Hoop");
        hoop.LocalScale = new Vector3(RADIUS / SplineTestA.RadiusOf(RingType.Checkpoint));
        RingLook.Show(hoop, RingMeshes.Checkpoint, look);
        return ring;
    }
}
