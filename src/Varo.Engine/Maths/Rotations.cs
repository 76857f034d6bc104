namespace Varo.Engine;

/// <summary>
/// Rotations in degrees. Positive pitch is nose down and positive yaw turns right; roll applies first, then pitch, then yaw.
/// In <c>a * b</c>, b applies first.
/// </summary>
public static class Rotations
{
    extension(Quaternion q)
    {
        /// <summary>Length 1; the identity for a zero quaternion.</summary>
        public Quaternion Normalised => q.LengthSquared() > 1e-12f ? Quaternion.Normalize(q) : Quaternion.Identity;

        /// <summary>The opposite turn of a unit quaternion.</summary>
        public Quaternion Inverted => Quaternion.Conjugate(q);

        /// <summary>Pitch, yaw and roll, each in 0 to 360. With the nose straight up or down, roll is 0.</summary>
        public Vector3 Angles
        {
            get
            {
                (Vector3 right, Vector3 up, Vector3 forward) = (q * Vector3.UnitX, q * Vector3.UnitY, q * Vector3.UnitZ);
                float level = forward.XZ.Length();
                bool vertical = level < 1e-4f;
                return new Vector3(
                    WrapDegrees(MathF.Atan2(-forward.Y, level)),
                    WrapDegrees(vertical ? MathF.Atan2(-right.Z, right.X) : MathF.Atan2(forward.X, forward.Z)),
                    WrapDegrees(vertical ? 0f : MathF.Atan2(right.Y, up.Y)));
            }
        }

        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

        public static Quaternion FromAngles(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(yaw * Maths.DEG_TO_RAD, pitch * Maths.DEG_TO_RAD, roll * Maths.DEG_TO_RAD);

        public static Quaternion FromAngles(Vector3 angles) => Quaternion.FromAngles(angles.X, angles.Y, angles.Z);

        public static Quaternion AroundAxis(Vector3 axis, float degrees) =>
            Quaternion.CreateFromAxisAngle(axis.Normalised, degrees * Maths.DEG_TO_RAD).Normalised;

        /// <summary>The shortest turn that takes one direction to another; half a turn about any axis for opposite ones.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalised, to.Normalised);
            float real = 1f + Vector3.Dot(from, to);
            return real < 1e-6f
                ? new Quaternion(from.AnyPerpendicular(), 0f)
                : new Quaternion(Vector3.Cross(from, to), real).Normalised;
        }

        public static Quaternion Facing(Vector3 forward) => Quaternion.Facing(forward, Vector3.UnitY);

        /// <summary>Points z along a direction, with y as near the given up as it can be.</summary>
        public static Quaternion Facing(Vector3 forward, Vector3 up)
        {
            Vector3 z = forward.Normalised;
            Vector3 x = Vector3.Cross(up.Normalised, z).Normalised;
            if (x == Vector3.Zero)
            {
                return Quaternion.FromTo(Vector3.UnitZ, z);
            }

            Vector3 y = Vector3.Cross(z, x);
            var basis = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
            return Quaternion.CreateFromRotationMatrix(basis).Normalised;
        }

        /// <summary>The size of the turn between two rotations, 0 to 180 degrees.</summary>
        public static float Angle(Quaternion a, Quaternion b) => (a.Inverted * b).ToAxisAngle().Degrees;

        /// <summary>The same turn the short way round: 0 to 180 degrees about a unit axis.</summary>
        public (Vector3 Axis, float Degrees) ToAxisAngle()
        {
            Vector3 imaginary = new Vector3(q.X, q.Y, q.Z) * Maths.Sign(q.W);
            float sine = imaginary.Length();
            return (sine > 0f ? imaginary / sine : Vector3.UnitX, 2f * MathF.Atan2(sine, MathF.Abs(q.W)) * Maths.RAD_TO_DEG);
        }
    }

    private static float WrapDegrees(float radians)
    {
        // Rounding must not turn a level 0 into 359.9999.
        const float NOISE_DEGREES = 1e-3f;
        float degrees = radians * Maths.RAD_TO_DEG;
        return degrees < -NOISE_DEGREES ? degrees + 360f : MathF.Max(degrees, 0f);
    }
}
