/*
 * Hands each update on to its materials in turn and skips empty slots; DynamicMassMaterial decides
 * when to send one and whether its values come from a real sky.
 */
namespace Varo.World;

/// <summary>Materials that are told of the sky together.</summary>
public sealed class MassMaterialList
{
    public Material?[] materials = [];

    public void UpdateSkyCube(Texture? sky, Texture? mask)
    {
        foreach (Material? material in materials)
        {
            material?.SetSkyCube(sky, mask);
        }
    }

    public void UpdateSkyColor(Texture? gradient, Colour average, Colour diffuse, Colour tint)
    {
        foreach (Material? material in materials)
        {
            material?.SetSkyColours(gradient, average, diffuse, tint);
        }
    }
}
