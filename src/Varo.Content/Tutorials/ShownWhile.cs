namespace Varo.Content.Tutorials;

/// <summary>Keeps another object switched on exactly while a condition holds.</summary>
internal sealed class ShownWhile : Component
{
    public required SceneObject target;
    public required Func<bool> condition;

    protected override void OnEnable() => OnLateFrame();

    protected override void OnLateFrame() => target.Active = condition();
}
