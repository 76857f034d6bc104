namespace Varo.Content.Camp;

/// <summary>The colours and materials that the camp and its toys share.</summary>
internal static class CampLook
{
    public static readonly Colour Timber = Colour.Hex(0xB98554);
    public static readonly Colour Bark = Colour.Hex(0x6E4A30);
    public static readonly Colour Steel = Colour.Hex(0xC9CED6);
    public static readonly Colour Charcoal = Colour.Hex(0x2B303A);
    public static readonly Colour Cream = Colour.Hex(0xF6F1E7);
    public static readonly Colour Orange = Colour.Hex(0xF0542D);
    public static readonly Colour Yellow = Colour.Hex(0xFFC61A);
    public static readonly Colour Blue = Colour.Hex(0x1F7FE0);
    public static readonly Colour Green = Colour.Hex(0x3DB34A);

    public static Material Solid => field ??= new Material(Shaders.Lit).Set("_Glow", 0.06f);

    public static Material Lamp => field ??= new Material(Shaders.Lit).Set("_Glow", 1f);

    /// <summary>Toys stay easy to find at night.</summary>
    public static Material Toy => field ??= new Material(Shaders.Lit).Set("_Glow", 0.25f).Set("_Gloss", 0.3f);

    public static Material Pointed => field ??= new Material(Shaders.Lit).Set("_Glow", 1f).Set("_Emission", Colour.Hex(0x303030)).Set("_Rim", Colour.White);

    public static SceneObject Show(this SceneObject owner, MeshBuilder mesh, Material? material = null) =>
        owner.With(new MeshRenderer { Mesh = mesh.ToMesh(), Material = material ?? Solid });

    /// <summary>Shows a mesh that toys bounce off and darts stick to.</summary>
    public static SceneObject ShowSolid(this SceneObject owner, MeshBuilder mesh) =>
        owner.Show(mesh).With(new MeshCollider { Mesh = mesh.ToCollisionMesh() });

    /// <summary>A source that is heard from where its object is.</summary>
    public static SoundSource Voice(this SceneObject owner, float range = 40f) =>
        owner.Add(new SoundSource { SpatialBlend = 1f, RollOff = RollOff.Linear, MaxDistance = range, PlayOnEnable = false });
}
