namespace Varo.Platform;

/// <summary>Lists what differs in demo builds. It has no effect.</summary>
public sealed class ToggleForDemo : Component
{
    public List<SceneObject> enableForDemo = [];
    public List<SceneObject> disableForDemo = [];
}
