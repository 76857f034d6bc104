namespace Varo.Engine.Graphics;

/// <summary>Landmarks in the order of drawing. Each holds up to the next, and within that stretch lower queues come first.</summary>
public static class RenderQueue
{
    /// <summary>Infinitely far away, on top of the sky box; the mesh's position counts as a direction from the viewer.</summary>
    public const int Sky = 500;

    /// <summary>Behind everything but the sky, however near or far: the far clip does not apply.</summary>
    public const int Backdrop = 1000;

    public const int Opaque = 1500;

    /// <summary>Drawn from far to near.</summary>
    public const int Transparent = 3000;

    /// <summary>Menus that stand in the world: nothing else that blends, from snow to a name, is drawn over them.</summary>
    public const int Menus = 3500;

    public const int Overlay = 4000;
}
