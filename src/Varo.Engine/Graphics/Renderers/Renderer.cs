namespace Varo.Engine.Graphics;

public enum ShadowCasting
{
    Off,
    On,
    TwoSided,
    ShadowsOnly,
}

/// <summary>A component that puts meshes into the picture while it is enabled.</summary>
/// <remarks>An override of <see cref="OnEnable"/> or <see cref="OnDisable"/> must call the one here.</remarks>
public abstract class Renderer : Component
{
    public const string DEFAULT_SORTING_LAYER = "Default";

    private Material?[] _materials = [null];
    private bool[] _owned = [false];
    private int _slot = -1;

    internal static List<Renderer> Active { get; } = [];

    /// <summary>One for each sub-mesh, shared with whoever else holds them.</summary>
    public IReadOnlyList<Material?> Materials
    {
        get => _materials;
        set
        {
            _materials = value.Count > 0 ? [.. value] : [null];
            _owned = new bool[_materials.Length];
        }
    }

    /// <summary>The first material.</summary>
    [NotCopied]
    public Material? Material
    {
        get => _materials[0];
        set
        {
            if (value != _materials[0])
            {
                Materials = [value, .. _materials.AsSpan(1)];
            }
        }
    }

    /// <summary>The first material, replaced on first use by a copy so that changes show on this renderer alone.</summary>
    public Material OwnMaterial => OwnMaterialAt(0);

    /// <summary>Values that override those of the materials.</summary>
    public ShaderProperties? Properties { get; set; }

    /// <summary>Blended materials cast no shadow, whatever this says.</summary>
    public ShadowCasting Shadows { get; set; } = ShadowCasting.On;

    /// <summary>Within a queue, blended things on any layer but the default one are drawn later.</summary>
    public string SortingLayer { get; set; } = DEFAULT_SORTING_LAYER;

    /// <summary>Within a queue and a sorting layer, blended things of a higher order are drawn later.</summary>
    public int SortingOrder { get; set; }

    public Material OwnMaterialAt(int index)
    {
        if (!_owned[index])
        {
            _materials[index] = _materials[index]?.Copy() ?? new Material(Shaders.Lit);
            _owned[index] = true;
        }

        return _materials[index]!;
    }

    /// <summary>Adds what there is to draw. Runs only for frames that are drawn, once for each camera and shadow map.</summary>
    public abstract void Submit(DrawList list);

    /// <summary>Adds each part of a mesh with the material of its slot.</summary>
    protected void SubmitParts(DrawList list, Mesh mesh, in Matrix4x4 localToWorld)
    {
        int parts = Math.Min(mesh.SubMeshCount, _materials.Length);
        for (int part = 0; part < parts; part++)
        {
            if (_materials[part] is { } material)
            {
                list.Add(new DrawItem(mesh, material, localToWorld) { Range = mesh.SubMesh(part) });
            }
        }
    }

    protected override void OnEnable()
    {
        _slot = Active.Count;
        Active.Add(this);
    }

    protected override void OnDisable()
    {
        Renderer last = Active[^1];
        last._slot = _slot;
        Active[_slot] = last;
        Active.RemoveAt(Active.Count - 1);
    }
}
