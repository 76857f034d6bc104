namespace Adventure;

/// <summary>Drifts its object slowly down the map.</summary>
public sealed class DriftForward : Component
{
    private const float METRES_PER_SECOND = 0.5f;

    protected override void OnFrame() => Owner.Position += Vector3.Forward * (METRES_PER_SECOND * Clock.Delta);
}
