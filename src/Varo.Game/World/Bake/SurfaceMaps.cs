namespace Varo.World;

/// <summary>The maps of one material, read as the combined baker needs them.</summary>
internal sealed class SurfaceMaps
{
    private const float SHIFT_WITHOUT_NORMAL_MAP = -1f / 4096f;
    private const float CENTRE_SHARE = 0.25f;

    private readonly Texture? _normal;
    private readonly Texture? _albedo;
    private readonly Texture? _packed;
    private readonly Texture? _metalGloss;
    private readonly Texture? _occlusion;
    private readonly Vector2 _shift;
    private readonly float _spread;

    /// <param name="material">Null has no maps.</param>
    /// <param name="isStandard">It has separate metal and occlusion maps in place of one packed map.</param>
    /// <param name="texelSize">Of the atlas that is baked.</param>
    public SurfaceMaps(Material? material, bool isStandard, float texelSize)
    {
        Texture? Map(string name) => material?.GetTexture(name) is { } map and not CubeMap ? map : null;

        _albedo = Map(Material.MAIN_TEXTURE);
        _normal = Map(isStandard ? "_BumpMap" : "_NrmlTex");
        _packed = isStandard ? null : Map("_PBRTex");
        _metalGloss = isStandard ? Map("_MetallicGlossMap") : null;
        _occlusion = isStandard ? Map("_OcclusionMap") : null;
        _shift = new Vector2(_normal is null ? SHIFT_WITHOUT_NORMAL_MAP : -0.5f / _normal.Width);
        _spread = texelSize / 3f;
    }

    /// <summary>Along the tangent, the bitangent and the normal. A map holds x in alpha and y in green.</summary>
    public Vector3 NormalAt(Vector2 uv)
    {
        if (_normal?.Sample(uv + _shift) is not { } texel)
        {
            return Vector3.UnitZ;
        }

        var lean = new Vector2(texel.A * 2f - 1f, texel.G * 2f - 1f);
        return new Vector3(lean, MathF.Sqrt(MathF.Max(0f, 1f - lean.LengthSquared())));
    }

    public Colour AlbedoAt(Vector2 uv) => Filtered(_albedo, uv) ?? Colour.Grey;

    public Colour PackedAt(Vector2 uv) =>
        Filtered(_packed, uv) ?? new Colour(1f - (Filtered(_metalGloss, uv)?.R ?? 0f), Filtered(_occlusion, uv)?.G ?? 1f, 0f);

    private Colour? Filtered(Texture? map, Vector2 uv)
    {
        if (map is null)
        {
            return null;
        }

        Colour centre = map.Sample(uv + _shift);
        Colour around = Colour.Clear - centre;
        for (int i = 0; i < 9; i++)
        {
            around += map.Sample(uv + _shift + new Vector2(i % 3 - 1, i / 3 - 1) * _spread);
        }

        return Maths.Lerp((around * (1f / 8f)).WithAlpha(1f), centre, CENTRE_SHARE);
    }
}
