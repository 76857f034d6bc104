/*
 * Checks what ray, sphere and line casts report: distance, normal, order and the layers they see.
 * The tests run inside Fresh.Run, put colliders into the scene through Stage and cast straight
 * away without stepping a frame, so a cast has to take in the latest transforms and settings by
 * itself. Make builds the shapes for the test of scaled shapes.
 */
namespace Varo.Engine.Tests.Physics;

public sealed class CastTests
{
    /// <summary>
    /// Scale 2 doubles each shape about z = 10. The box becomes 4 deep, so its front is at 10 - 2 =
    /// 8; the tipped capsule becomes 6 long, so 10 - 3 = 7; the mesh is flat and stays at 10.
    /// </summary>
    [Theory]
    [InlineData("box", 8f)]
    [InlineData("sphere", 9f)]
    [InlineData("capsule", 9f)]
    [InlineData("capsule tip", 7f)]
    [InlineData("wood", 9f)]
    [InlineData("mesh", 10f)]
    public void Casts_stop_at_the_front_of_a_scaled_shape_and_pass_from_inside(string shape, float distance) => Fresh.Run(() =>
    {
        Collider collider = Stage.Put(Make(shape), new Vector3(0f, 0f, 10f));
        collider.Owner.LocalScale = new Vector3(2f);

        // The direction is 3 long, yet the distance must come out in world units and not in
        // multiples of the direction.
        Assert.True(Cast.Ray(Vector3.Zero, Vector3.Forward * 3f, 20f, LayerMask.All, out CastHit hit));
        Assert.Same(collider, hit.Collider);
        Assert.Equal(distance, hit.Distance, 1e-3f);
        Near.Equal(Vector3.Back, hit.Normal);
        Near.Equal(hit.Point, collider.ClosestPoint(Vector3.Zero), 0.02f);

        // The ball's centre starts 50 behind the origin and stops its radius short of the front:
        // for the box 50 + 8 - 0.5 = 57.5.
        Assert.True(Cast.Sphere(Vector3.Back * 50f, 0.5f, Vector3.Forward, 100f, LayerMask.All, out hit));
        Assert.Equal(distance + 49.5f, hit.Distance, 0.01f);

        Assert.False(Cast.Ray(Vector3.Zero, Vector3.Forward, distance - 0.1f, LayerMask.All, out _));
        // z = 10.5 is inside the solid shapes and behind the mesh's triangle, so neither leaving a
        // solid nor meeting a triangle from the back may count.
        Assert.False(Cast.Line(new Vector3(0f, 0f, 10.5f), Vector3.Zero, LayerMask.All, out _));
    });

    [Fact]
    public void A_cast_sees_what_changed_earlier_in_the_same_frame() => Fresh.Run(() =>
    {
        var holder = new SceneObject("Holder");
        BoxCollider box = Stage.Put(new BoxCollider(), new Vector3(3f, 0f, 5f), holder);
        static bool Hits() => Cast.Ray(Vector3.Zero, Vector3.Forward, 10f, LayerMask.Of(0), out _);

        (Action Change, bool Hits)[] steps =
        [
            (() => { }, false),
            (() => box.Size = new Vector3(7f, 1f, 1f), true),
            (() => holder.Position = Vector3.Up, false),
            (() => box.Centre = Vector3.Down, true),
            (() => box.Owner.Layer = 5, false),
            (() => box.Owner.Layer = 0, true),
            (() => holder.Active = false, false),
            (() => holder.Active = true, true),
            (() => box.IsTrigger = true, false),
        ];
        // The changes add up, so their order matters. Width 7 about x = 3 spans -0.5 to 6.5 and
        // meets the ray at x = 0; raising the holder by 1 lifts the box off the ray, and lowering
        // the centre by 1 brings it back.
        foreach ((Action change, bool hits) in steps)
        {
            change();
            Assert.Equal(hits, Hits());
        }
    });

    [Fact]
    public void All_hits_come_nearest_first() => Fresh.Run(() =>
    {
        // Put down out of order, so the sorting has work to do. The sphere at 30 lies beyond the
        // reach of 20, and a radius of 0.5 turns depth 3 into distance 2.5.
        foreach (float z in (float[])[9f, 3f, 30f, 6f])
        {
            Stage.Put(new SphereCollider(), new Vector3(0f, 0f, z));
        }

        List<CastHit> hits = [];
        Cast.RayAll(Vector3.Zero, Vector3.Forward, 20f, LayerMask.All, hits);

        Assert.Equal([2.5f, 5.5f, 8.5f], hits.Select(hit => hit.Distance));
    });

