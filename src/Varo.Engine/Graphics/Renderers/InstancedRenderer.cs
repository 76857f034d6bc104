namespace Varo.Engine.Graphics;

/// <summary>A mesh and the distance in metres up to which it is used.</summary>
public readonly record struct DetailLevel(Mesh Mesh, float Distance = float.PositiveInfinity);

/// <summary>One copy of an instanced mesh, placed relative to its renderer's object. The colour multiplies the mesh's.</summary>
public readonly record struct MeshInstance(Vector3 Position, Quaternion Rotation, Vector3 Scale, Colour Colour)
{
    public MeshInstance(Vector3 position, Quaternion rotation, float scale, Colour colour)
        : this(position, rotation, new Vector3(scale), colour)
    {
    }
}

/// <summary>Draws many copies of a mesh, such as all the pines of a map, with one draw for each level of detail.</summary>
/// <remarks>Its object may move and turn, but is taken to be unscaled.</remarks>
public sealed class InstancedRenderer : Renderer
{
    private const float CELL_METRES = 200f;

    /// <summary>The share of the last distance over which copies grow out of the ground, so that none pops up.</summary>
    private const float GROW_SHARE = 0.15f;

    private Cell[]? _cells;
    private float _meshRadius;

    /// <summary>Finest first.</summary>
    public DetailLevel[] Levels
    {
        get;
        set
        {
            field = value;
            _cells = null;
        }
    } = [];

    public IReadOnlyList<MeshInstance> Instances
    {
        get;
        set
        {
            field = value;
            _cells = null;
        }
    } = [];

    /// <summary>
    /// Draws only the copies beyond where the near picture begins to dissolve. With a material of the backdrop's queue, such
    /// a renderer stands in for one that draws the same copies near, out past the view distance.
    /// </summary>
    public bool BeyondView { get; set; }

    public override void Submit(DrawList list)
    {
        if (Material is not { } material || !list.Accepts(material))
        {
            return;
        }

        _cells ??= SortIntoCells();
        Matrix4x4 localToWorld = Owner.LocalToWorld;
        float from = BeyondView ? list.View.DissolveStart : 0f;
        foreach (DetailLevel level in Levels)
        {
            float to = Math.Min(level.Distance * GraphicsSettings.DetailScale, list.Reach(material));
            if (to <= from)
            {
                continue;
            }

            int first = list.InstanceCount;
            foreach (Cell cell in _cells)
            {
                Bounds box = cell.Bounds.Transformed(localToWorld);
                if (box.NearestDistance(list.View.Position) < to && box.FarthestDistance(list.View.Position) >= from && list.Sees(box))
                {
                    SubmitCell(list, cell, localToWorld, from, to);
                }
            }

            var item = new DrawItem(level.Mesh, material, localToWorld);
            list.AddInstanced(item, first, from, to);
            from = to;
        }
    }

    private void SubmitCell(DrawList list, Cell cell, in Matrix4x4 localToWorld, float from, float to)
    {
        float end = Levels[^1].Distance * GraphicsSettings.DetailScale;
        foreach (ref readonly MeshInstance instance in cell.Instances.AsSpan())
        {
            Vector3 position = Vector3.Transform(instance.Position, localToWorld);
            float distance = Vector3.Distance(position, list.View.Position);
            if (distance >= from && distance < to && list.Sees(BoxAround(position, instance)))
            {
                float growth = Math.Min(1f, (1f - (distance / end)) / GROW_SHARE);
                list.AddInstance(instance with { Scale = instance.Scale * growth });
            }
        }
    }

    private Bounds BoxAround(Vector3 position, in MeshInstance instance) =>
        new Bounds(position, position).Grown(_meshRadius * Math.Max(instance.Scale.X, Math.Max(instance.Scale.Y, instance.Scale.Z)));

    private Cell[] SortIntoCells()
    {
        _meshRadius = Levels.Select(level => level.Mesh.Bounds.FarthestDistance(Vector3.Zero)).DefaultIfEmpty().Max();
        return
        [
            .. Instances
                .GroupBy(copy => (MathF.Floor(copy.Position.X / CELL_METRES), MathF.Floor(copy.Position.Z / CELL_METRES)))
                .Select(group => MakeCell([.. group])),
        ];
    }

    private Cell MakeCell(MeshInstance[] instances) =>
        new(instances.Aggregate(Bounds.Empty, (box, copy) => box.Including(BoxAround(copy.Position, copy))), instances);

    private sealed record Cell(Bounds Bounds, MeshInstance[] Instances);
}
