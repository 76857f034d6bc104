/*
 * Tests the convex colliders of moving bodies against their neighbours, passes touching points to
 * the solver and calls the contact listeners. Detect wipes the previous confirmations and points,
 * then Press confirms the pairs that meet and Register files their points. KeepOrRelease settles
 * the pairs that nobody confirmed. Report turns the resulting flags into begin, stay and end
 * calls, so it has to follow Detect. The static lists are shared scratch space that nested calls
 * refill.
 */
namespace Varo.Engine.Physics;

/// <summary>Finds where moving bodies touch anything, hands those points to the solver, and tells the listeners.</summary>
internal static class Contacts
{
    // A body that rests on several triangles must not catch on the edges between them.
    private const float SHALLOW_METRES = 0.02f;

    private static readonly PairingSet Touches = new();
    private static readonly List<ColliderRecord> Near = [];
    private static readonly List<Piece> Pieces = [];
    private static readonly List<ContactPoint> Flipped = [];

    public static void Detect(List<Body> bodies)
    {
        for (int i = 0; i < Touches.Count; i++)
        {
            Touches[i].IsConfirmed = false;
            Touches[i].Points.Clear();
        }

        foreach (Body body in bodies)
        {
            if (!body.IsMoving)
            {
                continue;
            }

            foreach (ConvexCollider collider in body.Colliders)
            {
                Detect(body, collider);
            }
        }

        // Left filled, it would keep a whole unloaded map in memory until something moves again.
        Near.Clear();
        for (int i = 0; i < Touches.Count; i++)
        {
            KeepOrRelease(Touches[i]);
        }
    }

    public static void Report()
    {
        for (int i = 0; i < Touches.Count; i++)
        {
            Pairing touch = Touches[i];
            if (!touch.IsConfirmed)
            {
                // Stepping back keeps the pair that slides into this slot from being skipped. A
                // pair that is still new never had its begin told, so it ends silently.
                Touches.RemoveAt(i--);
                if (!touch.IsNew)
                {
                    TellBoth(touch, static (listener, contact) => listener.OnContactEnd(contact));
                }
            }
            else if (touch.IsInPlay && touch.Points.Count > 0)
            {
                TellBoth(touch, touch.IsNew
                    ? static (listener, contact) => listener.OnContactBegin(contact)
                    : static (listener, contact) => listener.OnContactStay(contact));
                touch.IsNew = false;
            }
        }
    }

    private static void Detect(Body body, ConvexCollider collider)
    {
        ColliderRecord own = collider.Record;
        Near.Clear();
        ColliderIndex.Find(own.Bounds, LayerMatrix.PartnersOf(own.Layer), Near);
        foreach (ColliderRecord other in Near)
        {
            // Two moving bodies find each other twice, so the lower id does the work: of colliders
            // 3 and 7, 7 skips the pair and 3 handles it.
            bool isOthersTurn = other.Body is { IsMoving: true } && other.Collider.Id < collider.Id;
            if (other.Collider.IsTrigger || isOthersTurn || body.PassesThrough(other.Body))
            {
                continue;
            }

            Pieces.Clear();
            other.Collider.Collect(own.Bounds, Pieces);
            foreach (Piece piece in Pieces)
            {
                Press(collider, other.Collider, piece);
            }
        }
    }

