namespace Varo.Core;

/// <summary>Makes one copy of a template as its child.</summary>
public sealed class SpawnPrefabOnStart : Component
{
    public Template? template;

    /// <summary>Whether the template's placement is meant in the world rather than relative to this object.</summary>
    public bool _spawnWorldSpace;

    protected override void OnFirstFrame()
    {
        if (_spawnWorldSpace)
        {
            template?.Spawn().SetParent(Owner);
        }
        else
        {
            template?.Spawn(Owner);
        }
    }
}
