namespace Varo.Tests.World;

public sealed class TerrainTests
{
    /// <summary>The dive and the first gullies, where the ground is seen closest.</summary>
    private static readonly Rect Launch = new(-400f, -600f, 800f, 1600f);

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_ground_near_the_launch_is_lit_by_a_rounded_surface_that_runs_on_across_its_tiles(int map) => Fresh.Run(() =>
    {
        SceneryPlan plan = SceneryPlan.Of(MapDesign.All[map]);
        Mesh[] tiles =
        [
            .. from tile in plan.Build().GetAllInChildren<DetailRenderer>()
               where tile.Material == plan.Design.Materials.Terrain && Launch.Contains(tile.Bounds.Centre.XZ)
               select tile.Levels[0].Mesh.Value,
        ];

        // Where tiles meet, each point has one normal, or the light would show their squares.
        Dictionary<Vector3, Vector3> normals = [];
        var seams = 0;
        foreach (Mesh tile in tiles)
        {
            for (int i = 0; i < tile.VertexCount; i++)
            {
                Assert.True(tile.Normals![i].Y > 0f, $"A normal at {tile.Positions[i]} points into the ground.");
                if (!normals.TryAdd(tile.Positions[i], tile.Normals[i]))
                {
                    seams++;
                    Assert.True(Vector3.Distance(normals[tile.Positions[i]], tile.Normals[i]) < 1e-4f, $"Two normals meet at {tile.Positions[i]}.");
                }
            }
        }

        // The rounded surface leans the way the facets around a point lean, so that slopes facing the sun are lit.
        float[] agreement = [.. tiles.SelectMany(FacetAgreement)];
        Assert.True(seams > 0 && tiles.Length > 4);
        Assert.True(agreement.Average() > 0.9f, $"The rounded normals agree with the facets by {agreement.Average()} only.");
    });

    [Fact]
    public void The_volcano_keeps_its_shape_beyond_the_view_distance_without_burying_what_lies_on_its_ground() => Fresh.Run(() =>
    {
        SceneryPlan plan = SceneryPlan.Of(MapDesign.All[4]);
        Rect area = plan.Design.FarLandmark!.Value;
        DetailRenderer[] far = [.. plan.Build().GetAllInChildren<DetailRenderer>().Where(part => part.Material == plan.Design.Materials.Backdrop)];
        Mesh landmark = Assert.Single(far, part => part.Bounds.Size.X < area.Width + 100f).Levels[0].Mesh.Value;

        // Lava and pools lie on the true ground, in its furrows; coarse facets spanning a furrow would hide them from afar.
        float[] below = [.. landmark.Positions.Select(point => plan.Ground.HeightAt(point.X, point.Z) - point.Y)];
        float buried = Enumerable.Range(0, landmark.IndexCount / 3).Average(facet =>
        {
            Vector3 centre = (landmark.Positions[landmark.Indices[3 * facet]] + landmark.Positions[landmark.Indices[3 * facet + 1]]
                + landmark.Positions[landmark.Indices[3 * facet + 2]]) / 3f;
            return centre.Y > plan.Ground.HeightAt(centre.X, centre.Z) + 2f ? 1f : 0f;
        });
        Assert.True(buried < 0.05f, $"{buried:P0} of the landmark's facets stand above the ground.");

        // It follows the ground more closely than the far land's coarse cells would, which is what it is for.
        float[] coarse =
        [
            .. from part in far
               where part.Bounds.Size.X > area.Width + 100f
               from point in part.Levels[0].Mesh.Value.Positions
               where area.Contains(point.XZ) && Ground.Area.Contains(point.XZ)
               select MathF.Abs(plan.Ground.HeightAt(point.X, point.Z) - point.Y),
        ];
        Assert.True(below.Average() < 0.5f * coarse.Average(), $"The landmark lies {below.Average()} m from the ground on average, the far land {coarse.Average()} m.");
    });

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void Tablelands_keep_their_true_ground_beyond_the_view_distance_over_far_land_that_lies_under_it(int map, bool isTableland) =>
        Fresh.Run(() =>
        {
            SceneryPlan plan = SceneryPlan.Of(MapDesign.All[map]);
            SceneObject scenery = plan.Build();
            FarGround[] far = [.. scenery.GetAllInChildren<FarGround>()];
            Assert.Equal(isTableland, far.Length > 0);

            // Both are drawn behind the near picture, so where the far land stood above the true ground's facets it would hide them.
            Vector3[] backdrop =
            [
                .. from part in scenery.GetAllInChildren<DetailRenderer>()
                   where part.Material == plan.Design.Materials.Backdrop
                   from point in part.Levels[0].Mesh.Value.Positions
                   where point.Y > MapFrame.WATER_LEVEL + 1f // Over water it is drawn as water, under the lake's own far copy.
                   select point,
            ];
            float[] above =
            [
                .. from tile in far
                   let facets = tile.Mesh.Value
                   from point in backdrop
                   where tile.Bounds.Contains(point with { Y = tile.Bounds.Centre.Y })
                   select point.Y - SurfaceUnder(facets, point.X, point.Z),
            ];
            Assert.Equal(isTableland, above.Length > 0);
            Assert.All(above, metres => Assert.True(metres < 0.5f, $"The far land stands {metres} m above the true ground."));
        });

