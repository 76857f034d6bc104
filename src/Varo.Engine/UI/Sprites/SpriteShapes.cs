/*
 * Adds vertices and triangles to a batch for Image's sliced, round-filled and rounded cases. Each
 * method walks the target rectangle and the sprite's texture area in step, so a point at some
 * fraction of one gets the same fraction of the other. Nothing here chooses a texture, so the
 * caller must have put the sprite's texture in use first, as Image.Draw does.
 */
namespace Varo.Engine.UI;

/// <summary>The triangles of a sprite that is more than one plain quad.</summary>
internal static class SpriteShapes
{
    private const int OCTANTS = 8;
    private const int POINTS_PER_CORNER = 6;

    /// <summary>Nine pieces: corners at their natural size, edges and middle stretched.</summary>
    public static void Sliced(UiBatch batch, Sprite sprite, Rect rect, Colour colour)
    {
        var low = new Vector2(sprite.Border.Left, sprite.Border.Bottom);
        var high = new Vector2(sprite.Border.Right, sprite.Border.Top);
        // The tiny lower bound avoids dividing by zero on an axis without a border, which then
        // sets no limit.
        Vector2 fit = rect.Size / Vector2.Max(low + high, new Vector2(float.Epsilon));
        // Borders of 10 and 10 in a width of 12 fit 0.6 times, so each is drawn 6 wide and the
        // middle vanishes. One factor serves both axes, which keeps the corners in proportion.
        float shrink = Math.Min(1f, Math.Min(fit.X, fit.Y));
        Vector2 uvPerUnit = sprite.Area.Size / sprite.Size;

        Rect area = sprite.Area;
        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + low * shrink, rect.Max - high * shrink, rect.Max];
        // The texture cuts are not shrunk, so a squeezed border still shows its whole picture.
        ReadOnlySpan<Vector2> uvCuts = [area.Min, area.Min + low * uvPerUnit, area.Max - high * uvPerUnit, area.Max];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                batch.Quad(Piece(cuts, column, row), Piece(uvCuts, column, row), colour);
            }
        }
    }

    /// <summary>A slice from twelve o'clock, clockwise for positive <paramref name="turns"/>.</summary>
    public static void Sector(UiBatch batch, Sprite sprite, Rect rect, float turns, Colour colour)
    {
        // One triangle to an octant never has to bend around a corner of the rectangle.
        float octants = Math.Abs(turns) * OCTANTS;
        int centre = batch.Vertex(rect.Centre, sprite.Area.Centre, colour);
        for (int i = 0; i < octants; i++)
        {
            // The last triangle may be a partial one: 0.3 turns make 2.4 octants, cut at 0, 1, 2
            // and 2.4.
            batch.Mesh.AddTriangle(centre, OnRim(i), OnRim(Math.Min(i + 1, octants)));
        }

        int OnRim(float octant)
        {
            (float x, float y) = MathF.SinCos(MathF.CopySign(octant, turns) * MathF.Tau / OCTANTS);
            // Dividing by twice the larger component pushes the direction out to a unit square's
            // edge; octant 1 lands on the corner (0.5, 0.5).
            Vector2 rim = new Vector2(x, y) / (2f * Math.Max(Math.Abs(x), Math.Abs(y)));
            return batch.Vertex(rect.Centre + rim * rect.Size, sprite.Area.Centre + rim * sprite.Area.Size, colour);
        }
    }

    /// <summary>A fan that fills a rectangle with rounded corners.</summary>
    public static void Rounded(UiBatch batch, Rect rect, Rect area, float radius, Colour colour)
    {
        const int POINTS = 4 * POINTS_PER_CORNER;
        // Beyond half the shorter side, the corner arcs would cross.
        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2f);
        int centre = batch.Vertex(rect.Centre, area.Centre, colour);
        for (int i = 0; i < POINTS; i++)
        {
            (int corner, int step) = Math.DivRem(i, POINTS_PER_CORNER);
            var side = new Vector2(corner is 0 or 3 ? 1f : -1f, corner < 2 ? 1f : -1f);
            (float y, float x) = MathF.SinCos((corner + step / (POINTS_PER_CORNER - 1f)) * MathF.PI / 2f);
            Vector2 offset = side * (rect.Size / 2f - new Vector2(radius)) + new Vector2(x, y) * radius;
            batch.Vertex(rect.Centre + offset, area.Centre + offset / rect.Size * area.Size, colour);
            // Indices count on from the centre, so the rim vertices must directly follow it. The
            // triangle names the next vertex before it is added, and the remainder closes the fan
            // on the first.
            batch.Mesh.AddTriangle(centre, centre + 1 + i, centre + 1 + (i + 1) % POINTS);
        }
    }

    /// <summary>
    /// The four cuts run diagonally, X serving the columns and Y the rows; both indices stop at 2
    /// because the next cut is read too.
    /// </summary>
    private static Rect Piece(ReadOnlySpan<Vector2> cuts, int column, int row)
    {
        var min = new Vector2(cuts[column].X, cuts[row].Y);
        return new Rect(min, new Vector2(cuts[column + 1].X, cuts[row + 1].Y) - min);
    }
}
