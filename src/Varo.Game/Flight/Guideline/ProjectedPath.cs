/*
 * Lays a ribbon of points along the flyer's direction and bends it by the current steering input.
 * The first frame sizes the PathMesh; after that each late frame turns this object to the flight
 * direction, hands over all points afresh and has the mesh redrawn. At a standstill the ribbon is
 * hidden and nothing is recomputed. In a race the launch event notes a time, from which the
 * ribbon's alpha is worked out.
 */
namespace Varo.Flight;

/// <summary>The guideline: a ribbon ahead of the flyer that bends to where the steering leads.</summary>
public sealed class ProjectedPath : Component
{
    private const int _SEGMENTS = 30;
    private const int STRAIGHT_POINTS = 2;
    private const float _DISTANCE = 60f;
    private const float _STRAIGHT_AMOUNT = 1f;
    private const float STANDSTILL = 0.001f;

    // Degrees for each metre of ribbon and each degree per second of steering.
    private const float BEND = 0.01f;
    private const float TWIST = 0.2f;

    private const float STEEPEST_TWIST = 100f;
    private const float SCROLL_PER_SECOND = 1.5f;
    private const float HIDDEN_SECONDS = 4f;
    private const float SHOWN_SECONDS = 5f;

    public required AircraftControl player;
    public required PathMesh path;
    public required Material pathMat;

    /// <summary>From the flyer outward.</summary>
    public required Gradient pathColour;

    /// <summary>In a race the ribbon waits until the launch dive is over.</summary>
    public bool inGame;

    public float _distSegment = _DISTANCE / _SEGMENTS;

    private Vector2 _pathOffset;
    /// <summary>
    /// Far enough in the past that, until a launch is noted, the fade counts as finished and only
    /// the standstill test hides the ribbon.
    /// </summary>
    private float _startTime = -100f;

    protected override void OnFirstFrame()
    {
        path.Setup(_SEGMENTS + STRAIGHT_POINTS);
        path.SetVisibility(false);
        // Read once here, so inGame must be set before the first frame for the launch to be noted.
        if (inGame)
        {
            Listen(
                () => GameEventMediator.OnLocalUserStart += NoteLaunch,
                () => GameEventMediator.OnLocalUserStart -= NoteLaunch);
        }
    }

    protected override void OnLateFrame()
    {
        // The direction is tested too, because a vector of almost no length gives the object
        // nothing to face.
        bool flying = player.normalizedTotalSpeed > STANDSTILL && player.currentDir.LengthSquared() > STANDSTILL;
        path.SetVisibility(flying);
        if (!flying)
        {
            return;
        }

        Owner.Forward = player.currentDir;
        LayPoints(climb: player.currentInput.X, turn: player.currentInput.Y);
        path.Draw();

        // The remainder keeps its sign in C#, so the offset stays above -1 and at most 0 instead
        // of growing without end and losing precision.
        _pathOffset.X = (_pathOffset.X - SCROLL_PER_SECOND * Clock.Delta) % 1f;
        pathMat.TextureOffset = _pathOffset;
    }

    private void NoteLaunch() => _startTime = Clock.Time;

    private void LayPoints(float climb, float turn)
    {
        Vector3 bendStart = Vector3.Forward * _STRAIGHT_AMOUNT;
        path.SetPosition(0, Vector3.Zero, Quaternion.Identity, ColourAt(0f));
        path.SetPosition(1, bendStart, Quaternion.Identity, ColourAt(_STRAIGHT_AMOUNT / _DISTANCE));
        for (int i = 0; i < _SEGMENTS; i++)
        {
            float distance = i * _distSegment;
            // Twist grows twenty times as fast as the bend and is capped: with a turn of 28 and
            // points 2 m apart, the point at 16 m twists by 89.6 degrees, and from 18 m on it
            // stays at 100.
            float twist = Maths.Clamp(distance * turn * TWIST, -STEEPEST_TWIST, STEEPEST_TWIST);
            Quaternion yaw = Quaternion.AroundAxis(Vector3.Up, distance * turn * BEND);
            Quaternion pitch = Quaternion.AroundAxis(Vector3.Right, -distance * climb * BEND);
            Quaternion roll = Quaternion.AroundAxis(Vector3.Forward, -twist);
            // At i = 0 the distance is zero, so this point falls on the end of the straight piece
            // and the bend starts without a gap.
            Vector3 position = bendStart + pitch * yaw * (Vector3.Forward * distance);
            path.SetPosition(i + STRAIGHT_POINTS, position, pitch * roll, ColourAt((float)i / _SEGMENTS));
        }
    }

    private Colour ColourAt(float along)
    {
        Colour colour = pathColour.Evaluate(along);
        // Alpha is nil up to 4 seconds after the launch, half at 4.5 and full from 5.
        float shown = inGame ? Maths.InverseLerp(HIDDEN_SECONDS, SHOWN_SECONDS, Clock.Time - _startTime) : 1f;
        return colour.WithAlpha(colour.A * shown);
    }
}
