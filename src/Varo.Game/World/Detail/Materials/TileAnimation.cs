namespace Varo.World;

/// <summary>Plays a sheet of frames, read in rows from the top left, on its own renderer.</summary>
public sealed class TileAnimation : Component
{
    public int xFrames = 4;
    public int yFrames = 4;

    /// <summary>Frames per second.</summary>
    public float speed;
    public bool billboard = true;
    public Camera? mainCamera;
    public int frame;
    public int randomStart;

    private Renderer? rendererReference;

    protected override void OnCreate()
    {
        rendererReference = Owner.Require<Renderer>();
        rendererReference.OwnMaterial.TextureScale = new Vector2(1f / xFrames, 1f / yFrames);
        mainCamera ??= billboard ? Camera.Main : null;
        randomStart = (int)(Rng.Shared.Value() * xFrames * yFrames);
    }

    protected override void OnFrame()
    {
        frame = (int)Maths.Repeat(MathF.Floor(Clock.Time * speed) + randomStart, xFrames * yFrames);
        (int row, int column) = Math.DivRem(frame, xFrames);
        rendererReference?.OwnMaterial.TextureOffset = new Vector2((float)column / xFrames, 1f - (row + 1f) / yFrames);
        if (billboard && mainCamera.IsAlive())
        {
            Owner.Rotation = mainCamera.Owner.Rotation;
        }
    }
}
