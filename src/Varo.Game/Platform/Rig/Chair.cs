namespace Varo.Platform;

/// <summary>The seat that appears under a player who sits.</summary>
public sealed class Chair : Component
{
    private const float CUSHION_METRES = 0.02f;

    public required SceneObject top;

    public void SetSize(float size) => top.LocalPosition = Vector3.Up * (size - CUSHION_METRES);
}
