namespace Varo.Engine.UI;

/// <summary>Gathers sprites and glyphs into one mesh, in painting order. Only a change of sprite texture costs a draw.</summary>
internal sealed class UiBatch
{
    private readonly List<(Texture? Texture, int FirstIndex)> _runs = [];

    public Mesh Mesh { get; } = new() { Name = "UI" };

    /// <summary>From the space of the widget being drawn to that of the mesh.</summary>
    public Matrix4x4 Placement { get; set; }

    public int RunCount => _runs.Count;

    public (Texture Texture, IndexRange Range) Run(int index)
    {
        (Texture? texture, int first) = _runs[index];
        int end = index + 1 < _runs.Count ? _runs[index + 1].FirstIndex : Mesh.IndexCount;
        return (texture ?? Texture.White, new IndexRange(first, end - first));
    }

    public void Clear()
    {
        Mesh.Clear();
        _runs.Clear();
        _runs.Add((null, 0));
        Placement = Matrix4x4.Identity;
    }

    public void Use(Texture texture)
    {
        if (_runs[^1].Texture is null)
        {
            _runs[^1] = (texture, _runs[^1].FirstIndex);
        }
        else if (_runs[^1].Texture != texture)
        {
            _runs.Add((texture, Mesh.IndexCount));
        }
    }

    /// <summary>
    /// A u of -1 minus the atlas's tells the shader to read the glyph atlas, so text never ends a run. It stays a whole unit
    /// from the sprites' range: with several samples to a pixel, the coordinates are also taken a little beyond a quad's edge,
    /// and a glyph at the atlas's edge would there turn into a sliver of sprite.
    /// </summary>
    public void Glyph(Rect rect, Rect area, Colour colour) =>
        Quad(rect, area with { X = -1f - area.X, Width = -area.Width }, colour);

    /// <summary>A v of -1 minus the atlas's as well asks for the glyph blurred and spread.</summary>
    public void GlyphShadow(Rect rect, Rect area, Colour colour) =>
        Quad(rect, new Rect(-Vector2.One - area.Min, -area.Size), colour);

    public void Quad(Rect rect, Rect area, Colour colour)
    {
        if (rect.Width > 0f && rect.Height > 0f)
        {
            Mesh.AddQuad(
                Vertex(rect.Min, area.Min, colour),
                Vertex(new Vector2(rect.X, rect.Max.Y), new Vector2(area.X, area.Max.Y), colour),
                Vertex(rect.Max, area.Max, colour),
                Vertex(new Vector2(rect.Max.X, rect.Y), new Vector2(area.Max.X, area.Y), colour));
        }
    }

    public int Vertex(Vector2 point, Vector2 uv, Colour colour) =>
        Mesh.AddVertex(Vector3.Transform(new Vector3(point, 0f), Placement), colour, uv);
}
