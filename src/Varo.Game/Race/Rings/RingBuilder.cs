namespace Varo.Race;

/// <summary>Lists the parts of a ring that wear the map's ring material.</summary>
public sealed class RingBuilder : Component
{
    public MeshRenderer[] _meshes = [];

    public void SetMaterials(Material? mat)
    {
        if (mat is null)
        {
            return;
        }

        foreach (MeshRenderer renderer in _meshes)
        {
            renderer.Materials = [.. renderer.Materials.Select(_ => mat)];
        }
    }
}
