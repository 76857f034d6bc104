namespace Varo.Engine.Graphics;

/// <summary>Turns draw lists into pixels.</summary>
public interface IGraphicsDevice
{
    string Name { get; }

    int MemoryMb { get; }

    void Draw(CameraFrame frame);

    /// <summary>Adds one item to the picture that was drawn last.</summary>
    void DrawOver(in DrawItem item);

    void ReadBack(RenderTarget target);
}
