/*
 * Joins the engine to its window, once per frame: TakeEvents first, then Draw. TakeEvents empties
 * SDL's queue, offering each event to the window, the desk input and the gamepad, and then carries
 * out what the game has asked for. Requests are found by comparing Display, Mouse and
 * GraphicsSettings with the values last applied, which the private fields hold. Changes that come
 * from the system are written to both sides, so they are not mistaken for requests.
 */
using static SDL.SDL3;

namespace Varo.Desktop.Windowing;

/// <summary>The window that the game is played in: it passes on what the player does and shows what the cameras draw.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const int MIN_WIDTH = 640;
    private const int MIN_HEIGHT = 360;

    private readonly GlWindow _window = new(SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
    private readonly GamepadInput _gamepad = new();
    /// <summary>
    /// In window coordinates, as mouse events are, whereas _pixels counts real pixels; on a display
    /// of density 2 they differ by a factor of two.
    /// </summary>
    private Vector2 _size;
    private (int Width, int Height) _pixels;
    private bool _fullScreen;
    private bool _captured;
    /// <summary>
    /// Starts at -1 so that the first comparison applies a setting of 0 as well as a positive one.
    /// </summary>
    private int _vSyncCount = -1;

    public GameWindow()
    {
        // Where the system counts windows in pixels, a scaled display would otherwise get a small one.
        float scale = SDL_GetWindowDisplayScale(Handle) / SDL_GetWindowPixelDensity(Handle);
        // A display scale of 1.5 at density 1 gives 1920x1080; a scale of 2 at density 2 gives 1,
        // and the size stays.
        if (scale > 1f)
        {
            SDL_SetWindowSize(Handle, (int)(GlWindow.WIDTH * scale), (int)(GlWindow.HEIGHT * scale));
        }

        SDL_SetWindowMinimumSize(Handle, MIN_WIDTH, MIN_HEIGHT);
        Display.Resolutions = ListResolutions();
        Measure();
    }

    private SDL_Window* Handle => _window.Handle;

    /// <summary>Call before each frame.</summary>
    public void TakeEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            OnWindowEvent(next);
            DeskInput.Take(next, _size);
            _gamepad.Take(next);
        }

        // Sticks and rumble are handled once per frame, after the queue has settled which pad is
        // in use.
        _gamepad.Update();
        FollowRequests();
    }

    public void Draw()
    {
        if (App.IsPaused)
        {
            return;
        }

        Drawing.DrawCameras();
        _window.Device.Present();
        SDL_GL_SwapWindow(Handle);
    }

    public void Dispose()
    {
        _gamepad.Dispose();
        _window.Dispose();
    }

    private void OnWindowEvent(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                App.HasFocus = happening.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                App.IsPaused = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                App.IsPaused = false;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                Measure();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN or SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                // Sets both values, or FollowRequests would see a difference and undo the change
                // the system made.
                Display.FullScreen = _fullScreen = happening.Type == SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN;
                break;
        }
    }

    private void FollowRequests()
    {
        // Exclusive or flips the wish on a press of F11 and leaves it alone otherwise.
        Display.FullScreen ^= Keyboard.Keys.WasPressed(Key.F11);
        if (_fullScreen != Display.FullScreen)
        {
            SDL_SetWindowFullscreen(Handle, _fullScreen = Display.FullScreen);
        }

        if (_pixels != (Display.Width, Display.Height))
        {
            float density = SDL_GetWindowPixelDensity(Handle);
            // Display counts pixels and SDL window coordinates: at density 2, a wish for 2560x1440
            // sets 1280x720. Measure then writes the size the window reports back to Display, so a
            // request is not repeated every frame.
            SDL_SetWindowSize(Handle, (int)(Display.Width / density), (int)(Display.Height / density));
            Measure();
        }

        if (_captured != Mouse.Captured)
        {
            SDL_SetWindowRelativeMouseMode(Handle, _captured = Mouse.Captured);
        }

        if (_vSyncCount != GraphicsSettings.VSyncCount)
        {
            _vSyncCount = GraphicsSettings.VSyncCount;
            // If the driver refuses the interval, plain vertical sync is tried. The field keeps
            // the requested value, so a refusal is not retried every frame.
            _ = SDL_GL_SetSwapInterval(_vSyncCount) || SDL_GL_SetSwapInterval(1);
        }
    }

    private void Measure()
    {
        int width, height;
        SDL_GetWindowSize(Handle, &width, &height);
        // At least 1 each way, because DeskInput divides by it.
        _size = Vector2.Max(new Vector2(width, height), Vector2.One);
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        Display.Resize(width, height);
        // Read back after Resize, so the comparison in FollowRequests starts out equal whatever
        // Display made of the numbers.
        _pixels = (Display.Width, Display.Height);
    }

    private List<Resolution> ListResolutions()
    {
        List<Resolution> resolutions = [];
        using var modes = SDL_GetFullscreenDisplayModes(SDL_GetDisplayForWindow(Handle));
        // With no list the count is null, the comparison is false and the result stays empty.
        for (int i = 0; i < modes?.Count; i++)
        {
            resolutions.Add(new Resolution(modes[i].w, modes[i].h, Maths.RoundToInt(modes[i].refresh_rate)));
        }

        return resolutions;
    }
}
