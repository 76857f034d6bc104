namespace Varo.Engine.Graphics;

public enum BlendMode
{
    Opaque,
    Alpha,
    Additive,
    Multiply,
}

/// <summary>Which side of a triangle is left out.</summary>
public enum CullMode
{
    Back,
    Front,
    None,
}

/// <summary>How a surface is drawn: a shader by name, its properties, and how it meets what is already there.</summary>
public sealed class Material(string shader) : ShaderProperties
{
    public const string MAIN_COLOUR = "_Color";
    public const string MAIN_TEXTURE = "_MainTex";

    /// <summary>The main texture's scale in x and y, and its offset in z and w.</summary>
    public const string TILING = "_Tiling";

    private int? _queue;
    private bool? _depthWrite;

    public string Name { get; set; } = "";

    public string Shader { get; set; } = shader;

    public BlendMode Blend { get; set; }

    public CullMode Cull { get; set; }

    public bool DepthTest { get; set; } = true;

    /// <summary>Unless set, only opaque materials write depth.</summary>
    public bool DepthWrite
    {
        get => _depthWrite ?? Blend == BlendMode.Opaque;
        set => _depthWrite = value;
    }

    /// <summary>See <see cref="RenderQueue"/>. Unless set, it follows from the blend mode.</summary>
    public int Queue
    {
        get => _queue ?? (Blend == BlendMode.Opaque ? RenderQueue.Opaque : RenderQueue.Transparent);
        set => _queue = value;
    }

    /// <summary>The mesh is laid over the picture instead of standing in the world: -0.5 to 0.5 in x and y covers it.</summary>
    public bool ScreenSpace { get; set; }

    public Colour Colour
    {
        get => GetColour(MAIN_COLOUR);
        set => Set(MAIN_COLOUR, value);
    }

    public Texture? Texture
    {
        get => GetTexture(MAIN_TEXTURE);
        set => Set(MAIN_TEXTURE, value);
    }

    public Vector2 TextureScale
    {
        get => new(Tiling.X, Tiling.Y);
        set => Set(TILING, Tiling with { X = value.X, Y = value.Y });
    }

    public Vector2 TextureOffset
    {
        get => new(Tiling.Z, Tiling.W);
        set => Set(TILING, Tiling with { Z = value.X, W = value.Y });
    }

    private Vector4 Tiling => TryGet(TILING, out Vector4 tiling) ? tiling : new Vector4(1f, 1f, 0f, 0f);

    public new Material Set(string name, float value) => (Material)base.Set(name, value);

    public new Material Set(string name, Colour value) => (Material)base.Set(name, value);

    public new Material Set(string name, Vector4 value) => (Material)base.Set(name, value);

    public new Material Set(string name, Texture? texture) => (Material)base.Set(name, texture);

    public Material Copy()
    {
        var copy = new Material(Shader)
        {
            Name = Name,
            Blend = Blend,
            Cull = Cull,
            DepthTest = DepthTest,
            ScreenSpace = ScreenSpace,
            _queue = _queue,
            _depthWrite = _depthWrite,
        };
        copy.CopyFrom(this);
        return copy;
    }
}
