namespace Varo.Engine.Graphics;

/// <summary>One draw: a mesh, or a run of its indices, placed in the world with a material.</summary>
public record struct DrawItem(Mesh Mesh, Material Material, Matrix4x4 LocalToWorld)
{
    public const int MAX_BONES = 64;

    public IndexRange Range { get; init; } = new(0, Mesh.IndexCount);

    /// <summary>Overrides of the material's values; unless set, those of the renderer.</summary>
    public ShaderProperties? Properties { get; set; }

    /// <summary>For a mesh with weights: how each bone moves it within the item's local space.</summary>
    public Matrix4x4[]? Bones { get; init; }

    /// <summary>The world point whose distance orders blended items; unless set, the middle of the mesh.</summary>
    public Vector3? SortPoint { get; init; }

    /// <summary>The run of the list's instances to draw; empty for a single copy.</summary>
    public IndexRange Instances { get; internal set; }

    public DrawPass Pass { get; internal set; }

    public CullMode Cull { get; internal set; }

    public bool NearPointLight { get; internal set; }

    public bool InShadowRange { get; internal set; }

    public readonly int Triangles => Range.Count / 3 * Math.Max(1, Instances.Count);
}

/// <summary>The stretches of a frame in the order of drawing.</summary>
public enum DrawPass
{
    /// <summary>Opaque things come first, from near to far, so that nothing behind them needs shading.</summary>
    Solid,
    Backdrop,
    Sky,
    BlendedBackdrop,

    /// <summary>Opaque things that reach the far clip, where they dissolve into the backdrop and the sky.</summary>
    Dissolving,
    Blended,
}
