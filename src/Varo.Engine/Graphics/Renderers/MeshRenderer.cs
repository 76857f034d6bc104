/*
 * Hands its mesh and the object's placement to SubmitParts; without a mesh it submits nothing.
 */
namespace Varo.Engine.Graphics;

/// <summary>Draws one mesh at its object.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    public override void Submit(DrawList list)
    {
        if (Mesh is not null)
        {
            SubmitParts(list, Mesh, Owner.LocalToWorld);
        }
    }
}
