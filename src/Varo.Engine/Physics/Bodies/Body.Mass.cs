/*
 * Keeps the body's list of solid colliders and works out from them the mass, inertia and centre
 * that the solver gets. Adopt and DropLostColliders change the list and mark the mass as stale.
 * Weigh runs when Teleport finds that mark, and the solid must then be placed anew, since the
 * solver positions it by that centre.
 */
namespace Varo.Engine.Physics;

public sealed partial class Body
{
    // Needle-thin inertia makes the solver spin a dart wildly, and a body without colliders needs some.
    private const float LEAST_GYRATION_METRES = 0.02f;

    private bool _massIsStale = true;
    private Vector3 _centre;

    /// <summary>The solid colliders that move with it.</summary>
    internal List<ConvexCollider> Colliders { get; } = [];

    internal List<Joint> Joints { get; } = [];

    internal void Adopt(Collider collider)
    {
        if (collider is ConvexCollider convex && Carries(convex) && !Colliders.Contains(convex))
        {
            Colliders.Add(convex);
            _massIsStale = true;
        }
    }

    /// <summary>Whether the other is this body itself or jointed to it.</summary>
    internal bool PassesThrough(Body? other)
    {
        foreach (Joint joint in Joints)
        {
            // A joint to the world has a null Connected, so without the null test a body pinned to
            // the world would pass through scenery that has no body.
            if (other is not null && (joint.Connected == other || joint.Owner == other.Owner))
            {
                return true;
            }
        }

        return other == this;
    }

    private bool Carries(ConvexCollider collider) =>
        collider is { IsRunning: true, IsTrigger: false } && collider.Record.Body == this;

    private void DropLostColliders()
    {
        for (int i = Colliders.Count - 1; i >= 0; i--)
        {
            if (!Carries(Colliders[i]))
            {
                Colliders.RemoveAt(i);
                _massIsStale = true;
            }
        }
    }

    /// <summary>Spreads the mass evenly through the colliders.</summary>
    private void Weigh()
    {
        float volume = 0f;
        Vector3 moment = Vector3.Zero;
        Vector3 secondMoment = Vector3.Zero;
        foreach (ConvexCollider collider in Colliders)
        {
            Vector3 centre = Owner.Pose.Inverted * collider.Piece.Centre;
            Vector3 size = new(Width(collider, Owner.Right), Width(collider, Owner.Up), Width(collider, Owner.Forward));
            float part = size.X * size.Y * size.Z * collider.Fullness;
            volume += part;
            moment += centre * part;
            // Summed about the object's origin: a full box spreads by its size squared over 12
            // about its own centre, plus its offset squared. Subtracting the mean squared below
            // refers it to the common centre.
            secondMoment += (centre * centre + size * size * (collider.Fullness / 12f)) * part;
        }

        // Without colliders the sums are zero, so the mean falls on the origin and the least
        // spread of 0.0004 applies, which gives an inertia of 0.0008 * 25 = 0.02 per kilogram.
        volume = MathF.Max(volume, float.Epsilon);
        Vector3 mean = moment / volume;
        var leastSpread = new Vector3(LEAST_GYRATION_METRES * LEAST_GYRATION_METRES);
        Vector3 spread = Vector3.Max(secondMoment / volume - mean * mean, leastSpread);
        Vector3 inertia = new Vector3(spread.Y + spread.Z, spread.X + spread.Z, spread.X + spread.Y)
            * (Mass * Solver.SQUARE_UNITS);
        Solid.SetMassInertia(new JSymmetricMatrix { M11 = inertia.X, M22 = inertia.Y, M33 = inertia.Z }, Mass);
        (_centre, _massIsStale) = (CentreOfMass ?? mean, false);
    }

    private static float Width(ConvexCollider collider, Vector3 axis) => 2f * Vector3.Dot(collider.Piece.Farthest(axis), axis);
}
