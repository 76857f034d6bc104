namespace Varo.World;

/// <summary>Marks a wood whose trees are to be joined while authoring. It does nothing in play.</summary>
public sealed class TreeMeshCombiner : Component
{
    public int childCount;
    public string _outputPrefix = "";
    public bool go;
}
