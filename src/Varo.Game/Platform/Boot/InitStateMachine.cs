namespace Varo.Platform;

/// <summary>Marks the title scene as waiting for the login. <see cref="InitMultiplayer"/> makes the first change of state.</summary>
public sealed class InitStateMachine : Component
{
    protected override void OnCreate() => DataStoreManager.OnLoginComplete += OnLoginComplete;

    protected override void OnDestroy() => DataStoreManager.OnLoginComplete -= OnLoginComplete;

    private void OnLoginComplete() { }
}
