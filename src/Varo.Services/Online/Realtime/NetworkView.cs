namespace Varo.Services.Online;

/// <summary>A procedure call as it arrives. The sender is the relay's word; the arguments are only the sender's.</summary>
public readonly record struct RemoteCall(int Sender, double Time, object?[] Arguments);

/// <summary>For the component beside a <see cref="NetworkView"/> whose state its owner streams to the other players.</summary>
public interface IStateStream
{
    object[] WriteState(double roomTime);

    /// <summary>The values come from a peer; any layout but the expected one is to be ignored.</summary>
    void ReadState(object?[] values, double sentTime);
}

/// <summary>Ties an object to its copies on the other players' machines, by an id that all of them share.</summary>
public sealed class NetworkView : Component
{
    public const int NOBODY = 0;

    // States are sent unreliably, so the last one before a rest is repeated, and then sent again now and then for a peer
    // that missed the repeats or heard them before it knew the sender as the owner.
    private const int REPEATS_OF_LAST_STATE = 4;
    private const int STREAM_TICKS_PER_REMINDER = 10;

    private readonly Dictionary<string, Action<RemoteCall>> _procedures = [];
    private bool _isCreated;
    private int _settledOwner;
    private int _wishedOwner;
    private int _transfersUnderWay;
    private byte[] _lastState = [];
    private int _repeatsLeft;
    private int _ticksSinceSent;

    // A state can overtake the transfer that makes its sender the owner, and a still object's state comes only once a second.
    private StateRelayed? _earlyState;

    /// <summary>Fixed by the scene, or allocated by the player who spawns the object. 0 ties it to nothing.</summary>
    public int Id
    {
        get;
        set
        {
            Unlist();
            field = value;
            List();
        }
    }

    /// <summary>Whether anyone may change the owner; otherwise it stays with whoever spawned the object.</summary>
    public bool AllowsTakeover { get; set; }

    /// <summary>Whether an unchanged state goes unsent.</summary>
    public bool SendsOnlyChanges { get; set; }

    [NotCopied]
    public RealtimeClient Client { get => field ??= OnlineServices.Realtime; init; }

    /// <summary>The actor who streams this view. An own transfer shows here at once.</summary>
    public int OwnerId => _transfersUnderWay > 0 ? _wishedOwner : _settledOwner;

    public bool IsMine => OwnerId != NOBODY && OwnerId == Client.LocalPlayer.Actor;

    /// <summary>The actor who allocated the id, or <see cref="NOBODY"/> for a scene's view.</summary>
    public static int SpawnerOf(int viewId) => Math.Max(NOBODY, viewId / ViewTable.IDS_PER_ACTOR);

    public void Handle(string procedure, Action<RemoteCall> handler) => _procedures[procedure] = handler;

    /// <summary>Calls a procedure on the copies that the target names. Outside a room it does nothing.</summary>
    public void Call(string procedure, CallTarget target, params ReadOnlySpan<object?> arguments) =>
        Client.Views.Send(new SendCall(Id, procedure, target, Values.Encode(arguments)));

    public void TransferTo(int owner)
    {
        if (AllowsTakeover && Client.SendInRoom(new SendOwner(Id, owner)))
        {
            _wishedOwner = owner;
            _transfersUnderWay++;
            _lastState = [];
        }
    }

    internal void Receive(CallRelayed call)
    {
        if (_procedures.TryGetValue(call.Name, out Action<RemoteCall>? handler) && Values.Decode(call.Arguments) is { } arguments)
        {
            handler(new RemoteCall(call.Sender, call.Time, arguments));
        }
    }

    internal void Receive(StateRelayed state)
    {
        if (!IsRunning)
        {
            return;
        }

        _earlyState = state.Sender == OwnerId ? null : state;
        if (state.Sender == OwnerId && Values.Decode(state.Values) is { } values)
        {
            Owner.Get<IStateStream>()?.ReadState(values, state.Time);
        }
    }

    /// <summary>Every peer applies the same transfers in the same order, and so settles on the same owner.</summary>
    internal void Receive(OwnerRelayed transfer)
    {
        if (transfer.Sender == Client.LocalPlayer.Actor && _transfersUnderWay > 0)
        {
            _transfersUnderWay--;
        }

        // A release that crossed someone else's grab must not knock the object out of their hand.
        bool isValid = transfer.Owner == NOBODY ? transfer.Sender == _settledOwner : Client.Room?.Find(transfer.Owner) is not null;
        if (AllowsTakeover && isValid)
        {
            _settledOwner = transfer.Owner;
        }

        if (_earlyState is { } early && early.Sender == OwnerId)
        {
            Receive(early);
        }
    }

    internal void StreamState()
    {
        if (!IsRunning || !IsMine || Owner.Get<IStateStream>() is not { } stream)
        {
            return;
        }

        byte[] state = Values.Encode(stream.WriteState(Client.RoomTime));
        bool isNews = !SendsOnlyChanges || !state.AsSpan().SequenceEqual(_lastState);
        _repeatsLeft = isNews ? REPEATS_OF_LAST_STATE : Math.Max(_repeatsLeft - 1, -1);
        _lastState = state;
        if (_repeatsLeft >= 0 || ++_ticksSinceSent >= STREAM_TICKS_PER_REMINDER)
        {
            _ticksSinceSent = 0;
            Client.Send(new SendState(Id, state));
        }
    }

    internal void TakeAwayFrom(int actor) => _settledOwner = _settledOwner == actor ? NOBODY : _settledOwner;

    internal void ResetOwner() => (_settledOwner, _transfersUnderWay) = (SpawnerOf(Id), 0);

    protected override void OnCreate()
    {
        _isCreated = true;
        List();
    }

    protected override void OnDestroy() => Unlist();

    private void List()
    {
        ResetOwner();
        if (_isCreated && Id != 0)
        {
            Client.Views.Add(this);
        }
    }

    private void Unlist()
    {
        if (_isCreated && Id != 0)
        {
            Client.Views.Remove(this);
        }
    }
}