    [Fact]
    public void A_height_field_is_hit_exactly_like_the_mesh_drawn_for_it() => Fresh.Run(() =>
    {
        const int SAMPLES = 12;
        static float Height(int x, int z) => 15f * MathF.Sin(x * 1.7f + z * z);
        Stage.Put(Stage.Terrain(SAMPLES, Height)).Owner.Layer = 1;
        IEnumerable<int> all = Enumerable.Range(0, SAMPLES * SAMPLES);
        Vector3[] vertices =
            [.. all.Select(i => new Vector3(i % SAMPLES * 10f, Height(i % SAMPLES, i / SAMPLES), i / SAMPLES * 10f))];
        // Two triangles for each cell, split along the diagonal from i to i + SAMPLES + 1. The
        // split must match the field's, because the four corners of an uneven cell do not lie in
        // one plane.
        int[] indices =
        [
            .. all.Where(i => i % SAMPLES < SAMPLES - 1 && i / SAMPLES < SAMPLES - 1)
                .SelectMany(i => (int[])[i, i + SAMPLES, i + SAMPLES + 1, i, i + SAMPLES + 1, i + 1]),
        ];
        Stage.Put(new MeshCollider { Mesh = new CollisionMesh(vertices, indices) }).Owner.Layer = 2;

        var random = new RandomSequence(7);
        Vector3[] alongGridLines = [Vector3.Down, Vector3.Right, Vector3.Back];
        int hits = 0;
        for (int i = 0; i < 3000; i++)
        {
            // x is a multiple of 10, so rays going down or back stay exactly in the plane of a
            // grid line, where a gap between neighbouring cells would show.
            var origin = new Vector3(random.Range(-2, 14) * 10f, random.Range(-10f, 40f), random.Range(-20f, 130f));
            Vector3 direction = i % 4 == 0 ? random.Pick(alongGridLines) : random.OnUnitSphere();
            bool onField = Cast.Ray(origin, direction, 90f, LayerMask.Of(1), out CastHit field);
            Assert.Equal(Cast.Ray(origin, direction, 90f, LayerMask.Of(2), out CastHit mesh), onField);
            Assert.Equal(mesh.Distance, field.Distance, 0.02f);
            hits += onField ? 1 : 0;
        }

        // Two colliders that were both missed throughout would agree as well, so a fair share of
        // the rays must hit.
        Assert.InRange(hits, 500, 2500);
    });

    [Fact]
    public void A_cast_finds_the_ground_where_an_origin_shift_has_put_it() => Fresh.Run(() =>
    {
        var world = new SceneObject("World");
        Stage.Put(Stage.Terrain(100, (_, z) => 5000f - 5f * z), parent: world);
        Assert.False(Cast.Ray(Vector3.Zero, Vector3.Down, 30f, LayerMask.All, out _));

        // The origin now lies over local z = 775, where the ground is 5000 - 5 * 77.5 = 4612.5
        // high; less 4625, that is -12.5. The ground falls 5 in every 10, hence the normal (0, 2,
        // 1).
        world.Position = new Vector3(-500f, -4625f, -775f);

        Assert.True(Cast.Ray(Vector3.Zero, Vector3.Down, 30f, LayerMask.All, out CastHit hit));
        Near.Equal(new Vector3(0f, -12.5f, 0f), hit.Point, 0.01f);
        Near.Equal(new Vector3(0f, 2f, 1f).Normalised, hit.Normal);
    });

    /// <summary>
    /// A name not listed falls through to the mesh, so a misspelt shape raises no error here.
    /// </summary>
    private static Collider Make(string shape) => shape switch
    {
        "box" => new BoxCollider { Size = new Vector3(1f, 1f, 2f) },
        "sphere" => new SphereCollider(),
        "capsule" => new CapsuleCollider(),
        "capsule tip" => new CapsuleCollider { Axis = Vector3.Forward, Height = 3f },
        "wood" => new CapsuleSetCollider
        {
            Set = new CapsuleSet(
                Enumerable.Range(-20, 41).Select(x => new Capsule(new(x * 3f, -2f, 0f), new(x * 3f, 2f, 0f), 0.5f))),
        },
        _ => new MeshCollider { Mesh = new CollisionMesh([new(-1f, -1f, 0f), new(0f, 1f, 0f), new(1f, -1f, 0f)], [0, 1, 2]) },
    };
}
