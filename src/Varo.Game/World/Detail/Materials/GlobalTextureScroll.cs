namespace Varo.World;

/// <summary>Scrolls the shared arrow and water materials by the game's clock.</summary>
public sealed class GlobalTextureScroll : Component
{
    public Material? arrowMat;
    public Vector2 arrowScrolloffset;
    public Material? waterMat;
    public Vector2 waterScrolloffset;
    public Material? waterMat2;
    public Vector2 waterScrolloffset2;

    protected override void OnFrame()
    {
        arrowMat?.TextureOffset = arrowScrolloffset * Clock.Time;
        waterMat?.TextureOffset = waterScrolloffset * Clock.Time;
        waterMat2?.TextureOffset = waterScrolloffset2 * Clock.Time;
    }
}
