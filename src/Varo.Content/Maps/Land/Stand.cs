/*
 * Scatters one species over the ground, then puts the copies into the scene with what they need to
 * be drawn and touched. The constructor does the costly work: it walks a grid of cells in
 * parallel, keeps the spots that the habitat's density and the flight line's clearance allow, and
 * derives contact shadows and collision shapes from the copies kept. Build only reads those
 * results and hangs renderers and colliders under a parent, so it makes no further choice of
 * place.
 */
namespace Varo.Content.Maps;

/// <summary>All the copies of one species on a map.</summary>
internal sealed class Stand
{
    /// <summary>Leaves further from every gully than this are out of a flyer's way, and get no collider.</summary>
    private const float BRUSHED_WITHIN = 260f;

    /// <summary>How much wider than a boulder the darkened ground around its foot is.</summary>
    private const float SHADOW_SPREAD = 2.2f;

    /// <summary>Metres above the ground's facets, enough to stay clear of them wherever the ground bends a little.</summary>
    private const float SHADOW_LIFT = 0.25f;

    private readonly Species _species;
    private readonly bool _seenAfar;
    private readonly SceneryMaterials _materials;
    private readonly DetailLevel[] _levels;
    private readonly MeshInstance[] _copies;
    private readonly MeshInstance[] _shadows = [];
    private readonly CapsuleSet? _capsules;
    private readonly CollisionMesh? _solid;

    /// <summary>
    /// The levels must be set before planting starts, because HasRoom measures the finest mesh
    /// through Radius.
    /// </summary>
    public Stand(Habitat habitat, Landform landform, Ground ground, Noise noise)
    {
        _species = habitat.Species;
        _seenAfar = habitat.SeenAfar;
        _materials = landform.Design.Materials;
        _levels = Array.ConvertAll(_species.Levels, level => new DetailLevel(level.Shape.ToMesh(), level.Distance));
        int rows = (int)(Ground.Area.Height / habitat.Spacing);
        // Rows are planted on several threads but joined in row order. Each number drawn depends
        // only on its cell, so the list doesn't vary with the threads' timing.
        _copies = [.. Enumerable.Range(0, rows).AsParallel().AsOrdered()
            .SelectMany(row => PlantRow(row, habitat, landform, ground, noise))];

        if (_species.Touch == Touch.Boulder)
        {
            _shadows = Array.ConvertAll(_copies, copy => ShadowOf(copy, ground));
        }

        GullyNet net = landform.Design.Net;
        _solid = _species.Touch == Touch.Rock ? _species.Levels[0].Shape.ToCollisionMesh() : null;
        _capsules = _species.Touch switch
        {
            Touch.Leaves => new CapsuleSet([.. _copies.Where(copy =>
                net.DistanceToGully(copy.Position.X, copy.Position.Z) < BRUSHED_WITHIN).Select(CapsuleOf)]),
            Touch.Boulder => new CapsuleSet([.. _copies.Select(CapsuleOf)]),
            _ => null,
        };
    }

    private Bounds Shape => _levels[0].Mesh.Bounds;

    /// <summary>
    /// Half the wider level side of the finest mesh, before a copy's scale is applied.
    /// </summary>
    private float Radius => MathF.Max(Shape.Size.X, Shape.Size.Z) / 2f;

    public void Build(SceneObject parent)
    {
        bool leafy = _species.Touch == Touch.Leaves;
        SceneObject stand = parent.AddChild(_species.Name);
        stand.Layer = leafy ? Layers.HardEffects : Layers.Ground;
        stand.Tag = leafy ? "Tree" : "";
        Material material = _species.Touch is Touch.Boulder or Touch.Rock ? _materials.Terrain : _materials.Foliage;
        stand.Add(new InstancedRenderer { Levels = _levels, Instances = _copies, Material = material });
        if (_seenAfar)
        {
            _species.ShowAfar(stand, _copies, _materials);
        }

        if (_shadows.Length > 0)
        {
            // Where the sun casts no shadows, nothing else would set a stone down on the slope: as far as the stones are drawn,
            // or those beyond would float.
            stand.AddChild("ContactShadows").Add(new InstancedRenderer
            {
                Levels = [new DetailLevel(Mesh.Quad, _levels[^1].Distance)],
                Instances = _shadows,
                Material = _materials.ContactShadow,
                Shadows = ShadowCasting.Off,
            });
        }

        if (_capsules is not null)
        {
            stand.Add(new CapsuleSetCollider { Set = _capsules });
        }

        // Without a solid mesh the loop ends at once. Rocks share one collision mesh, so each
        // needs a child object to carry its own turn and scale.
        for (int i = 0; _solid is not null && i < _copies.Length; i++)
        {
            MeshInstance copy = _copies[i];
            SceneObject rock = stand.AddChild(_species.Name, copy.Position);
            (rock.LocalRotation, rock.LocalScale) = (copy.Rotation, copy.Scale);
            rock.Add(new MeshCollider { Mesh = _solid });
        }
    }

