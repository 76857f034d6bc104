namespace Varo.World;

/// <summary>The maps from which grass grows on one square tile of ground: the one that holds its object.</summary>
public sealed class GrassDataBlock : Component
{
    public const int CHUNK_SIZE = 512;

    public Texture? colorMap;
    public Texture? splatMap;
    public Texture? groundHeightMap;
    public Texture? groundNormalMap;

    /// <summary>The height that the height map counts from.</summary>
    public float GetHeight() => Owner.Position.Y;
}
