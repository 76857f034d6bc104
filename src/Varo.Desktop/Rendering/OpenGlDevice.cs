/*
 * Turns camera frames into OpenGL calls. Draw renders the shadow cascades first and then the
 * items, into a surface of the frame's target or into the display surface that cameras without a
 * target share. Present ends the frame by stretching the display surface over the window or a
 * texture, then sweeps the caches of device copies. The bound framebuffer, the uniform block and
 * the depth mask are state shared by all these steps, so their order matters.
 */
namespace Varo.Desktop.Rendering;

/// <summary>Draws the engine's frames with OpenGL 3.3, on the thread whose context is current.</summary>
internal sealed unsafe class OpenGlDevice : IGraphicsDevice
{
    /// <summary>Taken for a card that does not tell, so that it is not mistaken for a small one.</summary>
    private const int ASSUMED_MEMORY_MB = 4096;
    private const GLEnum DEDICATED_MEMORY_KB = (GLEnum)0x9047;
    private const GLEnum MAX_ANISOTROPY = (GLEnum)0x84FF;

    /// <summary>
    /// Goes through the painter like any other item. Being in screen space, it skips the depth
    /// test, writes no depth and is not moved by the viewer's position.
    /// </summary>
    private static readonly DrawItem EdgeSmoothing = new(Mesh.Quad, new Material("SmoothEdges") { ScreenSpace = true }, Matrix4x4.Identity);

    private readonly GL _gl;
    private readonly TextureCache _textures;
    private readonly ItemPainter _painter;
    private readonly ShadowMaps _shadowMaps;
    private readonly DeviceCopies<RenderTarget, Surface> _targetSurfaces;
    private readonly uint _textureBuffer;
    private readonly int _maxSamples;
    private readonly int _maxSide;
    private Surface? _display;
    /// <summary>
    /// Set once a camera has drawn to the display surface in this frame; Present reads and resets
    /// it.
    /// </summary>
    private bool _displayDrawn;