    private IEnumerable<MeshInstance> PlantRow(int row, Habitat habitat, Landform landform, Ground ground, Noise noise)
    {
        // Cells run to both sides of x = 0: a reach of 1500 and a spacing of 8 give columns -187
        // to 186.
        int columns = (int)(habitat.Reach / habitat.Spacing);
        for (int column = -columns; column < columns; column++)
        {
            float x = (column + noise.Cell(column, row, 1)) * habitat.Spacing;
            float z = Ground.Corner.Z + (row + noise.Cell(column, row, 2)) * habitat.Spacing;
            Spot spot = ground.SpotAt(x, z);
            // The higher the density, the more cells pass; at 0, a cell whose number is 0 or more
            // stays empty.
            if (noise.Cell(column, row) >= habitat.Density(spot))
            {
                continue;
            }

            float scale = Maths.Lerp(habitat.Scale.Min, habitat.Scale.Max, noise.Cell(column, row, 3));
            if (HasRoom(spot.Position, scale, landform))
            {
                Quaternion turn = Quaternion.FromAngles(0f, 360f * noise.Cell(column, row, 4), 0f);
                yield return new MeshInstance(spot.Position, turn, scale, Maths.Lerp(habitat.Tint.From, habitat.Tint.To, noise.Cell(column, row, 5)));
            }
        }
    }

    private bool HasRoom(Vector3 foot, float scale, Landform landform)
    {
        float radius = Radius * scale;
        foreach (Shelf shelf in landform.Shelves)
        {
            // The copy's whole width must lie outside, so one of radius 2 needs its foot at least
            // 2 m past the edge and any clearing.
            if (shelf.Outside(foot.X, foot.Z) < radius + shelf.Clearing)
            {
                return false;
            }
        }

        float aside = landform.Design.Net.DistanceToGully(foot.X, foot.Z) - radius;
        // Measured from the copy's top to the flight line a radius further on, where the
        // descending line is lower.
        float below = MapFrame.LineHeight(foot.Z + radius) - (foot.Y + Shape.Max.Y * scale);
        bool inDive = foot.Z is > -30f and < MapFrame.DIVE_END_Z + 200f;
        float needed = MapFrame.LINE_CLEARANCE * (inDive ? 3f : 1f);
        // A copy may stand well to the side, or low enough under the line, but even a low one
        // keeps its edge over 4 m from the gully's middle. In the dive the clearance is threefold.
        return aside > needed || (below > needed && aside > 4f);
    }

    private MeshInstance ShadowOf(MeshInstance copy, Ground ground)
    {
        Vector3 normal = ground.NormalAt(copy.Position.X, copy.Position.Z);
        // A radius of 2 at scale 1.5 gives 2 × 2 × 1.5 × 2.2 = 13.2.
        float across = 2f * Radius * copy.Scale.X * SHADOW_SPREAD;
        return new MeshInstance(copy.Position + normal * SHADOW_LIFT, Quaternion.Facing(-normal), across, Colour.White);
    }

    private Capsule CapsuleOf(MeshInstance copy)
    {
        float radius = Radius * copy.Scale.X * 0.75f;
        float top = Shape.Max.Y * copy.Scale.Y - radius;
        // The ends are the centres of the round caps. With radius 1.5, a copy 5 m tall gets ends
        // at 1.5 and 3.5; one 2 m tall gets both at 0.5, which makes a ball.
        return new Capsule(copy.Position + Vector3.Up * MathF.Min(radius, top), copy.Position + Vector3.Up * top, radius);
    }
}
