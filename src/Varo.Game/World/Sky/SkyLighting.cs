/*
 * Sends the sky's textures and colours to a material by shader property name. The overloads that
 * take a SkyManager read its current values and pass them to the explicit ones, which do the
 * writing.
 */
namespace Varo.World;

/// <summary>The properties through which a material learns of the sky.</summary>
public static class SkyLighting
{
    public const string GRADIENT = "_AmbtGradTex";

    private const string MASK = "_SkyMask";

    public static void SetSkyCube(this Material material, Texture? sky, Texture? mask) => material.Set("_SkyCube", sky).Set(MASK, mask);

    public static void SetSkyCube(this Material material, SkyManager sky) =>
        material.SetSkyCube(sky.skyboxMat.GetTexture("_Tex"), sky.skyboxMat.GetTexture(MASK));

    public static void SetSkyColours(this Material material, Texture? gradient, Colour average, Colour diffuse, Colour tint) =>
        material.Set(GRADIENT, gradient).Set("_AmbtAvgCol", average).Set("_DiffuseCol", diffuse).Set("_SkyCubeTint", tint);

    /// <summary>
    /// The colours are those of this moment, so a caller has to repeat the call as the day moves
    /// on; the gradient is one texture that the sky repaints in place.
    /// </summary>
    public static void SetSkyColours(this Material material, SkyManager sky) =>
        material.SetSkyColours(sky.GetAmbientTex(), sky.skyAverage, sky.GetDiffuseColor(), sky.GetSkyCubeTint());
}
