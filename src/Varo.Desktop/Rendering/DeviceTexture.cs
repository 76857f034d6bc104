/*
 * Keeps an OpenGL texture in step with an engine texture, doing work only when something has
 * changed. Each Bind compares the texture's version and the wanted sampling with what was last
 * applied, then uploads pixels or sets parameters where they differ. Upload converts a rented
 * copy, so the engine's own pixels keep their straight alpha. Everything acts on the active
 * texture unit, so the caller must choose that unit before calling Bind.
 */
using System.Buffers;

namespace Varo.Desktop.Rendering;

/// <summary>A texture in the device's memory. Pictures are stored premultiplied, so clear pixels do not darken edges.</summary>
internal sealed class DeviceTexture(GL gl, Texture texture, float maxAnisotropy) : IDisposable
{
    private const TextureParameterName ANISOTROPY = (TextureParameterName)0x84FE;

    /// <summary>
    /// Negative means that nothing has been uploaded yet, which is the one case in which a render
    /// target is uploaded.
    /// </summary>
    private int _version = -1;
    private Sampling? _sampling;

    public uint Handle { get; } = gl.GenTexture();

    public TextureTarget Target { get; } = texture is CubeMap ? TextureTarget.TextureCubeMap : TextureTarget.Texture2D;

    /// <summary>Binds it to the active unit and brings it up to date.</summary>
    public void Bind()
    {
        gl.BindTexture(Target, Handle);
        // A render target's picture is made on the device, so later versions are ignored:
        // uploading again would overwrite what was drawn.
        bool isStale = texture is RenderTarget ? _version < 0 : _version != texture.Version;
        if (isStale)
        {
            _version = texture.Version;
            Upload();
        }

        Sampling sampling = WantedSampling();
        if (sampling != _sampling)
        {
            _sampling = sampling;
            Apply(sampling);
        }
    }

    public void Dispose() => gl.DeleteTexture(Handle);

    private static void Premultiply(Span<byte> pixels)
    {
        for (int i = 0; i < pixels.Length; i += Texture.BYTES_PER_PIXEL)
        {
            int alpha = pixels[i + 3];
            for (int channel = i; alpha < byte.MaxValue && channel < i + 3; channel++)
            {
                // Adding 127 before dividing rounds to the nearest value: 201 at alpha 100 gives
                // (20100 + 127) / 255 = 79, where plain division would give 78. Opaque pixels skip
                // the loop.
                pixels[channel] = (byte)(((pixels[channel] * alpha) + (byte.MaxValue / 2)) / byte.MaxValue);
            }
        }
    }

    private void Upload()
    {
        byte[] buffer = ArrayPool<byte>.Shared.Rent(texture.Pixels.Length);
        // The pool may hand out a longer array, so the span is cut to the exact length; the face
        // offsets below are computed from it.
        Span<byte> pixels = buffer.AsSpan(0, texture.Pixels.Length);
        texture.Pixels.CopyTo(pixels);
        if (!texture.IsData)
        {
            Premultiply(pixels);
        }

        int faces = texture is CubeMap ? CubeMap.FACES : 1;
        TextureTarget firstFace = texture is CubeMap ? TextureTarget.TextureCubeMapPositiveX : Target;
        for (int face = 0; face < faces; face++)
        {
            // Cube faces are stacked down one picture and their targets are numbered in sequence.
            // With six faces, a 64 by 384 picture gives 64 by 64 each, and face 2 starts a third
            // of the way into the pixels.
            gl.TexImage2D<byte>(
                firstFace + face, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)(texture.Height / faces), 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, pixels[(pixels.Length / faces * face)..]);
        }

        ArrayPool<byte>.Shared.Return(buffer);
        if (texture.Mipmaps)
        {
            // Mip levels are made from the base level, which a mip limit may have raised.
            gl.TexParameter(Target, TextureParameterName.TextureBaseLevel, 0);
            gl.GenerateMipmap(Target);
            // The base level was just reset to 0, so the remembered sampling no longer holds. Null
            // makes Bind apply it again straight after.
            _sampling = null;
        }
    }

    private Sampling WantedSampling()
    {
        bool isScalable = texture is { Mipmaps: true, IsData: false, KeepsDetail: false };
        // A width of 256 gives level 8, so a mip limit of 10 is held to 8 and the base level stays
        // within the chain.
        int coarsestLevel = BitOperations.Log2((uint)texture.Width);
        float anisotropy = GraphicsSettings.Anisotropy switch
        {
            _ when !isScalable || texture.Filter == TextureFilter.Nearest => 1f,
            AnisotropicMode.Enable => 4f,
            AnisotropicMode.ForceEnable => 16f,
            _ => 1f,
        };
        return new Sampling(
            texture.Filter, texture.Wrap, texture.MipBias,
            isScalable ? Math.Clamp(GraphicsSettings.TextureMipLimit, 0, coarsestLevel) : 0,
            Math.Min(anisotropy, maxAnisotropy));
    }

    private void Apply(Sampling sampling)
    {
        bool isSmooth = sampling.Filter == TextureFilter.Smooth;
        GLEnum magnify = isSmooth ? GLEnum.Linear : GLEnum.Nearest;
        // A texture without mip levels must not get a mipmap filter, or OpenGL treats it as
        // incomplete.
        GLEnum minify = !texture.Mipmaps ? magnify : isSmooth ? GLEnum.LinearMipmapLinear : GLEnum.NearestMipmapNearest;
        GLEnum wrap = sampling.Wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(Target, TextureParameterName.TextureMagFilter, (int)magnify);
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)minify);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)wrap);
        gl.TexParameter(Target, TextureParameterName.TextureLodBias, sampling.MipBias);
        gl.TexParameter(Target, TextureParameterName.TextureBaseLevel, sampling.BaseLevel);
        // A maximum of 1 also stands for a missing extension, where setting this parameter would
        // be an error.
        if (maxAnisotropy > 1f)
        {
            gl.TexParameter(Target, ANISOTROPY, sampling.Anisotropy);
        }
    }

    private readonly record struct Sampling(TextureFilter Filter, TextureWrap Wrap, float MipBias, int BaseLevel, float Anisotropy);
}
