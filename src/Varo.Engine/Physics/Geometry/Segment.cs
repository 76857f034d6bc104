namespace Varo.Engine.Physics;

/// <summary>A cast under way. Each hit shortens it, so whatever is hit last is the nearest.</summary>
internal struct Segment(Vector3 origin, Vector3 direction, float length)
{
    private const float NEARLY_ZERO = 1e-20f;

    public readonly Vector3 Origin = origin;

    /// <summary>Not a unit vector in a scaled space, which keeps <see cref="Length"/> in world metres there.</summary>
    public readonly Vector3 Direction = direction;

    public readonly Vector3 InverseDirection = new(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));

    public float Length = length;

    /// <summary>Of the last hit, and of any length.</summary>
    public Vector3 Normal;

    public readonly Vector3 At(float distance) => Origin + Direction * distance;

    public readonly Segment Transformed(in Matrix4x4 matrix) =>
        new(Vector3.Transform(Origin, matrix), Vector3.TransformNormal(Direction, matrix), Length);

    /// <summary>Ends the segment at a surface, if that lies along it.</summary>
    public bool StopAt(float distance, Vector3 normal)
    {
        if (!(distance >= 0f && distance <= Length))
        {
            return false;
        }

        Length = distance;
        Normal = normal;
        return true;
    }

    /// <summary>Tests the front of a triangle, the side from which its corners run clockwise.</summary>
    public bool HitTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        // Neighbouring triangles overlap by this share, so that rounding leaves no crack along their edge.
        const float SEAM = 1e-4f;

        Vector3 ab = b - a;
        Vector3 ac = c - a;
        Vector3 normal = Vector3.Cross(ab, ac);
        float approach = -Vector3.Dot(Direction, normal);
        if (approach <= 0f)
        {
            return false;
        }

        Vector3 fromA = Origin - a;
        Vector3 turn = Vector3.Cross(fromA, Direction);
        float towardB = Vector3.Dot(ac, turn) / approach;
        float towardC = -Vector3.Dot(ab, turn) / approach;
        return towardB >= -SEAM && towardC >= -SEAM && towardB + towardC <= 1f + SEAM
            && StopAt(Vector3.Dot(fromA, normal) / approach, normal);
    }

    public bool HitSphere(Vector3 centre, float radius)
    {
        Vector3 offset = Origin - centre;
        return Enters(offset, Direction, radius, out float distance) && StopAt(distance, offset + Direction * distance);
    }

    public bool HitCapsule(in Capsule capsule)
    {
        Vector3 axis = capsule.To - capsule.From;
        float lengthSquared = axis.LengthSquared();
        if (lengthSquared == 0f)
        {
            return HitSphere(capsule.From, capsule.Radius);
        }

        Vector3 offset = Origin - capsule.From;
        float startShare = Vector3.Dot(offset, axis) / lengthSquared;
        if ((offset - axis * Math.Clamp(startShare, 0f, 1f)).Length() < capsule.Radius)
        {
            return false;
        }

        float sharePerMetre = Vector3.Dot(Direction, axis) / lengthSquared;
        Vector3 flatOffset = offset - axis * startShare;
        Vector3 flatDirection = Direction - axis * sharePerMetre;
        bool hitSide = Enters(flatOffset, flatDirection, capsule.Radius, out float distance)
            && startShare + sharePerMetre * distance is >= 0f and <= 1f
            && StopAt(distance, flatOffset + flatDirection * distance);
        return hitSide | HitSphere(capsule.From, capsule.Radius) | HitSphere(capsule.To, capsule.Radius);
    }

    public bool HitBox(in Bounds box)
    {
        if (!box.Clip(this, out float enter, out _) || enter <= 0f)
        {
            return false;
        }

        Vector3 near = Vector3.Min((box.Min - Origin) * InverseDirection, (box.Max - Origin) * InverseDirection);
        Vector3 axis = near.X >= near.Y && near.X >= near.Z ? Vector3.UnitX : near.Y >= near.Z ? Vector3.UnitY : Vector3.UnitZ;
        return StopAt(enter, -axis * Direction);
    }

    // Measured from the closest approach, which stays accurate for a small sphere that is far away.
    private static bool Enters(Vector3 offset, Vector3 direction, float radius, out float distance)
    {
        float speedSquared = direction.LengthSquared();
        float closest = -Vector3.Dot(offset, direction) / speedSquared;
        float halfChordSquared = radius * radius - (offset + direction * closest).LengthSquared();
        distance = closest - MathF.Sqrt(halfChordSquared / speedSquared);
        return halfChordSquared >= 0f;
    }

    // A true infinity would give 0 x infinity for a segment that runs in the plane of a box's face.
    private static float Inverse(float value) => 1f / (MathF.Abs(value) < NEARLY_ZERO ? NEARLY_ZERO : value);
}
