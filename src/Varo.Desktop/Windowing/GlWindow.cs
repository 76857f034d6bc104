/*
 * Opens SDL video, a window and its OpenGL context, in that order, and hands the resulting device
 * to the engine through Drawing.Device. A failure on the way becomes a NoDisplayException carrying
 * SDL's reason. Dispose takes it all down in reverse.
 */
using Varo.Desktop.Rendering;
using static SDL.SDL3;

namespace Varo.Desktop.Windowing;

/// <summary>The machine cannot show the game; the message says why in one line.</summary>
public sealed class NoDisplayException(string message) : Exception(message);

/// <summary>A window with an OpenGL 3.3 context, whose device the engine draws with until it is disposed.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    public const int WIDTH = 1280;
    public const int HEIGHT = 720;

    private readonly SDL_GLContextState* _context;

    public GlWindow(SDL_WindowFlags flags)
    {
        if (!StartVideo(mayBeOffscreen: flags.HasFlag(SDL_WindowFlags.SDL_WINDOW_HIDDEN)))
        {
            throw new NoDisplayException($"Varo needs a display, and none could be opened ({SDL_GetError()}).");
        }

        // SDL reads these attributes when it creates the window and context, so they must be set
        // before.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        // The window's own buffer asks for no depth, so depth testing needs a separate one, such
        // as a Surface has.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        Handle = SDL_CreateWindow("Varo", WIDTH, HEIGHT, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        // A missing window and a missing context both end in the exception below.
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (_context is null)
        {
            throw new NoDisplayException($"Varo needs OpenGL 3.3, which this display does not offer ({SDL_GetError()}).");
        }

        // Function addresses can be looked up only now, with the new context current.
        Device = new OpenGlDevice(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
        Drawing.Device = Device;
    }

    public SDL_Window* Handle { get; }

    public OpenGlDevice Device { get; }

    public void Dispose()
    {
        // Cleared first, so the engine holds no device whose context is gone.
        Drawing.Device = null;
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>
    /// The offscreen driver is tried only for a hidden window, as a player could not see its
    /// picture. The hint must precede the second attempt, because SDL chooses its driver during
    /// initialisation.
    /// </summary>
    private static bool StartVideo(bool mayBeOffscreen) =>
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)
        || (mayBeOffscreen && SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen") && SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO));
}
