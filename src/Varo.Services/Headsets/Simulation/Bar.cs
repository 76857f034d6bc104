namespace Varo.Services.Headsets;

/// <summary>The unseen bar that a flyer's hands hold. Steering tilts, raises and lowers it.</summary>
public static class Bar
{
    /// <summary>The flyer glides level while the hands are this far below the eyes.</summary>
    private const float BELOW_EYES_METRES = 0.3f;

    private const float AHEAD_METRES = 0.38f;
    // Short enough that a hand raised in a turn, as the view leads into it, stays whole at the edge of a monitor's picture.
    // Steering reads only the bar's tilt and height, so its length changes nothing in flight.
    private const float HALF_LENGTH_METRES = 0.31f;
    private const float LIFT_METRES = 0.4f;
    private const float TILT_DEGREES = 35f;

    public static Quaternion Tilt(Vector2 wish) => Quaternion.FromAngles(0f, 0f, -wish.X * TILT_DEGREES);

    /// <summary>Where a hand is, from the eyes.</summary>
    public static Vector3 HandAt(bool left, Vector2 wish) =>
        new Vector3(0f, wish.Y * LIFT_METRES - BELOW_EYES_METRES, AHEAD_METRES)
        + Tilt(wish) * Vector3.Right * (Arms.Side(left) * HALF_LENGTH_METRES);
}
