namespace Varo.Engine.Graphics;

/// <summary>A mesh that is made when it is first drawn, and the distance in metres up to which it is used.</summary>
public readonly record struct DeferredLevel(Lazy<Mesh> Mesh, float Distance = float.PositiveInfinity);

/// <summary>Draws the first of its meshes whose distance reaches the viewer, and nothing beyond the last.</summary>
public sealed class DetailRenderer : Renderer
{
    /// <summary>Finest first.</summary>
    public DeferredLevel[] Levels { get; set; } = [];

    /// <summary>Holds every level, and is what distance is measured to. While it is out of sight no mesh is made.</summary>
    public Bounds Bounds { get; set; }

    public override void Submit(DrawList list)
    {
        Matrix4x4 localToWorld = Owner.LocalToWorld;
        Bounds box = Bounds.Transformed(localToWorld);
        float distance = box.NearestDistance(list.View.Position);
        if (Material is not { } material || !list.Accepts(material) || distance > list.Reach(material) || !list.Sees(box))
        {
            return;
        }

        foreach (DeferredLevel level in Levels)
        {
            if (distance <= level.Distance * GraphicsSettings.DetailScale)
            {
                SubmitParts(list, level.Mesh.Value, localToWorld);
                return;
            }
        }
    }
}
