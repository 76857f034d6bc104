namespace Varo.Multiplayer;

/// <summary>A shared toy that is never grabbed. When two touch, the fresher ownership spreads to the other.</summary>
public sealed class NetworkPhysicsObject : Component, IStateStream, IContactListener
{
    private const float _WEAKENING_TIME_INCREMENT = 0.2f;
    private const double MAX_STATE_AGE_SECONDS = 0.5;

    private static int _createdCount;

    /// <summary>The party id of the owner this toy was given; below 0 for none.</summary>
    public int networkOwner = -1;

    /// <summary>The age of the ownership: lower is fresher, and wins.</summary>
    public int ownerStrength = 100;

    // Both toys hear of a contact; only the younger one acts on it.
    private readonly int _serial = _createdCount++;
    private float _lastStrengthSet;
    private BodyState _lastState;

    /// <summary>The kinematic flag that the owner streams.</summary>
    public bool IsKinematic { get; set; }

    public bool Owned => networkOwner >= 0;

    private Body Rbody => field ??= Owner.Require<Body>();

    private NetworkView View => field ??= Owner.Require<NetworkView>();

    public void SetNetworkOwner(int owner, int strength)
    {
        if (View.AllowsTakeover)
        {
            View.TransferTo(owner);
            (networkOwner, ownerStrength) = (owner, strength);
        }
    }

    public void WeakenLink()
    {
        if (Clock.Time - _lastStrengthSet > _WEAKENING_TIME_INCREMENT)
        {
            ownerStrength++;
            _lastStrengthSet = Clock.Time;
        }
    }

    public object[] WriteState(double roomTime) =>
        [.. BodyState.Of(Rbody, Owner.Position, IsKinematic, roomTime).ToValues(), ownerStrength];

    public void ReadState(object?[] values, double sentTime)
    {
        if (values is [.. var body, int] && BodyState.From(body, sentTime) is { } state)
        {
            _lastState = state;
        }
    }

    public void OnContactBegin(Contact contact)
    {
        SceneObject touched = contact.Collider.Owner;
        if (touched.Layer != Layers.ContactToys || touched.Get<NetworkPhysicsObject>() is not { } other || other._serial > _serial)
        {
            return;
        }

        if (other.Owned && (!Owned || ownerStrength >= other.ownerStrength))
        {
            SetNetworkOwner(other.networkOwner, other.ownerStrength + 1);
        }
        else if (Owned)
        {
            other.SetNetworkOwner(networkOwner, ownerStrength + 1);
        }
    }

    protected override void OnFrame()
    {
        if (View.IsMine)
        {
            WeakenLink();
        }
        else if (_lastState.IsFresh(View, MAX_STATE_AGE_SECONDS))
        {
            _lastState.Pull(Rbody, Maths.Lerp(Owner.Position, _lastState.pos, BodyState.Share));
        }
    }
}
