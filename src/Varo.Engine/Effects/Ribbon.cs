namespace Varo.Engine.Effects;

/// <summary>A strip through a row of points, with a width and a colour that change along its length.</summary>
public abstract class Ribbon : Renderer
{
    private readonly Mesh _strip = new();

    protected Ribbon() => Shadows = ShadowCasting.Off;

    /// <summary>Metres, whatever the object's scale.</summary>
    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Colour StartColour { get; set; } = Colour.White;

    public Colour EndColour { get; set; } = Colour.White;

    /// <summary>Colours along the length, in place of the start and end colours.</summary>
    public Gradient? Gradient { get; set; }

    /// <summary>Draws the strip through world points, turned to the camera unless it lies in the plane with that normal.</summary>
    protected void SubmitStrip(DrawList list, ReadOnlySpan<Vector3> points, Vector3? planeNormal = null)
    {
        float length = 0f;
        for (int i = 1; i < points.Length; i++)
        {
            length += Vector3.Distance(points[i - 1], points[i]);
        }

        if (length <= 0f || Material is null)
        {
            return;
        }

        _strip.Clear();
        float covered = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            Vector3 before = points[Math.Max(i - 1, 0)];
            Vector3 after = points[Math.Min(i + 1, points.Length - 1)];
            covered += Vector3.Distance(before, points[i]);
            float along = covered / length;
            Vector3 sight = planeNormal ?? points[i] - list.View.Position;
            Vector3 side = Vector3.Cross(after - before, sight).Normalised * (0.5f * Maths.Lerp(StartWidth, EndWidth, along));
            Colour colour = Gradient?.Evaluate(along) ?? Maths.Lerp(StartColour, EndColour, along);
            int left = _strip.AddVertex(points[i] - side, colour, new Vector2(along, 0f));
            int right = _strip.AddVertex(points[i] + side, colour, new Vector2(along, 1f));
            if (i > 0)
            {
                _strip.AddQuad(left - 2, left, right, right - 2);
            }
        }

        list.Add(new DrawItem(_strip, Material, Matrix4x4.Identity));
    }
}
