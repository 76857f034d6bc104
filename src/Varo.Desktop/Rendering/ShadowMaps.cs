/*
 * Holds the sun's shadow depth in one array texture and prepares a layer at a time for drawing.
 * Begin must be called for each cascade before its casters are drawn; it reallocates the array
 * when the size or the number of layers changes. The texture stays bound to its shared unit, where
 * later shaders sample it.
 */
namespace Varo.Desktop.Rendering;

/// <summary>The sun's depth maps, one layer to a cascade.</summary>
internal sealed unsafe class ShadowMaps(GL gl)
{
    private const TextureTarget TARGET = TextureTarget.Texture2DArray;

    private readonly uint _buffer = gl.GenFramebuffer();
    private readonly uint _texture = gl.GenTexture();
    private (int Size, int Layers) _shape;

    /// <summary>Makes one layer the cleared target of the following draws.</summary>
    public void Begin(int layer, int layers)
    {
        int size = GraphicsSettings.ShadowMapSize;
        // Allocating discards all layers, so the layer count must stay the same through one
        // frame's cascades.
        if (_shape != (size, layers))
        {
            _shape = (size, layers);
            Allocate();
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _buffer);
        gl.FramebufferTextureLayer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, _texture, 0, layer);
        // There is no colour attachment, so colour output and reading are turned off to keep the
        // framebuffer complete.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        gl.Viewport(0, 0, (uint)size, (uint)size);
        // The mask must be on, or the clear would leave the old depths.
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    private void Allocate()
    {
        // The texture is bound only here, so nothing else may take this unit's array binding.
        gl.ActiveTexture(TextureUnit.Texture0 + (int)SharedUnit.ShadowMaps);
        gl.BindTexture(TARGET, _texture);
        gl.TexImage3D(
            TARGET, 0, InternalFormat.DepthComponent24, (uint)_shape.Size, (uint)_shape.Size, (uint)_shape.Layers, 0,
            PixelFormat.DepthComponent, PixelType.Float, null);
        gl.TexParameter(TARGET, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TARGET, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TARGET, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TARGET, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        // Depth is reversed, so a point is lit when its depth is at least the stored one, that is,
        // no farther from the sun. Comparing in the sampler lets linear filtering blend the
        // results of the tests instead of the depths.
        gl.TexParameter(TARGET, TextureParameterName.TextureCompareFunc, (int)GLEnum.Gequal);
    }
}
