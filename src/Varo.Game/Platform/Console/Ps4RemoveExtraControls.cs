namespace Varo.Platform;

/// <summary>Marks controls that the console has another form of. It has no effect.</summary>
public sealed class Ps4RemoveExtraControls : Component
{
    public SceneObject? _useInstead;
}
