namespace Varo.Content.Race;

/// <summary>
/// Keeps the word over the finish ring clear of its rim. The rim swells with distance, as all beacon bands do, so from far
/// away the word must stand higher or the rim grows into it.
/// </summary>
internal sealed class FinishBanner : Component
{
    /// <summary>How far away the beacon's bands are twice their width; the beacon shader's own figure.</summary>
    private const float SWELL_METRES = 800f;

    /// <summary>The most a band swells, as a share of its own width.</summary>
    private const float MOST_SWELL = 2f;

    /// <summary>Metres from the ring's middle to where its rim begins.</summary>
    public required float openingMetres;

    /// <summary>Metres across the rim at close range.</summary>
    public required float rimMetres;

    /// <summary>Metres from the rim's outer edge to the middle of the word.</summary>
    public required float clearMetres;

    protected override void OnLateFrame()
    {
        if (CameraManager.Viewer is not { } camera || Owner.Parent is not { } ring)
        {
            return;
        }

        float swell = Math.Min(Vector3.Distance(camera.Owner.Position, ring.Position) / SWELL_METRES, MOST_SWELL);
        float height = openingMetres + rimMetres * (1f + swell) + clearMetres;
        if (Owner.LocalPosition.Y != height)
        {
            Owner.LocalPosition = Vector3.Up * height;
        }
    }
}
