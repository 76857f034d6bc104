namespace Varo.Engine.Graphics;

/// <summary>The view in every direction from one point: six square faces, stacked from the bottom as +x -x +y -y +z -z.</summary>
public sealed class CubeMap : Texture
{
    public const int FACES = 6;

    // Devices expect the side faces upside down.
    private static readonly (Vector3 Forward, Vector3 Up)[] Axes =
    [
        (Vector3.UnitX, -Vector3.UnitY),
        (-Vector3.UnitX, -Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitY, -Vector3.UnitZ),
        (Vector3.UnitZ, -Vector3.UnitY),
        (-Vector3.UnitZ, -Vector3.UnitY),
    ];

    public CubeMap(int size)
        : base(size, size * FACES)
    {
        Mipmaps = false;
        Wrap = TextureWrap.Clamp;
    }

    public int Size => Width;

    /// <summary>A cube map whose pixels take the colour that a function gives for their unit direction.</summary>
    public static CubeMap Generate(int size, Func<Vector3, Colour> colourTowards)
    {
        var map = new CubeMap(size);
        for (int row = 0; row < map.Height; row++)
        {
            (Vector3 forward, Vector3 up) = Axes[row / size];
            for (int x = 0; x < size; x++)
            {
                Vector2 onFace = (new Vector2(x + 0.5f, (row % size) + 0.5f) * 2f / size) - Vector2.One;
                map[x, row] = colourTowards(Vector3.Normalize(forward + (Vector3.Cross(forward, up) * onFace.X) + (up * onFace.Y)));
            }
        }

        return map;
    }

    /// <summary>How a camera is turned to see a face; its picture is the face mirrored left to right.</summary>
    internal static Quaternion FaceRotation(int face) => Quaternion.Facing(Axes[face].Forward, Axes[face].Up);

    internal void SetFace(int face, Texture mirrored)
    {
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                this[x, (face * Size) + y] = mirrored[Size - 1 - x, y];
            }
        }
    }
}
