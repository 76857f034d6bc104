namespace Varo.Engine.Graphics;

// For meshes that are rebuilt every frame. The arrays keep their room, so they may be longer than the counts.
public sealed partial class Mesh
{
    private const int FIRST_CAPACITY = 64;

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        Version++;
    }

    /// <summary>Empties the mesh and makes room for this many quads, so that filling it allocates nothing.</summary>
    public void ClearForQuads(int quads)
    {
        Positions = WithRoom(Positions, 4 * quads);
        Colours = WithRoom(Colours, 4 * quads);
        Uvs = WithRoom(Uvs, 4 * quads);
        Indices = WithRoom(Indices, 6 * quads);
        Clear();
    }

    /// <summary>Appends a vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Colour colour, Vector2 uv)
    {
        int index = VertexCount;
        Positions = WithRoom(Positions, index + 1);
        Colours = WithRoom(Colours, index + 1);
        Uvs = WithRoom(Uvs, index + 1);
        Positions[index] = position;
        Colours[index] = colour;
        Uvs[index] = uv;
        VertexCount = index + 1;
        return index;
    }

    public void AddTriangle(int a, int b, int c)
    {
        int first = IndexCount;
        Indices = WithRoom(Indices, first + 3);
        Indices[first] = a;
        Indices[first + 1] = b;
        Indices[first + 2] = c;
        IndexCount = first + 3;
    }

    /// <summary>Appends two triangles over four vertices given clockwise.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    private static T[] WithRoom<T>(T[]? items, int count)
    {
        if (items is null || items.Length < count)
        {
            Array.Resize(ref items, Math.Max(FIRST_CAPACITY, count * 2));
        }

        return items;
    }
}
