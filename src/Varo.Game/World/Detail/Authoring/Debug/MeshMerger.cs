namespace Varo.World;

/// <summary>Joins the meshes beneath its object into one, for authoring.</summary>
public sealed class MeshMerger : Component
{
    /// <summary>The parts are joined where they stand in the world, so the object belongs at the origin.</summary>
    public void MeshMerge()
    {
        List<MeshRenderer> parts = Owner.GetAllInChildren<MeshRenderer>();
        Mesh merged = Mesh.Combine(from part in parts where part.Mesh is not null select (part.Mesh!, part.Owner.LocalToWorld));
        merged.Name = Owner.Name;
        parts.ForEach(part => part.Owner.Active = false);
        Owner.GetOrAdd<MeshRenderer>().Mesh = merged;
        Owner.Active = true;
    }
}
