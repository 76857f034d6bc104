namespace PhysicsInteractables;

/// <summary>Sets out an arrangement of toys once the player has arrived in the scene.</summary>
public sealed class InteractableSpawner : Component
{
    public InteractableLayout? _layoutData;
    public bool _spawnOnStart = true;

    private SceneObject? _spawned;

    /// <summary>A respawn leaves the earlier toys where they are.</summary>
    public void Spawn(bool respawnIfAlreadyExists)
    {
        if ((!_spawned.IsAlive() || respawnIfAlreadyExists) && _layoutData?.HasLayouts() == true)
        {
            _spawned = _layoutData.SpawnRandom(Owner);
        }
    }

    public void Despawn()
    {
        _spawned.IfAlive()?.Destroy();
        _spawned = null;
    }

    protected override void OnFirstFrame()
    {
        if (_spawnOnStart)
        {
            Run(SpawnOnArrival());
        }
    }

    private IEnumerator<Wait> SpawnOnArrival()
    {
        while (StateMachine.CurrentState is { IsPlayerLoaded: false })
        {
            yield return Wait.Frame;
        }

        Spawn(false);
    }
}