    /// <summary>Registers the points at which a collider presses into one piece of another.</summary>
    private static void Press(ConvexCollider collider, Collider other, in Piece piece)
    {
        Piece own = collider.Piece;
        // The narrow phase works relative to the centre of the collider's own piece; that centre
        // is added back only when points are registered.
        JVector offset = piece.Centre - own.Centre;
        JQuaternion unturned = JQuaternion.Identity;
        if (!NarrowPhase.MprEpa(own, piece, unturned, offset, out JVector onOwn, out JVector onOther, out JVector into, out _))
        {
            return;
        }

        if (piece.IsTriangle)
        {
            Vector3 front = piece.FaceNormal;
            Vector3 deepest = own.Farthest(-front);
            // For a floor facing up and a sphere of radius 0.5 with its centre 0.49 above it,
            // offset is -0.49 and deepest -0.5 along the normal, so the depth is 0.01. That is
            // shallow, and the face normal replaces whatever direction the narrow phase found.
            float depthUnderFace = Vector3.Dot((Vector3)offset - deepest, front);
            if (depthUnderFace < SHALLOW_METRES)
            {
                (onOwn, onOther, into) = (deepest, deepest + front * depthUnderFace, -front);
            }
            else if (Vector3.Dot(into, front) >= 0f)
            {
                // Deeper down, a direction that runs along the front normal would push the
                // collider out through the back, so the touch is dropped.
                return;
            }
        }

        CollisionManifold manifold = default;
        manifold.BuildManifold(own, piece, unturned, unturned, JVector.Zero, offset, onOwn, onOther, into);
        // The pair is confirmed even if every point below is rejected. Report then holds back the
        // begin call until a step yields a point.
        Pairing touch = Touches.Confirm(collider, other);
        for (int i = 0; i < manifold.Count; i++)
        {
            (Vector3 a, Vector3 b) = (manifold.ManifoldA[i], manifold.ManifoldB[i]);
            // A negative value means a gap between the two surfaces at this point, so it is no
            // touch.
            if (Vector3.Dot(a - b, into) < 0f)
            {
                continue;
            }

            // A pairing keeps the order in which it was first made, but either side may be the one
            // searching now. Points and direction are swapped to match it.
            if (touch.First == collider)
            {
                Register(touch, own.Centre + a, own.Centre + b, into);
            }
            else
            {
                Register(touch, own.Centre + b, own.Centre + a, -into);
            }
        }
    }

    private static void Register(Pairing touch, Vector3 onFirst, Vector3 onSecond, Vector3 towardSecond)
    {
        (Collider first, Collider second) = (touch.First, touch.Second);
        touch.Points.Add(new ContactPoint((onFirst + onSecond) * 0.5f, -towardSecond));
        touch.RelativeVelocity = (second.Record.Body?.Velocity ?? default) - (first.Record.Body?.Velocity ?? default);

        Solver.World.GetOrCreateArbiter(
            first.Id, second.Id, Solver.Of(first.Record.Body), Solver.Of(second.Record.Body), out Arbiter arbiter);
        // Friction is averaged while the bouncier side wins: frictions 0.2 and 0.8 give 0.5,
        // bounces 0 and 0.6 give 0.6.
        arbiter.Handle.Data.Friction = (first.Surface.Friction + second.Surface.Friction) * 0.5f;
        arbiter.Handle.Data.Restitution = MathF.Max(first.Surface.Bounce, second.Surface.Bounce);
        Solver.World.RegisterContact(arbiter, Solver.ToUnits(onFirst), Solver.ToUnits(onSecond), towardSecond);
    }

    private static void KeepOrRelease(Pairing touch)
    {
        if (touch.IsConfirmed)
        {
            return;
        }

        // Nobody looked at a pair that is asleep, so it still touches.
        (Body? first, Body? second) = (touch.First.Record.Body, touch.Second.Record.Body);
        // A sleeping pair needs both colliders in play, no moving body and at least one body that
        // is not kinematic. Its points stay cleared, so Report neither ends it nor calls stay. Any
        // other unconfirmed pair loses its arbiter.
        touch.IsConfirmed = touch.IsInPlay
            && first is not { IsMoving: true } && second is not { IsMoving: true }
            && (first is { IsKinematic: false } || second is { IsKinematic: false });
        if (!touch.IsConfirmed && Solver.World.GetArbiter(touch.First.Id, touch.Second.Id, out Arbiter? arbiter))
        {
            Solver.World.Remove(arbiter);
        }
    }

    private static void TellBoth(Pairing touch, Action<IContactListener, Contact> call)
    {
        Flipped.Clear();
        foreach (ContactPoint point in touch.Points)
        {
            Flipped.Add(point with { Normal = -point.Normal });
        }

        Pairing.Tell(touch.First, new Contact(touch.Second, touch.Points, touch.RelativeVelocity), call);
        Pairing.Tell(touch.Second, new Contact(touch.First, Flipped, -touch.RelativeVelocity), call);
    }
}