    public OpenGlDevice(GL gl)
    {
        _gl = gl;
        Name = gl.GetStringS(StringName.Renderer);
        // The extension answers in kilobytes, so 8388608 becomes 8192.
        MemoryMb = gl.IsExtensionPresent("GL_NVX_gpu_memory_info") ? gl.GetInteger(DEDICATED_MEMORY_KB) / 1024 : ASSUMED_MEMORY_MB;
        _maxSamples = gl.GetInteger(GLEnum.MaxSamples);
        _maxSide = gl.GetInteger(GLEnum.MaxRenderbufferSize);

        // Without this extension depth passes through -1..1 and far things lose precision, but all else stays the same.
        bool depthFromZero = gl.IsExtensionPresent("GL_ARB_clip_control");
        if (depthFromZero)
        {
            gl.ClipControl(ClipControlOrigin.LowerLeft, ClipControlDepth.ZeroToOne);
        }

        _textures = new TextureCache(gl, gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic") ? gl.GetFloat(MAX_ANISOTROPY) : 1f);
        _painter = new ItemPainter(gl, new ShaderLibrary(gl, depthFromZero), _textures);
        _shadowMaps = new ShadowMaps(gl);
        _targetSurfaces = new(target => new Surface(gl, target.Width, target.Height, samples: 0));
        _textureBuffer = gl.GenFramebuffer();
        // This binds the buffer to slot 0, which uniform blocks use by default, and also to the
        // general target. Upload relies on the latter, so nothing else may bind a uniform buffer
        // there.
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, gl.GenBuffer());
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.TextureCubeMapSeamless);
        // Depth is reversed, so 0 is the farthest value and nearer things pass with a greater one.
        gl.ClearDepth(0.0);
    }

    public string Name { get; }

    public int MemoryMb { get; }

    public void Draw(CameraFrame frame)
    {
        Surface surface = frame.Target is { } target ? _targetSurfaces.Get(target) : DisplaySurface();
        var uniforms = new FrameUniforms(frame, surface.Width, surface.Height);
        _textures.Bind((int)SharedUnit.Noise, TextureCache.Noise);
        // Without a reflection a blank cube takes the unit, so the sampler does not read one left
        // from an earlier frame.
        _textures.Bind((int)SharedUnit.Reflection, frame.Lighting.Reflection ?? TextureCache.BlankCube);
        DrawShadows(frame, uniforms);

        // The shadow passes have replaced the uniform block and the bound framebuffer, so both are
        // set again before the camera's items.
        Upload(uniforms);
        surface.Bind();
        Clear(frame.ClearColour);
        DrawItems(frame, surface);
        _displayDrawn |= frame.Target is null;
        if (frame.Target is not null)
        {
            surface.ShowOn(BufferOver(frame.Target), surface.Width, surface.Height);
            // BufferOver has bound its own framebuffer. Binding the surface again makes later
            // DrawOver calls land on it.
            surface.Bind();
        }
    }

    /// <summary>
    /// Must follow Draw: it uses the framebuffer, uniform block, view and instance buffer that Draw
    /// left in place.
    /// </summary>
    public void DrawOver(in DrawItem item) => _painter.Draw(item);

    public void ReadBack(RenderTarget target)
    {
        // The picture comes from the target's texture, where Draw has copied it. ReadPixels waits
        // for pending drawing and writes into the target's own pixel array.
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, BufferOver(target));
        _gl.ReadPixels(0, 0, (uint)target.Width, (uint)target.Height, PixelFormat.Rgba, PixelType.UnsignedByte, target.Pixels.AsSpan());
    }

    /// <summary>Ends a frame: stretches what the cameras drew over the window, or over a texture.</summary>
    public void Present(RenderTarget? target = null)
    {
        Surface surface = DisplaySurface();
        // If no camera drew, the surface still holds an older picture, so it is blacked out.
        if (!_displayDrawn)
        {
            surface.Bind();
            Clear(Colour.Black);
        }

        // Framebuffer 0 is the window.
        surface.ShowOn(target is null ? 0 : BufferOver(target), target?.Width ?? Display.Width, target?.Height ?? Display.Height);
        _displayDrawn = false;
        _textures.Sweep();
        _painter.Sweep();
        _targetSurfaces.Sweep();
    }

    /// <summary>Waits until the device has done all that it was asked for.</summary>
    public void Finish() => _gl.Finish();

    private Surface DisplaySurface()
    {
        // A width of 1920 at scale 0.5 gives 960. The lower bound keeps a window of size zero from
        // asking for an empty surface.
        int width = Math.Clamp(Maths.RoundToInt(Display.Width * GraphicsSettings.RenderScale), 1, _maxSide);
        int height = Math.Clamp(Maths.RoundToInt(Display.Height * GraphicsSettings.RenderScale), 1, _maxSide);
        // A setting of 1 means smoothing by shader in DrawItems, so it takes no samples here. A
        // setting of 8 on a card that allows 4 gives 4.
        int samples = GraphicsSettings.Multisamples > 1 ? Math.Min(GraphicsSettings.Multisamples, _maxSamples) : 0;
        if (_display is null || (_display.Width, _display.Height, _display.Samples) != (width, height, samples))
        {
            _display?.Dispose();
            _display = new Surface(_gl, width, height, samples);
        }

        return _display;
    }

    /// <summary>
    /// One framebuffer serves all textures: each call swaps its attachment and leaves it bound, so
    /// the result holds only until the next call.
    /// </summary>
    private uint BufferOver(Texture texture)
    {
        uint handle = _textures.Bind((int)SharedUnit.Scratch, texture).Handle;
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _textureBuffer);
        _gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, handle, 0);
        return _textureBuffer;
    }

    private void DrawShadows(CameraFrame frame, FrameUniforms uniforms)
    {
        for (int layer = 0; layer < frame.Cascades.Length; layer++)
        {
            ShadowCascade cascade = frame.Cascades[layer];
            // Only the matrix differs from the camera's values, and the copy leaves the caller's
            // block as it was.
            Upload(uniforms with { OffsetToClip = cascade.OffsetToClip });
            _shadowMaps.Begin(layer, frame.Cascades.Length);
            _painter.Begin(cascade.Casters, surface: null, hasProbe: false);
            for (int i = 0; i < cascade.Casters.Count; i++)
            {
                _painter.Draw(cascade.Casters[i]);
            }
        }
    }

    private void DrawItems(CameraFrame frame, Surface surface)
    {
        DrawList items = frame.Items;
        _painter.Begin(items, surface, frame.Lighting.Reflection is not null);
        int next = 0;
        // The list must have its blended items last. This loop stops at the first of them, and the
        // last loop goes on from there.
        for (; next < items.Count && items[next].Pass != DrawPass.Blended; next++)
        {
            _painter.Draw(items[next]);
        }

        // Before the blended things, since it would blur their text.
        if (GraphicsSettings.Multisamples == 1 && frame.Target is null && next > 0)
        {
            _painter.Draw(EdgeSmoothing);
        }

        for (; next < items.Count; next++)
        {
            _painter.Draw(items[next]);
        }
    }

    private void Clear(Colour? colour)
    {
        if (colour is { } background)
        {
            _gl.ClearColor(background.R, background.G, background.B, background.A);
        }

        // Clearing obeys the depth mask, which the last item may have left off. Without a colour
        // only depth is cleared, so the camera draws over the earlier picture.
        _gl.DepthMask(true);
        _gl.Clear(ClearBufferMask.DepthBufferBit | (colour is null ? ClearBufferMask.None : ClearBufferMask.ColorBufferBit));
    }

    /// <summary>
    /// Replacing the whole store lets draws already issued keep their old values. The parameter is
    /// a local copy, so its address needs no pinning.
    /// </summary>
    private void Upload(FrameUniforms uniforms) =>
        _gl.BufferData(BufferTargetARB.UniformBuffer, (nuint)sizeof(FrameUniforms), &uniforms, BufferUsageARB.StreamDraw);
}
