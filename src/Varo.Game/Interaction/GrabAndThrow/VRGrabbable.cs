namespace Varo.Interaction;

/// <summary>Whether a grabbed object is in the hand at once or glides there.</summary>
public enum AttachTransition
{
    Instant = 0,
    Interpolated = 1,
}

/// <summary>How a held object follows the hand.</summary>
public enum UpdateMethod
{
    /// <summary>As the holding hand prefers.</summary>
    Default = 0,

    /// <summary>Moved to the hand in every physics step.</summary>
    FixedStep = 1,

    /// <summary>Given the velocities that reach the hand in one step, so that other things can stop it.</summary>
    FixedStepFollow = 2,

    /// <summary>Kinematic, and placed late in every frame.</summary>
    PerFrame = 3,
}

/// <summary>A body that a hand can grab, hold and throw.</summary>
public sealed partial class VRGrabbable : Component, IContactListener
{
    public const float AttachTime = 0.25f;

    private const float HELD_MAX_ANGULAR_SPEED = 10_000f;
    private const float CONTACT_MEMORY_SECONDS = 0.5f;

    public bool allowOffhandGrab = true;
    public AttachTransition attachTransition = AttachTransition.Interpolated;
    public UpdateMethod updateMethod = UpdateMethod.Default;
    public AttachInfo attachInfo = new();
    public Selectable? selectable;
    public HandPose pose = HandPose.None;

    /// <summary>Where the pointer beam sits while this is held.</summary>
    public SceneObject? rayParent;
    public bool canRemote = true;
    public HandOffset? remoteOffset;

    private UpdateMethod _activeUpdateMethod;
    private bool _startsKinematic;
    private float _startsMaxAngVel;
    private float _grabTime;
    private float _lastCollisionTime = float.NegativeInfinity;
    private int _colliding;
    private Body? _rbody;
    private Vector3 _lastFollowPos;

    public event Action<VRGrabber>? OnGrabBegin;

    public event Action<VRGrabber>? OnGrabEnd;

    public VRGrabber? grabbedBy { get; set; }

    public bool IsGrabbed => grabbedBy.IsAlive();

    /// <summary>Hands and the beam pass a locked object over; another player has it.</summary>
    public bool Locked { get; set; }

    public Body GetRigidbody() => _rbody ??= Owner.Require<Body>();

    public void SetKinematic(bool on) => GetRigidbody().IsKinematic = on;

    public void GrabBegin(VRGrabber hand)
    {
        grabbedBy = hand;
        _grabTime = Clock.Time;
        (_lastPos, _lastRot) = hand.Owner.Pose;
        _activeUpdateMethod = updateMethod == UpdateMethod.Default ? hand.defaultUpdateMethod : updateMethod;
        _sampleCount = 0;

        Body body = GetRigidbody();
        body.IsKinematic = _activeUpdateMethod == UpdateMethod.PerFrame;
        if (!body.IsKinematic)
        {
            body.UseGravity = false;
            body.MaxAngularSpeed = HELD_MAX_ANGULAR_SPEED;
        }

        OnGrabBegin?.Invoke(hand);
    }

    /// <summary>Follows the world pose that the holding hand asks for.</summary>
    public void UpdatePosition(Vector3 pos, Quaternion rot, bool firstUpdate)
    {
        var target = new Pose(pos, rot);
        float heldSeconds = Clock.Time - _grabTime;
        if (attachTransition == AttachTransition.Interpolated && heldSeconds < AttachTime)
        {
            target = Pose.Lerp(Owner.Pose, target, heldSeconds / AttachTime);
        }

        switch (_activeUpdateMethod)
        {
            case UpdateMethod.PerFrame:
                Owner.Pose = target;
                UpdateVelocity(Clock.Delta);
                break;
            case UpdateMethod.FixedStepFollow:
                Chase(target, firstUpdate);
                UpdateVelocity(Clock.PhysicsStep);
                break;
            case UpdateMethod.FixedStep:
                GetRigidbody().MoveTo(target.Position, target.Rotation);
                UpdateVelocity(Clock.PhysicsStep);
                break;
        }
    }

    /// <summary>Shows the object at the hand between physics steps, unless something is in its way.</summary>
    public void SetIntermediaryPosition(Vector3 pos, Quaternion rot)
    {
        _lastFollowPos = Owner.Position;
        if (Clock.Time - _lastCollisionTime >= CONTACT_MEMORY_SECONDS && _colliding <= 0)
        {
            Owner.Pose = new Pose(pos, rot);
        }
    }

    public void GrabEnd(bool addVelocity)
    {
        if (grabbedBy is not { } holder)
        {
            return;
        }

        Body body = GetRigidbody();
        body.IsKinematic = _startsKinematic;
        if (addVelocity)
        {
            Throw(body, holder);
        }

        HandRumble.Silence(holder.isLeft);
        body.MaxAngularSpeed = _startsMaxAngVel;
        body.UseGravity = true;
        OnGrabEnd?.Invoke(holder);
        grabbedBy = null;
    }

    public void OnRemoteHoverStart() => selectable.IfAlive()?.Highlight(true);

    public void OnRemoteHoverEnd() => selectable.IfAlive()?.Highlight(false);

    /// <summary>A near hand shows its reach by its own pose, so the object shows nothing.</summary>
    public void OnHoverStart() { }

    public void OnHoverEnd() { }

    public void OnContactBegin(Contact contact)
    {
        if (grabbedBy.IsAlive())
        {
            _colliding = contact.Points.Count;
            HandRumble.Impact(contact.RelativeVelocity.Length(), grabbedBy.isLeft);
        }
    }

    public void OnContactStay(Contact contact) => _lastCollisionTime = Clock.Time;

    public void OnContactEnd(Contact contact) => _colliding = contact.Points.Count;

    protected override void OnFirstFrame()
    {
        _startsKinematic = GetRigidbody().IsKinematic;
        _startsMaxAngVel = GetRigidbody().MaxAngularSpeed;
    }

    protected override void OnDestroy() => grabbedBy.IfAlive()?.ForceRelease();

    private void Chase(Pose target, bool firstUpdate)
    {
        if (!firstUpdate)
        {
            Owner.Position = _lastFollowPos;
        }

        Body body = GetRigidbody();
        body.Velocity = (target.Position - Owner.Position) / Clock.PhysicsStep;
        body.AngularVelocity = RadiansBetween(Owner.Rotation, target.Rotation) / Clock.PhysicsStep;
    }
}
