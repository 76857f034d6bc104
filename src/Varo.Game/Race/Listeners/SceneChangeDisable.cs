namespace Varo.Race;

/// <summary>Removes its object as soon as the racers leave the results.</summary>
public sealed class SceneChangeDisable : Component
{
    protected override void OnCreate() =>
        Listen(() => GameEventMediator.OnResultsEnding += Remove, () => GameEventMediator.OnResultsEnding -= Remove);

    private void Remove() => Owner.Destroy();
}
