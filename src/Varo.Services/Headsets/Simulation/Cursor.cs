namespace Varo.Services.Headsets;

/// <summary>The point of the picture that the player means, moved by the mouse or the left stick.</summary>
internal sealed class Cursor
{
    private const float HEIGHTS_PER_SECOND = 1.15f;

    /// <summary>Keeps the hands, and what they hold, from being pointed at.</summary>
    private const float NEAREST_METRES = 0.75f;

    private const float FARTHEST_METRES = 200f;

    /// <summary>The game draws a beam that hits nothing this long, so that is where it should end under the cursor.</summary>
    private const float OPEN_AIR_METRES = 5f;

    /// <summary>Whatever a beam meets beyond this share of its way is the target itself.</summary>
    private const float SHARE_IN_FRONT = 0.97f;

    private const float GRAZING_COSINE = -0.4f;

    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 Position { get; private set; } = Centre;

    public void Update(in Situation now, Camera? camera)
    {
        if (!now.PointsByHand)
        {
            Position = Centre;
        }
        else if (now.HasInput && Controls.UsingGamepad)
        {
            Vector2 step = Steering.Shape(Gamepad.LeftStick) * HEIGHTS_PER_SECOND * Clock.Delta;
            Position = Vector2.Clamp(Position + step / new Vector2(camera?.Aspect ?? 1f, 1f), Vector2.Zero, Vector2.One);
        }
        else if (now.HasInput && !Controls.DragsView)
        {
            Position = Vector2.Clamp(Mouse.Position, Vector2.Zero, Vector2.One);
        }
    }

    /// <summary>The place in the world for a hand to aim at, so that its beam ends on what the player means.</summary>
    public Vector3 Pick(Camera camera, Vector3 hand, LayerMask pointable)
    {
        Ray sight = camera.ViewportToRay(Position);
        Vector3 target = Cast.Ray(sight.At(NEAREST_METRES), sight.Direction, FARTHEST_METRES, pointable, out CastHit seen)
            ? seen.Point
            : sight.At(OPEN_AIR_METRES);

        // The hand is lower than the eyes, so its line to what lies just above a menu can run into that menu. That
        // is a help with a gamepad, where the beam's end is the only cursor to be seen, and a false hover with a mouse.
        var beam = new Ray(hand, target - hand);
        float clear = Vector3.Distance(hand, target) * SHARE_IN_FRONT - NEAREST_METRES;
        bool mustMiss = clear > 0f && !Controls.UsingGamepad;
        return mustMiss && Cast.Ray(beam.At(NEAREST_METRES), beam.Direction, clear, pointable, out CastHit obstacle)
            ? PastFace(sight, obstacle) ?? target
            : target;
    }

    /// <summary>Where the line of sight passes an obstacle's face; null for a face that it only grazes, such as a table's.</summary>
    private static Vector3? PastFace(Ray sight, CastHit obstacle)
    {
        float facing = Vector3.Dot(sight.Direction, obstacle.Normal);
        return facing > GRAZING_COSINE ? null : sight.At(Vector3.Dot(obstacle.Point - sight.Origin, obstacle.Normal) / facing);
    }
}
