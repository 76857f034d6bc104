namespace Varo.Content.Race;

/// <summary>The materials of rings, signs and collectables.</summary>
public static class RingLook
{
    /// <summary>The sorting order that draws a beacon after mist, spray and dust, which would otherwise wash it out.</summary>
    public const int OVER_MIST = 1;

    /// <summary>Beacons take only this share of the haze, so they shine through it.</summary>
    private const float HAZE_SHARE = 0.3f;

    /// <summary>For each map, the colour that its landscape has least of.</summary>
    private static readonly Colour[] _accents =
        [Colour.Hex(0xFF6A13), Colour.Hex(0xFF2D55), Colour.Hex(0x12E2FF), Colour.Hex(0xFF4A1C), Colour.Hex(0xFF35C8)];

    public static Material ForMap(int map) => Turning(_accents[map]);

    /// <summary>For round shapes, which it turns slowly about their axis.</summary>
    public static Material Turning(Colour accent) => Still(accent).Set("_Spin", 0.25f);

    public static Material Still(Colour accent) =>
        new Material(Shaders.Beacon) { Blend = BlendMode.Alpha, Cull = CullMode.None }.Set("_Accent", accent)
            .Set("_Fog", HAZE_SHARE);

    public static MeshRenderer Show(SceneObject owner, Mesh mesh, Material material) =>
        owner.Add(new MeshRenderer { Mesh = mesh, Material = material, Shadows = ShadowCasting.Off, SortingOrder = OVER_MIST });
}