    [Fact]
    public void A_tablelands_wall_lies_where_the_land_has_it_and_not_where_the_grid_falls() => Fresh.Run(() =>
    {
        var landform = new Landform(MapDesign.All[2]);
        var ground = new Ground(landform);
        float AtPoint(int column, int row) => landform.HeightAt(Ground.Corner.X + column * Ground.CELL, Ground.Corner.Z + row * Ground.CELL);

        // Bands are level lines: where the facets of a cell bend against each other, the line across it jumps sideways.
        foreach (int stride in (int[])[1, 2])
        {
            (float blended, float atPoints) = (Stepping(stride, (column, row) => ground.Coarse(column, row, stride).Y), Stepping(stride, AtPoint));
            Assert.True(blended < 0.9f * atPoints, $"A stride of {stride}: level lines jog {blended} m at each steep cell, {atPoints} m taken at points.");
        }

        // It smooths walls and leaves level ground as it was: the camp's floor, and most of the land.
        float[] moved =
        [
            .. from i in Enumerable.Range(0, 160 * 14)
               let at = (Column: 120 + i % 160, Row: 60 + i / 160 * 50)
               let metres = MathF.Abs(ground.Sample(at.Column, at.Row).Y - AtPoint(at.Column, at.Row))
               orderby metres
               select metres,
        ];
        float camp = ground.HeightAt(MapFrame.Camp.X, MapFrame.Camp.Z) - landform.HeightAt(MapFrame.Camp.X, MapFrame.Camp.Z);
        Assert.True(MathF.Abs(camp) < 0.01f, $"Blending moved the camp's floor by {camp} m.");
        Assert.True(moved[moved.Length / 2] < 0.5f, $"Blending moved half the land by {moved[moved.Length / 2]} m or more.");
    });

    [Fact]
    public void No_point_of_any_level_of_a_tablelands_tile_stands_outside_the_bounds_that_it_is_culled_by() => Fresh.Run(() =>
    {
        SceneryPlan plan = SceneryPlan.Of(MapDesign.All[2]);
        DetailRenderer[] tiles = [.. plan.Build().GetAllInChildren<DetailRenderer>().Where(tile => tile.Material == plan.Design.Materials.Terrain)];

        // Blended points are means of samples beyond the tile. Skirts hang below it, so only heights above the bounds count.
        var outside = (from tile in tiles
                       from level in tile.Levels
                       from point in level.Mesh.Value.Positions
                       where point.Y > tile.Bounds.Max.Y + 0.01f
                       select point).ToArray();
        Assert.True(outside.Length == 0, $"{outside.Length} points stand above their tiles' bounds, the first at {outside.FirstOrDefault()}.");
    });

    [Fact]
    public void A_map_shown_again_wears_no_tint_that_an_earlier_scene_left_on_its_ground() => Fresh.Run(() =>
    {
        // As the Valley's evening sky leaves it when the race ends, before the lobby shows the same land at its own hour.
        SceneryPlan plan = SceneryPlan.Of(MapDesign.All[0]);
        Array.ForEach(plan.Design.Materials.Ground, material => material.Colour = new Colour(0.94f, 0.82f, 0.8f));

        plan.Build();

        Assert.All(plan.Design.Materials.Ground, material => Assert.Equal(Colour.White, material.Colour));
    });

