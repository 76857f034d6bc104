namespace PhysicsInteractables;

/// <summary>Ready arrangements of toys, of which a scene gets one.</summary>
public sealed class InteractableLayout
{
    public Template[]? _layouts;

    public Template this[int index] => _layouts![index];

    public bool HasLayouts() => _layouts is { Length: > 0 };

    /// <summary>Online, every peer draws the same one.</summary>
    public Template GetRandom()
    {
        int count = _layouts!.Length;
        return this[PartyMediator.State == PartyState.Online ? BotMediator.CalulatedRandom(0, count) : Rng.Shared.Range(0, count)];
    }

    public SceneObject SpawnRandom(SceneObject parent) => GetRandom().Spawn(parent);
}
