namespace Varo.Race;

/// <summary>Shows a spline by running its object along it backwards, once every two seconds.</summary>
public sealed class BezierDebug : Component
{
    private const float LAPS_PER_SECOND = 0.5f;

    public required BezierSpline spline;

    private float _ticker;

    protected override void OnFrame()
    {
        _ticker = (_ticker + Clock.Delta * LAPS_PER_SECOND) % 1f;
        Owner.Position = spline.GetPoint(1f - _ticker);
    }
}
