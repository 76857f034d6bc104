namespace Varo.Services.Headsets;

/// <summary>Turns single button presses into the movements of picking up, throwing, opening and passing a thing.</summary>
internal sealed class Handling
{
    /// <summary>The game takes half a second to pull a thing into the hand, and only while the grip stays shut.</summary>
    private const float PULL_SECONDS = 0.7f;

    /// <summary>A shorter press drops what a longer one throws.</summary>
    private const float TAP_SECONDS = 0.2f;

    private const float PATIENCE_SECONDS = 1.2f;

    /// <summary>The game must notice the open hand at the thing before the hand closes on it.</summary>
    private const float PASS_SECONDS = 0.4f;

    // From the eyes, for the right hand. Tilted back, a can's lid faces the player.
    private static readonly Vector3 WoundUp = new(0.24f, -0.1f, 0.26f);
    private static readonly Pose AtFace = new(new Vector3(0.03f, -0.04f, 0.4f), Quaternion.FromAngles(-85f, 0f, 0f));

    // A remote cannot be brought to the face, only turned to it on its forearm.
    private static readonly Vector3 RemoteRaised = new(-0.35f, 0.55f, 0.75f);
    private static readonly Vector3 RemoteToFace = new(-0.2f, 0.27f, -0.18f);

    private const float REACH_ACROSS_DEGREES = 70f;

    private Move _move;
    private float _seconds;
    private bool _helperIsLeft;
    private Toss? _toss;

    private enum Move
    {
        None,
        Pulling,
        WindingUp,
        Throwing,
        Opening,
        Passing,
    }

    private static bool HoldsRemote => Hardware.Profile.Controllers == ControllerKind.Remote;

    /// <param name="touch">What the hands feel.</param>
    /// <param name="main">The hand that points.</param>
    /// <param name="other">The one that does not.</param>
    /// <param name="fromWorld">Takes the world into tracking space.</param>
    /// <param name="target">What is pointed at, in tracking space.</param>
    public void Update(GrabCue touch, SimulatedHand main, SimulatedHand other, Pose fromWorld, Vector3 target)
    {
        Relax(touch, main);
        Relax(touch, other);
        _seconds += Clock.Delta;
        (SimulatedHand helper, SimulatedHand holder) = _helperIsLeft == main.IsLeft ? (main, other) : (other, main);
        Move next = _move switch
        {
            Move.Pulling => Pull(main),
            Move.WindingUp => WindUp(main, touch.Hand(main.IsLeft), fromWorld, target),
            Move.Throwing => Throw(main),
            Move.Opening => Open(helper, touch.Hand(helper.IsLeft).Fingertip, touch.Hand(holder.IsLeft).Lid(), fromWorld),
            Move.Passing => Pass(helper, touch.Hand(helper.IsLeft).Palm, touch.Hand(holder.IsLeft).Held(), fromWorld),
            _ => Choose(touch, main, other),
        };
        if (next != _move)
        {
            (_move, _seconds) = (next, 0f);
        }
    }

    public void Stop() => _move = Move.None;

    private static void Relax(GrabCue touch, SimulatedHand hand)
    {
        hand.Grips = touch.Hand(hand.IsLeft).Held() is not null;
        hand.Pinches = false;
    }

    /// <summary>Moves a hand across the body until one of its parts is at a place in the world.</summary>
    private static void Bring(SimulatedHand hand, SceneObject part, SceneObject place, Pose fromWorld)
    {
        Vector3 partInHand = hand.Controller.Pose.Inverted * (fromWorld * part.Position);
        Quaternion across = Hardware.Head.Rotation * Quaternion.FromAngles(0f, -Arms.Side(hand.IsLeft) * REACH_ACROSS_DEGREES, 0f);
        hand.Reach(new Pose(fromWorld * place.Position - across * partInHand, across));
    }

    private static Pose AtTheFace(bool left)
    {
        Pose pose = Hardware.Head * AtFace with { Position = Arms.Sided(AtFace.Position, left) };
        return HoldsRemote ? pose with { Rotation = Quaternion.Facing(Arms.Sided(RemoteRaised, left), Arms.Sided(RemoteToFace, left)) } : pose;
    }

    private Move Choose(GrabCue touch, SimulatedHand main, SimulatedHand other)
    {
        if (Controls.GrabPressed)
        {
            return main.Grips ? Move.WindingUp : Pull(main);
        }

        if (Controls.PassPressed && main.Grips != other.Grips)
        {
            _helperIsLeft = main.Grips ? other.IsLeft : main.IsLeft;
            return Move.Passing;
        }

        if (Controls.OpenPressed)
        {
            _helperIsLeft = touch.Hand(main.IsLeft).Lid() is not null ? other.IsLeft : main.IsLeft;
            return Move.Opening;
        }

        if (Controls.TiltToFace && (main.Grips ? main : other.Grips ? other : null) is { } holder)
        {
            holder.Reach(AtTheFace(holder.IsLeft));
        }

        return Move.None;
    }

    private Move Pull(SimulatedHand hand)
    {
        bool over = hand.Grips || (_move == Move.Pulling && _seconds > PULL_SECONDS);
        hand.Grips |= !over;
        return over ? Move.None : Move.Pulling;
    }

    private Move WindUp(SimulatedHand hand, HandSense sense, Pose fromWorld, Vector3 target)
    {
        if (sense.Held() is not { } load || (!Controls.Grab && _seconds < TAP_SECONDS))
        {
            hand.Grips = false;
            return Move.None;
        }

        if (!Controls.Grab)
        {
            Vector3 from = fromWorld * load.Position;
            _toss = HoldsRemote
                ? new UnderarmToss(hand.Controller.Pose, fromWorld * sense.Palm.Position, from, target, _seconds)
                : new StraightToss(hand.Controller.Pose, from, target, _seconds);
            return Throw(hand);
        }

        if (_seconds >= TAP_SECONDS)
        {
            hand.Reach(Arms.Aimed(Hardware.Head * Arms.Sided(WoundUp, hand.IsLeft), target));
        }

        return Move.WindingUp;
    }

    private Move Throw(SimulatedHand hand)
    {
        hand.Fling(_toss!.Advance());
        hand.Grips &= !_toss.LetsGo;
        return _toss.LetsGo ? Move.None : Move.Throwing;
    }

    private Move Open(SimulatedHand opener, SceneObject fingertip, SceneObject? lid, Pose fromWorld)
    {
        if (lid is null || _seconds > PATIENCE_SECONDS)
        {
            return Move.None;
        }

        Bring(opener, fingertip, lid, fromWorld);
        opener.Pinches = opener.HasArrived;
        return Move.Opening;
    }

    private Move Pass(SimulatedHand taker, SceneObject palm, SceneObject? load, Pose fromWorld)
    {
        if (load is null || _seconds > PATIENCE_SECONDS)
        {
            return Move.None;
        }

        Bring(taker, palm, load, fromWorld);
        taker.Grips = _seconds > PASS_SECONDS;
        return Move.Passing;
    }
}
