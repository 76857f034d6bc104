namespace Varo.Engine.Graphics;

/// <summary>A size in pixels at a refresh rate in hertz.</summary>
public readonly record struct Resolution(int Width, int Height, int RefreshRate);

/// <summary>The surface that the player looks at. A window keeps these up to date and follows changes made to them.</summary>
public static class Display
{
    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    public static bool FullScreen { get; set; }

    /// <summary>What the monitor offers.</summary>
    public static IReadOnlyList<Resolution> Resolutions { get; set; } = [];

    public static void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
