/*
 * Wraps a texture in a new sprite; a null texture logs a warning and yields null, which callers
 * must handle.
 */
namespace Varo.UI;

/// <summary>Makes sprites of downloaded pictures.</summary>
public static class SpriteTools
{
    public static Sprite? SpriteFromTexture(Texture? texture)
    {
        if (texture is null)
        {
            Log.Warning("Tring to convert a null Texture");
            return null;
        }

        return new Sprite(texture);
    }
}
