/*
 * Holds the running bodies and joints and takes them through a step. Step adopts changed
 * colliders, sends the game's changes and velocities to the solver, lets joints attach and push,
 * finds contacts, runs the solver, then brings poses back and corrects tunnelling. A stage
 * finishes for all bodies before the next begins, so that none works with a neighbour's
 * half-updated state. WakeDisturbed is called separately and depends on the index still listing
 * the changes.
 */
namespace Varo.Engine.Physics;

/// <summary>Moves all bodies through one fixed step.</summary>
internal static class Dynamics
{
    private const float NUDGE_METRES = 0.001f;
    private const float NEIGHBOUR_METRES = 0.01f;

    // Ancestors first: placing a ragdoll's hips afterwards would drag its limbs along.
    private static readonly List<Body> Bodies = [];
    private static readonly List<ColliderRecord> Near = [];

    public static List<Joint> Joints { get; } = [];

    public static void Add(Body body)
    {
        // The new body goes in front of its first descendant, or to the end if it has none here.
        // Its own ancestors already stand before that descendant, so the order holds.
        int firstDescendant = Bodies.FindIndex(other => other.Owner.IsUnder(body.Owner));
        Bodies.Insert(firstDescendant < 0 ? Bodies.Count : firstDescendant, body);
    }

    public static void Remove(Body body) => Bodies.Remove(body);

    public static void Step(float seconds)
    {
        ColliderIndex.Refresh();
        foreach (ColliderRecord record in ColliderIndex.Changed)
        {
            record.Body?.Adopt(record.Collider);
        }

        foreach (Body body in Bodies)
        {
            body.BeforeStep();
        }

        foreach (Body body in Bodies)
        {
            body.Drive(seconds);
        }

        // Comes after Drive, which may overwrite a solid's velocity and so wipe out what a hinge's
        // spring adds to it.
        foreach (Joint joint in Joints)
        {
            joint.BeforeStep(seconds);
        }

        Contacts.Detect(Bodies);
        if (Bodies.Exists(static body => body.IsMoving))
        {
            Solver.Step(seconds);
        }

        foreach (Body body in Bodies)
        {
            body.AfterStep();
        }

        foreach (Body body in Bodies)
        {
            body.UndoTunnelling();
        }
    }

    /// <summary>Wakes sleepers beside anything solid that moved or went away, since it may have been holding them up.</summary>
    public static void WakeDisturbed()
    {
        foreach (ColliderRecord record in ColliderIndex.Changed)
        {
            bool disturbs = record.Layer < 0 || record.Motion.Length() is > NUDGE_METRES and < Simulation.TELEPORT_METRES;
            if (!disturbs || record.Collider.IsTrigger || record.BoundsAtLastStep is not { } last)
            {
                continue;
            }

            Near.Clear();
            // Spans the place it left as well as the one it has now, so that a sleeper that rested
            // on it is found even after it has moved away.
            Bounds region = last.Including(record.Bounds).Grown(NEIGHBOUR_METRES);
            ColliderIndex.Find(region, LayerMatrix.PartnersOf(record.Collider.Owner.Layer), Near);
            foreach (ColliderRecord neighbour in Near)
            {
                if (neighbour.Body is { IsSleeping: true } sleeper && sleeper != record.Body)
                {
                    sleeper.Wake();
                }
            }
        }

        Near.Clear();
    }
}