    /// <summary>How far sideways a level line jogs where the two facets of a steep cell meet, on average along the course.</summary>
    private static float Stepping(int stride, Func<int, int, float> height)
    {
        const float STEEP = 1f;
        (double sum, int cells) = (0.0, 0);
        for (int row = 60; row < 760; row += stride)
        {
            for (int column = 120; column < 280; column += stride)
            {
                (float near, float right, float left, float far) =
                    (height(column, row), height(column + stride, row), height(column, row + stride), height(column + stride, row + stride));
                float slope = new Vector2(right - near + far - left, left - near + far - right).Length() / (2f * stride * Ground.CELL);
                if (slope > STEEP)
                {
                    sum += MathF.Abs(near + far - right - left) / 2f / slope;
                    cells++;
                }
            }
        }

        return (float)(sum / cells);
    }

    /// <summary>The Canyon's hoodoos and the Mountain's pillars, seen from over the course on a view of 1,500 m.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Tall_rock_stands_on_beyond_the_view_distance_drawn_behind_from_where_the_near_rock_dissolves(int map) => Fresh.Run(() =>
    {
        const float VIEW_METRES = 1500f;
        SceneryPlan plan = SceneryPlan.Of(MapDesign.All[map]);
        plan.Build();
        var eye = new SceneObject("Eye") { Position = new Vector3(0f, MapFrame.LineHeight(1000f) + 60f, 1000f), Angles = new Vector3(15f, 0f, 0f) };
        var device = new FrameRecorder();
        eye.Add(new Camera { FarClip = VIEW_METRES });

        Drawing.DrawCameras();

        float[] far = [.. device.FarRock(plan.Design.Materials.FarGround).Select(copy => Vector3.Distance(copy, eye.Position))];
        Assert.Contains(far, metres => metres > VIEW_METRES);
        Assert.All(far, metres => Assert.InRange(metres, 0.8f * VIEW_METRES, float.PositiveInfinity));
    });

    private sealed class FrameRecorder : IGraphicsDevice
    {
        private readonly List<(Material Material, Vector3 Place)> _copies = [];

        public FrameRecorder() => Drawing.Device = this;

        public string Name => "Recorder";

        public int MemoryMb => 0;

        /// <summary>Where the copies stand that were drawn behind everything with a material.</summary>
        public IEnumerable<Vector3> FarRock(Material material) => _copies.Where(copy => copy.Material == material).Select(copy => copy.Place);

        public void Draw(CameraFrame frame)
        {
            _copies.Clear();
            for (int i = 0; i < frame.Items.Count; i++)
            {
                DrawItem item = frame.Items[i];
                if (item.Pass == DrawPass.Backdrop && item.Instances.Count > 0)
                {
                    _copies.AddRange(frame.Items.Instances.Slice(item.Instances.First, item.Instances.Count).ToArray()
                        .Select(copy => (item.Material, Vector3.Transform(copy.Position, item.LocalToWorld))));
                }
            }
        }

        public void DrawOver(in DrawItem item) => throw new NotSupportedException();

        public void ReadBack(RenderTarget target) => throw new NotSupportedException();
    }

    /// <summary>The height of the highest facet over a place, or minus infinity.</summary>
    private static float SurfaceUnder(Mesh mesh, float x, float z)
    {
        float highest = float.NegativeInfinity;
        for (int i = 0; i < mesh.IndexCount; i += 3)
        {
            (Vector3 a, Vector3 b, Vector3 c) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            float area = (b.X - a.X) * (c.Z - a.Z) - (c.X - a.X) * (b.Z - a.Z);
            if (MathF.Abs(area) < 1e-3f)
            {
                continue;
            }

            float u = ((b.X - x) * (c.Z - z) - (c.X - x) * (b.Z - z)) / area;
            float v = ((c.X - x) * (a.Z - z) - (a.X - x) * (c.Z - z)) / area;
            if (u >= 0f && v >= 0f && u + v <= 1f)
            {
                highest = MathF.Max(highest, u * a.Y + v * b.Y + (1f - u - v) * c.Y);
            }
        }

        return highest;
    }

    private static IEnumerable<float> FacetAgreement(Mesh tile)
    {
        for (int i = 0; i < tile.IndexCount; i += 3)
        {
            (Vector3 a, Vector3 b, Vector3 c) = (tile.Positions[tile.Indices[i]], tile.Positions[tile.Indices[i + 1]], tile.Positions[tile.Indices[i + 2]]);
            Vector3 facet = Vector3.Cross(b - a, c - a).Normalised;
            facet *= MathF.Sign(facet.Y);
            if (MathF.Abs(facet.Y) > 1e-3f)
            {
                yield return Vector3.Dot(facet, tile.Normals![tile.Indices[i]]);
            }
        }
    }
}
