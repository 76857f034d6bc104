namespace Varo.Engine.Graphics;

/// <summary>A texture that a camera draws into. The picture stays on the device until it is read back.</summary>
public sealed class RenderTarget : Texture
{
    public RenderTarget(int width, int height)
        : base(width, height)
    {
        Mipmaps = false;
        Wrap = TextureWrap.Clamp;
    }

    /// <summary>Fetches what was last drawn into <see cref="Texture.Pixels"/>. Without a device they stay as they are.</summary>
    public void ReadBack() => Drawing.Device?.ReadBack(this);
}
