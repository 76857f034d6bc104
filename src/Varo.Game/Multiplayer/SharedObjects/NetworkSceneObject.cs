namespace Varo.Multiplayer;

/// <summary>
/// A physics object that the whole party shares. Whoever grabs, pushes or touches it simulates it for everyone,
/// until it comes to rest and belongs to nobody again.
/// </summary>
public sealed class NetworkSceneObject : Component, IStateStream, IContactListener
{
    private const double MAX_STATE_AGE_SECONDS = 0.8;
    private const float REST_SPEED_SQUARED = 0.008f;
    private const int FRAMES_TO_SLEEP = 3;

    /// <summary>Offline, starts asleep.</summary>
    public bool sleepOnStart;

    /// <summary>Other parts of the same toy, which change owner with this one.</summary>
    public NetworkSceneObject[] linkedObjects = [];

    private VRGrabbable? _grabbale;
    private NetworkView? _view;
    private BodyState _lastState;

    // Relative to the floating origin.
    private Vector3 _lastPos;
    private bool _unsubTM;
    private bool _isWriting;
    private bool _wasSleeping = true;
    private int _restFrames;

    public Body Rbody => field ??= Owner.Require<Body>();

    public bool IsGrabbed => _grabbale is { IsGrabbed: true };

    private bool IsOwner => _view?.OwnerId == PartyMediator.MyId;

    private bool IsFreeAndOwned => IsOwner && !IsGrabbed && !Rbody.IsKinematic;

    public bool IsOwnedByMe() => PartyMediator.State == PartyState.Offline || IsOwner;

    /// <summary>Anything that nobody is holding can be taken.</summary>
    public bool CanTakeOver() => _view is not null && (_view.OwnerId == NetworkView.NOBODY || !_lastState.isKinematic);

    public void TakeOver(bool takeOverLinks)
    {
        if (_view is not { Enabled: true } || IsOwner)
        {
            return;
        }

        _view.TransferTo(PartyMediator.MyId);

        // Until the first own state is written, the last owner's would go on pulling the object out of the hand.
        _isWriting = true;
        foreach (NetworkSceneObject link in takeOverLinks ? linkedObjects : [])
        {
            if (link.CanTakeOver())
            {
                link.TakeOver(takeOverLinks: false);
            }
        }
    }

    /// <summary>Gives the object up on the next frame, unless it has been grabbed or destroyed by then.</summary>
    public void ReleaseNetworkControl() => Coroutiner.WaitFrameThenAction(() =>
    {
        if (this.IsAlive() && IsFreeAndOwned)
        {
            _view?.TransferTo(NetworkView.NOBODY);
        }
    });

    public void Sleep()
    {
        Rbody.Velocity = Vector3.Zero;
        Rbody.AngularVelocity = Vector3.Zero;
        Rbody.Sleep();
    }

    public void OnGrabBegin(VRGrabber grabber) => Claim(this);

    public object[] WriteState(double roomTime)
    {
        _lastPos = Owner.Position - FloatingOrigin.Offset;
        _lastState = BodyState.Of(Rbody, _lastPos, IsGrabbed, roomTime);
        _isWriting = true;
        return _lastState.ToValues();
    }

    public void ReadState(object?[] values, double sentTime)
    {
        if (BodyState.From(values, sentTime) is { } state)
        {
            _lastState = state;
            _isWriting = false;
        }
    }

    /// <summary>Pushing an object with a held one claims it.</summary>
    public void OnContactBegin(Contact contact)
    {
        if (IsGrabbed)
        {
            Claim(contact.Body?.Owner.Get<NetworkSceneObject>());
        }
    }

    internal static void Claim(NetworkSceneObject? shared)
    {
        if (shared is not null && shared.CanTakeOver())
        {
            shared.TakeOver(takeOverLinks: true);
        }
    }

    protected override void OnCreate() => _lastPos = Owner.Position - FloatingOrigin.Offset;

    protected override void OnFirstFrame()
    {
        _grabbale = Owner.Get<VRGrabbable>();
        _view = Owner.Get<NetworkView>();
        if (!RoomMediator.InRoom())
        {
            StayLocal();
        }
        else if (_grabbale is not null)
        {
            _grabbale.OnGrabBegin += OnGrabBegin;
            if (StateMachine.CurrentState is GameState)
            {
                NetworkObjTracker.AddObject(this);
            }
        }
    }

    protected override void OnLateFrame()
    {
        if (IsGrabbed && !IsOwnedByMe())
        {
            _grabbale?.grabbedBy?.ForceRelease();
        }

        if (!_isWriting && _view is not null)
        {
            Follow(_view);
        }

        CheckShouldSleep();
        if (_wasSleeping && IsFreeAndOwned)
        {
            ReleaseNetworkControl();
        }

        _grabbale?.Locked = !IsOwner && _view is { OwnerId: not NetworkView.NOBODY } && Rbody.IsKinematic;
    }

    protected override void OnDestroy()
    {
        if (_unsubTM)
        {
            TimeManager.RemoveUpdate(CheckShouldSleep);
        }

        _grabbale?.OnGrabBegin -= OnGrabBegin;
        NetworkObjTracker.RemoveObject(this);
    }

    private void StayLocal()
    {
        if (sleepOnStart)
        {
            Sleep();
        }

        // The weakest headset cannot afford bodies that jitter instead of sleeping.
        _unsubTM = VRMapping.IsGo(true);
        if (_unsubTM)
        {
            TimeManager.AddUpdate(CheckShouldSleep);
        }

        _view?.Enabled = false;
        Enabled = false;
    }

    private void Follow(NetworkView view)
    {
        if (_lastState.isKinematic && view.OwnerId == NetworkView.NOBODY)
        {
            // Its holder has left the party, and it must not hang in the air.
            _lastState = default;
            Rbody.IsKinematic = false;
        }
        // A held toy sends its state only while the hand moves, and a peer that heard late must still bring it to the hand.
        else if (_lastState.IsFresh(view, MAX_STATE_AGE_SECONDS) || (_lastState.isKinematic && _lastState.timestamp > 0))
        {
            _lastPos = Maths.Lerp(_lastPos, _lastState.pos, BodyState.Share);
            _lastState.Pull(Rbody, _lastPos + FloatingOrigin.Offset);
        }
    }

    private void CheckShouldSleep()
    {
        if (Rbody.IsSleeping || _wasSleeping)
        {
            (_restFrames, _wasSleeping) = (0, Rbody.IsSleeping);
            return;
        }

        _restFrames = Rbody.Velocity.LengthSquared() < REST_SPEED_SQUARED ? _restFrames + 1 : 0;
        _wasSleeping = _restFrames >= FRAMES_TO_SLEEP;
        if (_wasSleeping)
        {
            Sleep();
        }
    }
}
