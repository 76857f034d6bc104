namespace Varo.Flight;

/// <summary>Scrolls a texture of rushing air faster, and shows it more, as the flyer speeds up.</summary>
public sealed class WindController : Component
{
    private const float STANDSTILL = 0.01f;
    private const float FULL_WIND = 1.25f;

    public required AircraftControl player;
    public required ScrollMat windMat;
    public float speedX = 1f;

    protected override void OnFrame()
    {
        if (player.unclampedTotalSpeed < STANDSTILL)
        {
            windMat.alpha = 0f;
            return;
        }

        float wind = Ease.QuadraticOut.At(Maths.Clamp01(player.unclampedTotalSpeed / FULL_WIND));
        windMat.add = new Vector2(0f, -Maths.Lerp(1.2f, 2f, wind) * speedX);
        windMat.alpha = 0.3f * wind;
    }
}
