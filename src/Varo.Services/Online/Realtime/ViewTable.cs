namespace Varo.Services.Online;

/// <summary>A client's views by id: routes the room's traffic to them and streams those that the player owns.</summary>
internal sealed class ViewTable(RealtimeClient client)
{
    /// <summary>Actor n allocates from n times this; the ids below the first actor's belong to scenes.</summary>
    public const int IDS_PER_ACTOR = 10_000;

    private const double SECONDS_BETWEEN_STATES = 0.1;

    private readonly Dictionary<int, NetworkView> _views = [];
    private readonly Queue<CallRelayed> _ownCalls = new();
    private int _allocated;
    private double _nextStream;

    public int Allocate() => (client.LocalPlayer.Actor * IDS_PER_ACTOR) + (_allocated++ % IDS_PER_ACTOR);

    public void Add(NetworkView view) => _views[view.Id] = view;

    public void Remove(NetworkView view)
    {
        if (_views.GetValueOrDefault(view.Id) == view)
        {
            _views.Remove(view.Id);
        }
    }

    public void Send(SendCall call)
    {
        if (client.SendInRoom(call) && call.Target is CallTarget.All or CallTarget.AllBuffered)
        {
            _ownCalls.Enqueue(new CallRelayed(client.LocalPlayer.Actor, client.RoomTime, call.View, call.Name, call.Arguments));
        }
    }

    /// <summary>Calls made by these handlers wait for the pump after this one.</summary>
    public void DeliverOwnCalls()
    {
        for (int waiting = _ownCalls.Count; waiting > 0 && _ownCalls.TryDequeue(out CallRelayed? call); waiting--)
        {
            Deliver(call);
        }
    }

    public void Deliver(CallRelayed call) => _views.GetValueOrDefault(call.View)?.Receive(call);

    public void Deliver(StateRelayed state) => _views.GetValueOrDefault(state.View)?.Receive(state);

    public void Deliver(OwnerRelayed transfer) => _views.GetValueOrDefault(transfer.View)?.Receive(transfer);

    public void Stream()
    {
        if (Clock.RealTime < _nextStream)
        {
            return;
        }

        // Counted from the due time so that the rate holds at any frame rate, but with no burst after a stall.
        _nextStream = Math.Max(_nextStream + SECONDS_BETWEEN_STATES, Clock.RealTime + (SECONDS_BETWEEN_STATES / 2));
        foreach (NetworkView view in _views.Values)
        {
            view.StreamState();
        }
    }

    /// <summary>The relay keeps no owners, so a newcomer hears of them from the owners themselves.</summary>
    public void AnnounceOwned()
    {
        foreach (NetworkView view in _views.Values.Where(view => view.IsMine))
        {
            view.TransferTo(view.OwnerId);
        }
    }

    public void CleanUpAfter(int leaver)
    {
        foreach (NetworkView view in _views.Values.ToArray())
        {
            view.TakeAwayFrom(leaver);
            if (NetworkView.SpawnerOf(view.Id) == leaver && view.IsAlive())
            {
                view.Owner.DestroyNow();
            }
        }
    }

    /// <summary>Allocated ids mean nothing in the next room. Their objects stay until the scene goes.</summary>
    public void ForgetRoom()
    {
        _ownCalls.Clear();
        foreach (NetworkView view in _views.Values.ToArray())
        {
            view.ResetOwner();
            if (NetworkView.SpawnerOf(view.Id) != NetworkView.NOBODY)
            {
                Remove(view);
            }
        }
    }
}
