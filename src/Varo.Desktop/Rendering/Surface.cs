/*
 * Draws off screen into render buffers, which shaders cannot sample, and keeps a texture beside
 * them that shaders can. Bind directs drawing here, TakeCopy resolves the picture so far into the
 * texture, and ShowOn stretches it over another frame buffer. Size and sample count are fixed at
 * construction, so another size takes another Surface. Drawing and copying change the frame buffer
 * bindings of the shared OpenGL context.
 */
namespace Varo.Desktop.Rendering;

/// <summary>A colour and a depth buffer to draw into, and a texture that takes a copy of the picture.</summary>
internal sealed unsafe class Surface : IDisposable
{
    private readonly GL _gl;
    private readonly uint _buffer;
    private readonly uint _colour;
    private readonly uint _depth;
    private readonly uint _copyBuffer;

    /// <summary>
    /// Attach reads Width, Height and Samples and works on the bound frame buffer, so the
    /// assignment and the first BindFramebuffer must come before it. The copy's frame buffer is
    /// left bound, so call Bind before drawing.
    /// </summary>
    public Surface(GL gl, int width, int height, int samples)
    {
        (_gl, Width, Height, Samples) = (gl, width, height, samples);
        _buffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _buffer);
        _colour = Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
        _depth = Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent32f);

        Copy = gl.GenTexture();
        // Binding on the scratch unit leaves the textures on the other units in place.
        gl.ActiveTexture(TextureUnit.Texture0 + (int)SharedUnit.Scratch);
        gl.BindTexture(TextureTarget.Texture2D, Copy);
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        // The default filter expects mipmaps; with level 0 alone the texture would be incomplete
        // and could not be sampled.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        _copyBuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _copyBuffer);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Copy, 0);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>0 without multisampling.</summary>
    public int Samples { get; }

    /// <summary>The texture that <see cref="TakeCopy"/> fills.</summary>
    public uint Copy { get; }

    public void Bind()
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _buffer);
        _gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    public void TakeCopy()
    {
        Blit(_buffer, _copyBuffer, Width, Height);
        // The blit leaves the copy's frame buffer bound, so this lets drawing go on where it
        // stopped.
        Bind();
    }

    /// <summary>Stretches the picture over another frame buffer.</summary>
    public void ShowOn(uint target, int width, int height)
    {
        // OpenGL resolves multisampling only between rectangles of equal size, so such a picture
        // goes through the copy and is stretched from there.
        if (Samples > 0)
        {
            TakeCopy();
        }

        Blit(Samples > 0 ? _copyBuffer : _buffer, target, width, height);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(_buffer);
        _gl.DeleteFramebuffer(_copyBuffer);
        _gl.DeleteRenderbuffer(_colour);
        _gl.DeleteRenderbuffer(_depth);
        _gl.DeleteTexture(Copy);
    }

    private uint Attach(FramebufferAttachment attachment, InternalFormat format)
    {
        uint storage = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, storage);
        _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)Samples, format, (uint)Width, (uint)Height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, storage);
        return storage;
    }

    private void Blit(uint from, uint to, int width, int height)
    {
        // Equal sizes map pixel to pixel, while 1280x720 shown on 1920x1080 has to blend
        // neighbours.
        BlitFramebufferFilter filter = (width, height) == (Width, Height) ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        _gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, filter);
    }
}
