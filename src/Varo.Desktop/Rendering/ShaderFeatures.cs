namespace Varo.Desktop.Rendering;

/// <summary>The switches that a shader is compiled with. In its source each is a macro of the same name in capitals.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Instanced = 1 << 0,
    Skinned = 1 << 1,
    Faceted = 1 << 2,
    Textured = 1 << 3,
    Cutout = 1 << 4,
    Shadowed = 1 << 5,
    SoftShadows = 1 << 6,
    PointLights = 1 << 7,
    Probe = 1 << 8,
    ScreenSpace = 1 << 9,
    Blended = 1 << 10,
    Additive = 1 << 11,
    DepthOnly = 1 << 12,
}
