/*
 * Holds names for Material's shader string, as LensFlare passes Unlit. Being constants, they are
 * compiled into calling assemblies, which need a rebuild when a value changes.
 */
namespace Varo.Engine.Graphics;

/// <summary>The names of the general shaders that every device offers.</summary>
public static class Shaders
{
    public const string Lit = "Lit";
    public const string Foliage = "Foliage";
    public const string Terrain = "Terrain";
    public const string Unlit = "Unlit";
    public const string UI = "UI";
    public const string Water = "Water";
    public const string Waterfall = "Waterfall";
    public const string Lava = "Lava";
    public const string Refract = "Refract";
    public const string Sky = "Sky";
    public const string Beacon = "Beacon";
}
