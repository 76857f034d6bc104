namespace Varo.Interaction;

/// <summary>Names two rigs between which an authoring tool copies colliders. It does nothing in the game.</summary>
public sealed class BodyColliderUtility : Component
{
    public SceneObject? rigSource;
    public SceneObject? rigDest;
}
