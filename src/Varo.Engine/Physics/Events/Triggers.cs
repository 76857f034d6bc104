/*
 * Tracks overlaps in which at least one collider is a trigger, and calls the enter, stay and exit
 * listeners. Detect first retests the remembered pairs, then searches around each changed collider
 * for new ones, by present overlap or else by the path crossed since the last step. Report acts on
 * the flags this leaves, so it comes after. Detect also needs HasChanged and BoundsAtLastStep as
 * they stand before ColliderIndex.EndStep resets them.
 */
namespace Varo.Engine.Physics;

/// <summary>
/// Finds what entered and left each trigger. Pairs are swept along their motion relative to each other, so a fast flyer
/// cannot skip a thin volume, and a shift of the whole world is no motion at all.
/// </summary>
internal static class Triggers
{
    // Rounding moves things this far against each other when the origin shifts.
    private const float STILL_METRES = 0.005f;

    private static readonly PairingSet Overlaps = new();
    private static readonly List<ColliderRecord> Near = [];
    private static readonly List<Piece> Pieces = [];

    public static void Detect()
    {
        for (int i = 0; i < Overlaps.Count; i++)
        {
            Pairing pairing = Overlaps[i];
            (ColliderRecord first, ColliderRecord second) = (pairing.First.Record, pairing.Second.Record);
            // If neither side changed, the earlier answer still holds and the shape test is
            // spared. A pair that only passed through is retested, or it would count as
            // overlapping for as long as both stood still.
            bool unchanged = !first.HasChanged && !second.HasChanged && !pairing.HasPassed;
            pairing.IsConfirmed = unchanged || (CanTrigger(first, second) && Overlap(first, second));
            pairing.HasPassed = false;
        }

        foreach (ColliderRecord record in ColliderIndex.Changed)
        {
            if (record.Layer >= 0)
            {
                DetectEntries(record);
            }
        }
    }

    public static void Report()
    {
        for (int i = 0; i < Overlaps.Count; i++)
        {
            Pairing pairing = Overlaps[i];
            if (!pairing.IsConfirmed)
            {
                Overlaps.RemoveAt(i--);
                TellBoth(pairing, static (listener, other) => listener.OnTriggerExit(other));
            }
            else if (pairing.IsNew)
            {
                pairing.IsNew = false;
                TellBoth(pairing, static (listener, other) => listener.OnTriggerEnter(other));
            }
            else if (pairing.IsInPlay)
            {
                TellBoth(pairing, static (listener, other) => listener.OnTriggerStay(other));
            }
        }
    }

    private static void DetectEntries(ColliderRecord mover)
    {
        // After a jump, its way relative to the others may have come from any side.
        bool jumped = mover.Motion.Length() > Simulation.TELEPORT_METRES;
        // Normally the box is stretched back over the way it came: a move from x = 2 to x = 5
        // searches from 2 to 5.
        Bounds region = jumped ? mover.Bounds.Grown(Simulation.TELEPORT_METRES) : mover.Bounds.Swept(-mover.Motion);
        Near.Clear();
        ColliderIndex.Find(region, LayerMatrix.PartnersOf(mover.Layer), Near);
        foreach (ColliderRecord other in Near)
        {
            // Remembered pairs were settled at the start of Detect, and a pair of two movers may
            // have been added from the other side already.
            if (!CanTrigger(mover, other) || IsScenery(mover, other) || Overlaps.Find(mover.Collider, other.Collider) is not null)
            {
                continue;
            }

            if (Overlap(mover, other))
            {
                Overlaps.Confirm(mover.Collider, other.Collider);
            }
            else if (Crossed(mover, other))
            {
                // Confirming it makes Report call enter in this step; the retest in the next step
                // then finds the two apart and brings the exit.
                Overlaps.Confirm(mover.Collider, other.Collider).HasPassed = true;
            }
        }
    }

    /// <summary>
    /// One side must be convex, since Overlap and Crossed swap their arguments until the first one
    /// is. The search also returns the mover itself, which a != b rejects.
    /// </summary>
    private static bool CanTrigger(ColliderRecord a, ColliderRecord b) =>
        (a.Collider.IsTrigger || b.Collider.IsTrigger)
        && (a.Collider is ConvexCollider || b.Collider is ConvexCollider)
        && a != b && a.Layer >= 0 && b.Layer >= 0 && LayerMatrix.PartnersOf(a.Layer).Has(b.Layer)
        && (a.Body is null || a.Body != b.Body);

    // A volume that was merely built around a wall or a floor must not fire for it.
    private static bool IsScenery(ColliderRecord a, ColliderRecord b) =>
        a.Body is null && b.Body is null && Vector3.Distance(a.Motion, b.Motion) < STILL_METRES;

    private static bool Overlap(ColliderRecord a, ColliderRecord b)
    {
        if (a.Collider is not ConvexCollider convex)
        {
            return Overlap(b, a);
        }

        if (!a.Bounds.Overlaps(b.Bounds))
        {
            return false;
        }

        foreach (Piece piece in PiecesOf(b, a.Bounds))
        {
            if (piece.Overlaps(convex.Piece))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Crossed(ColliderRecord a, ColliderRecord b)
    {
        if (a.Collider is not ConvexCollider convex)
        {
            return Crossed(b, a);
        }

        Vector3 motion = a.Motion - b.Motion;
        bool bothWereThere = a.BoundsAtLastStep is not null && b.BoundsAtLastStep is not null;
        // Without earlier bounds on both sides there is no path to sweep. Shorter motions count as
        // rounding, longer ones as jumps.
        if (!bothWereThere || motion.Length() is < STILL_METRES or > Simulation.TELEPORT_METRES)
        {
            return false;
        }

        // The other collider is treated as standing still. If a moved 3 along x and b moved -1,
        // the piece starts 4 behind its present centre and sweeps forward to it.
        Piece start = convex.Piece with { Centre = convex.Piece.Centre - motion };
        foreach (Piece piece in PiecesOf(b, a.Bounds.Swept(-motion)))
        {
            if (piece.Stops(start, motion, out _, out _, out _))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The returned list is shared and is overwritten by the next call.
    /// </summary>
    private static List<Piece> PiecesOf(ColliderRecord record, in Bounds region)
    {
        Pieces.Clear();
        record.Collider.Collect(region, Pieces);
        return Pieces;
    }

    private static void TellBoth(Pairing pairing, Action<ITriggerListener, Collider> call)
    {
        Pairing.Tell(pairing.First, pairing.Second, call);
        Pairing.Tell(pairing.Second, pairing.First, call);
    }
}
