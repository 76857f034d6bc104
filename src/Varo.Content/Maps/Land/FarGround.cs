namespace Varo.Content.Maps;

/// <summary>
/// Draws a tile's coarsest mesh once more behind everything near, from where the tile dissolves at the view distance out to
/// a few kilometres. The far land's cells are too large for the walls of tablelands, which a short view distance would
/// otherwise turn into pale slopes a kilometre and a half away.
/// </summary>
public sealed class FarGround : Renderer
{
    /// <summary>Metres out to which High draws the true ground itself. Ultra draws it further, so beyond its view distance
    /// there is none of this to draw.</summary>
    public const float REACH = 3000f;

    public required Lazy<Mesh> Mesh { get; init; }

    public required Bounds Bounds { get; init; }

    public override void Submit(DrawList list)
    {
        Matrix4x4 localToWorld = Owner.LocalToWorld;
        Bounds box = Bounds.Transformed(localToWorld);
        Vector3 eye = list.View.Position;
        if (box.FarthestDistance(eye) > list.View.DissolveStart && box.NearestDistance(eye) < REACH)
        {
            SubmitParts(list, Mesh.Value, localToWorld);
        }
    }
}
