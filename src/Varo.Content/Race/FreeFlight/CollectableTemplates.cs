/*
 * Builds the things that a free flight collects and registers them with the library. Register is
 * the way in: it enters an item collection for each resources prefix, with one gem template per
 * item type from Collectable, and one layout per map from Layout. A layout holds no gems, only
 * places that carry an item type and an index, and the finish rings that MarkFinish adds. The
 * map's baked data is read inside the layout's factory, not by the registration itself.
 */
namespace Varo.Content.Race;

/// <summary>The gems of free flight and each map's layout of them. A gem's lengths are scaled twentyfold by its place.</summary>
internal static class CollectableTemplates
{
    /// <summary>
    /// With the twentyfold scale this is 0.55 x 20 = 11 m. The collider and the aura's dashed ring
    /// both use it, so the ring shows how close a flyer must come.
    /// </summary>
    private const float PICK_UP_RADIUS = 0.55f;

    /// <summary>By <see cref="AdventureItemType"/>.</summary>
    public static readonly Colour[] Colours = [Colour.Hex(0xBDEBFF), Colour.Hex(0xFFC21F)];

    /// <summary>
    /// Built once in white and shared by the kinds of gem, which get their colours from their
    /// materials.
    /// </summary>
    private static Mesh Gem => field ??= new MeshBuilder()
        .Lathe(6, Colour.White, (0f, -0.32f), (0.28f, 0.08f), (0.17f, 0.23f)).Mottle(0.14f).ToMesh();

    private static Mesh Aura => field ??= new BeaconMesh(opening: 0.1f)
        .Halo(0f, PICK_UP_RADIUS, Ink.Accent, 0.8f)
        .Halo(PICK_UP_RADIUS, 0.3f, Ink.Accent, 0.7f)
        .Dashes(PICK_UP_RADIUS - 0.09f, PICK_UP_RADIUS, Ink.Accent, count: 6, share: 0.85f)
        .ToMesh();

    private static Mesh Ripple => field ??= new BeaconMesh(opening: 1f)
        .Halo(0.5f, -0.15f, Ink.Accent, 0.6f).Halo(0.5f, 0.1f, Ink.Accent, 0.6f).Band(0.49f, 0.51f, Ink.White).ToMesh();

    public static void Register()
    {
        foreach (ResourcesPrefix prefix in Enum.GetValues<ResourcesPrefix>())
        {
            // GetValues goes by rising value, so the items stand in the order of
            // AdventureItemType, as Colours does.
            Library.Register($"Assets_{prefix}/{AdventureMapContainer._RESOURCE}", () => new AdventureItemCollection
            {
                items = [.. Enum.GetValues<AdventureItemType>().Select(Collectable)],
            });
        }

        for (int i = 0; i < DataConstants.MAP_COUNT; i++)
        {
            // The loop has a single i, which the factories would share. Without this copy, one
            // that runs after the loop would ask for map MAP_COUNT, one past the last.
            int map = i;
            Library.RegisterTemplate(AdventureSpawner.LayoutName(map), () => Layout(map));
        }
    }

    private static SceneObject Layout(int map)
    {
        SceneObject root = new SceneObject("Collectables").With(new FloatingObject());
        AdventureMapContainer container = root.Add(new AdventureMapContainer { _mapIndex = map });
        // The index links a place's baked position, its type in TYPE_LIST and the number it gets
        // from SetContainerData, so TYPE_LIST must be at least as long as the baked list. The
        // spread runs the query just once, which matters because each step also adds a child.
        container._spawns = [.. RaceLayouts.Of(map).Collectables.Select((position, index) =>
        {
            var spawn = new AdventureItemSpawn { _itemType = AdventureConstants.TYPE_LIST[index] };
            spawn.SetContainerData(index, container);
            return root.AddChild($"Place {index}", position).Add(spawn);
        })];
        MarkFinish(root, map);
        return root;
    }

    /// <summary>A free flight ends anywhere on the finish plane; a ring where each valley meets it shows where that is.</summary>
    private static void MarkFinish(SceneObject root, int map)
    {
        const float LEAST_GAP_METRES = 200f;

        List<Vector3> marked = [];
        Material material = RingLook.ForMap(map);
        foreach (CourseData course in RaceLayouts.Of(map).Courses)
        {
            // A finish gets a ring only if it is more than 200 m from those marked so far, in
            // course order. Of finishes at 0, 150 and 300 m across, the first and third are
            // marked. A course whose finish cannot be located is passed over.
            if (course.ToTrack().TryLocateFinish(out Vector3 finish)
                && marked.TrueForAll(other => Vector3.Distance(other, finish) > LEAST_GAP_METRES))
            {
                marked.Add(finish);
                RingLook.Show(root.AddChild("Finish", finish), RingMeshes.Finish, material);
            }
        }
    }

    private static Template Collectable(AdventureItemType type)
    {
        Colour colour = Colours[(int)type];
        // These materials are made outside the builder below, so the gems of one kind share them.
        Material aura = RingLook.Turning(colour);
        Material fresh = GemMaterial(colour);
        Material foundBefore = GemMaterial(Maths.Lerp(colour, Colour.Grey, 0.6f).WithAlpha(0.35f));
        return new Template($"{type}Gem", () =>
        {
            var root = new SceneObject("Gem") { Layer = Layers.FlightVolumes };
            SceneObject shown = root.AddChild("Shown");
            RingLook.Show(shown.AddChild("Aura", Vector3.Forward * 0.25f), Aura, aura);
            // The collider and the burst hang from the root and not from Shown, so hiding Shown
            // removes gem and aura without cutting the ripple short.
            return root.With(new AdventureItem
            {
                _collider = root.Add(new SphereCollider { Radius = PICK_UP_RADIUS, IsTrigger = true }),
                _renderer = RingLook.Show(shown, Gem, fresh),
                _swapout = foundBefore,
                _preCollected = [shown],
                _collectedEffect = Burst(root, aura),
            });
        });
    }

    private static Material GemMaterial(Colour colour)
    {
        Material material = RingLook.Still(colour).Set("_Twirl", 1.6f);
        material.Colour = colour;
        // Faces that point away are left out, so the far side does not show through the
        // translucent gem of an earlier find.
        material.Cull = CullMode.Back;
        return material;
    }

    /// <summary>A ripple flies ahead and opens up, since the flyer is past the gem itself within a frame or two.</summary>
    private static SceneObject Burst(SceneObject gem, Material aura)
    {
        // As t goes from 0 to 1, the ripple moves from 0.85 to 0.85 x 2.6 = 2.21 ahead and grows
        // from 0.4 towards 2.8, then shrinks to nothing at the very end. The fade goes through
        // OwnMaterial, since aura is shared with other gems.
        AnimationClip clip = new AnimationClip("Burst", 0.55f)
            .Move("", t => new Vector3(0f, -0.55f, 0.85f) * (1f + 1.6f * t))
            .Scale("", t => new Vector3(t < 1f ? 0.4f + 2.4f * t : 0f))
            .Drive("", "alpha", t => 1f - t, (ripple, alpha) =>
                ripple.Require<MeshRenderer>().OwnMaterial.Colour = Colour.White.WithAlpha(alpha));
        SceneObject burst = gem.AddChild("Burst").With(new ClipPlayer { Clip = clip });
        RingLook.Show(burst, Ripple, aura);
        burst.Active = false;
        return burst;
    }
}
