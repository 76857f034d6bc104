namespace Varo.Multiplayer;

/// <summary>Makes a networked object from a template, under a view id that the scene fixes for every peer.</summary>
public sealed class SpawnNetworkTemplateOnStart : Component
{
    public Template? template;

    /// <summary>Takes the template's placement as a world pose rather than as one within this object.</summary>
    public bool _spawnWorldSpace;

    public int _viewId;

    protected override void OnFirstFrame()
    {
        SceneObject? spawned = template?.Spawn(_spawnWorldSpace ? null : Owner);
        spawned?.SetParent(Owner);
        spawned?.Get<NetworkView>()?.Id = _viewId;
    }
}
