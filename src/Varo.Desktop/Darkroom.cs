namespace Varo.Desktop;

/// <summary>The real renderer without a visible window, for tools. It needs no display, and draws only when asked.</summary>
public sealed class Darkroom : IDisposable
{
    private readonly GlWindow _window;

    /// <exception cref="NoDisplayException">The machine has no OpenGL 3.3.</exception>
    public Darkroom(int width = GlWindow.WIDTH, int height = GlWindow.HEIGHT)
    {
        _window = new GlWindow(SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        Display.Resize(width, height);
    }

    /// <summary>Runs some drawing and waits until the device has done it.</summary>
    public void Draw(Action draw)
    {
        draw();
        _window.Device.Finish();
    }

    /// <summary>The present frame as the player would see it.</summary>
    public Texture Photograph()
    {
        var picture = new RenderTarget(Display.Width, Display.Height);
        Drawing.DrawCameras();
        _window.Device.Present(picture);
        picture.ReadBack();
        for (int alpha = Texture.BYTES_PER_PIXEL - 1; alpha < picture.Pixels.Length; alpha += Texture.BYTES_PER_PIXEL)
        {
            picture.Pixels[alpha] = byte.MaxValue;
        }

        return picture;
    }

    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Photograph().EncodePng());
    }

    public void Dispose() => _window.Dispose();
}
