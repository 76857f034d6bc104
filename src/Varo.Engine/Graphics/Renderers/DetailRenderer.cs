namespace Varo.Engine.Graphics;

/// <summary>A mesh and the distance in metres up to which it is used.</summary>
public readonly record struct DetailLevel(Mesh Mesh, float Distance = float.PositiveInfinity);

/// <summary>Draws the first of its meshes whose distance reaches the viewer, and nothing beyond the last.</summary>
public sealed class DetailRenderer : Renderer
{
    /// <summary>Finest first. Distance is measured to the box around the last.</summary>
    public DetailLevel[] Levels { get; set; } = [];

    public override void Submit(DrawList list)
    {
        if (Levels.Length == 0)
        {
            return;
        }

        Matrix4x4 localToWorld = Owner.LocalToWorld;
        float distance = Levels[^1].Mesh.Bounds.Transformed(localToWorld).NearestDistance(list.View.Position);
        foreach (DetailLevel level in Levels)
        {
            if (distance <= level.Distance * GraphicsSettings.DetailScale)
            {
                SubmitParts(list, level.Mesh, localToWorld);
                return;
            }
        }
    }
}
