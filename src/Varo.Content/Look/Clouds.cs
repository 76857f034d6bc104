/*
 * Makes clouds in two forms. Heaps rings a map with solid puffy meshes, drawn as instances from a
 * few shared shapes, while Shuffler hands a template of flat, textured cards to a CloudShuffler.
 * Shapes and Card are built on first use and kept, so later maps reuse the meshes and only the
 * placing of the heaps follows the map's seed.
 */
namespace Varo.Content.Look;

/// <summary>Clouds that have a place: heaps over the far ranges, and the ones that a first flight passes between.</summary>
public static class Clouds
{
    private const int SHAPES = 3;
    private const int HEAPS_PER_SHAPE = 8;

    private static readonly Vector3 MapMiddle = new(0f, 0f, 4000f);
    private static readonly Material HeapMaterial = new("Cloud") { Queue = RenderQueue.Backdrop };

    private static Mesh[] Shapes => field ??= [.. Enumerable.Range(0, SHAPES).Select(Heap)];

    /// <summary>Lies in its xz plane with its top towards -z, as the shuffler turns it.</summary>
    private static Mesh Card => field ??= Mesh.Combine([(Mesh.Quad, Matrix4x4.CreateRotationX(-MathF.PI / 2f))]);

    public static CloudShuffler Shuffler(Colour tint)
    {
        Material look = new Material(Shaders.Unlit) { Texture = SkyPictures.Cumulus, Colour = tint, Blend = BlendMode.Alpha, Cull = CullMode.None }
            .Set("_Alpha", 0.8f)
            .Set("_Fog", 0.5f);
        var root = new SceneObject("Clouds");
        return root.Add(new CloudShuffler
        {
            spinner = root.AddChild("Spinner"),
            cloud = new Template("Cloud", () =>
                new SceneObject("Cloud") { LocalScale = new Vector3(190f, 1f, 95f) }.With(new MeshRenderer { Mesh = Card, Material = look })),
        });
    }

    /// <summary>Rings a map with heaps of cloud, beyond where anyone flies.</summary>
    internal static void Heaps(SceneObject air, int seed)
    {
        var random = new RandomSequence(seed + 70);
        for (int shape = 0; shape < SHAPES; shape++)
        {
            // Each heap has its own slot of 15 degrees, and the shapes take turns round the ring:
            // heap 2 of shape 1 gets slot 2 * 3 + 1 = 7, somewhere from 105 to 120 degrees. One
            // random sequence serves all shapes, so another draw anywhere shifts those after it.
            air.AddChild("Heaps").Add(new InstancedRenderer
            {
                Levels = [new DetailLevel(Shapes[shape])],
                Instances = [.. Enumerable.Range(0, HEAPS_PER_SHAPE).Select(i => Place(random, (i * SHAPES + shape + random.Value()) / (SHAPES * HEAPS_PER_SHAPE)))],
                Material = HeapMaterial,
                Shadows = ShadowCasting.Off,
            });
        }
    }

    /// <summary>
    /// Size grows with distance, so far heaps look as large as near ones: at 10000 metres the scale
    /// is 450 to 950.
    /// </summary>
    private static MeshInstance Place(RandomSequence random, float turn)
    {
        Quaternion bearing = Quaternion.FromAngles(0f, 360f * turn, 0f);
        float distance = random.Range(8500f, 17000f);
        Vector3 position = MapMiddle + bearing * Vector3.Forward * distance + Vector3.Up * random.Range(3600f, 5600f);
        return new MeshInstance(position, bearing * Quaternion.FromAngles(0f, random.Range(-30f, 30f), 0f), distance * random.Range(0.045f, 0.095f), Colour.White);
    }

    /// <summary>Puffs in a row, the largest near the middle, pressed flat underneath.</summary>
    private static Mesh Heap(int seed)
    {
        const int PUFFS = 5;
        var random = new RandomSequence(seed + 20);
        var heap = new MeshBuilder();
        for (int i = 0; i < PUFFS; i++)
        {
            // Runs -1, -0.5, 0, 0.5, 1, which makes the radii 0.42, 0.71, 1, 0.71, 0.42 before the
            // random factor.
            float along = 2f * i / (PUFFS - 1) - 1f;
            float radius = (1f - 0.58f * MathF.Abs(along)) * random.Range(0.75f, 1.1f);
            var centre = new Vector3(1.75f * along + random.Range(-0.15f, 0.15f), 0.25f * radius, random.Range(-0.4f, 0.4f));
            heap.Ball(centre, new Vector3(1.15f, 0.85f, 1f) * radius, Colour.White, sides: 8);
        }

        // Corners above zero stay, while one at -1 rises to -0.12. Flattening comes after
        // roughening, so the bumps underneath are pressed flat too.
        return heap.Roughen(0.1f, 0.5f, seed)
            .Deform(corner => corner with { Y = MathF.Max(corner.Y, 0.12f * corner.Y) })
            .ToMesh();
    }
}
