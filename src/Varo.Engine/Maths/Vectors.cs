namespace Varo.Engine;

/// <summary>What the game's space adds to vectors: x is right, y is up, z is forward, and angles are degrees.</summary>
public static class Vectors
{
    private const float TINY_LENGTH = 1e-5f;

    extension(Vector3 v)
    {
        public static Vector3 Right => Vector3.UnitX;

        public static Vector3 Left => -Vector3.UnitX;

        public static Vector3 Up => Vector3.UnitY;

        public static Vector3 Down => -Vector3.UnitY;

        public static Vector3 Forward => Vector3.UnitZ;

        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>Length 1, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalised => v.Length() is var length && length > TINY_LENGTH ? v / length : Vector3.Zero;

        public Vector2 XY => new(v.X, v.Y);

        public Vector2 XZ => new(v.X, v.Z);

        public bool IsFinite => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

        /// <summary>0 to 180 degrees; accurate near both ends, where an arc cosine is not.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to) + 0f) * Maths.RAD_TO_DEG;

        /// <summary>Negative when the turn goes against the axis.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        public Vector3 ProjectedOn(Vector3 direction) => direction.Normalised * Vector3.Dot(v, direction.Normalised);

        public Vector3 ProjectedOnPlane(Vector3 normal) => v - v.ProjectedOn(normal);

        public Vector3 LimitedTo(float maxLength) => v.LengthSquared() > maxLength * maxLength ? v.Normalised * maxLength : v;

        /// <summary>Some unit vector at a right angle to this one.</summary>
        public Vector3 AnyPerpendicular() =>
            Vector3.Cross(v.Normalised, MathF.Abs(v.Normalised.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX).Normalised;
    }

    extension(Vector2 v)
    {
        public Vector2 Normalised => v.Length() is var length && length > TINY_LENGTH ? v / length : Vector2.Zero;

        public Vector2 LimitedTo(float maxLength) => v.LengthSquared() > maxLength * maxLength ? v.Normalised * maxLength : v;
    }
}
