/*
 * Runs both ends of the exchange over the platform's peer packets. On the host, ConnectToGuests
 * asks for connections and SendToGuests stores the text, which SendWaiting sends to a guest as
 * soon as both text and connection are there. On a guest, OnConnectRequested accepts the request
 * and starts PollForRegion, which reads until the host's text arrives and then calls
 * RegionReceived. Member 0 is taken as the host throughout, so the order of the launch's users
 * must be kept.
 */
using Varo.Protocol;

namespace Varo.Online;

/// <summary>Carries one text, the region, from the host of a coordinated launch to each guest, as a JSON string in one packet.</summary>
internal sealed class RegionHandOff
{
    private const float POLL_SECONDS = 1f;

    /// <summary>
    /// Text not yet sent, by guest. A newer text replaces one that still waits.
    /// </summary>
    private readonly Dictionary<ulong, byte[]> _messagesToSend = [];
    private readonly HashSet<ulong> _connectedUsers = [];
    private readonly ulong[] _members;
    private readonly Component _pollHost;
    private Routine? _poll;
    private bool _isHost;

    /// <param name="launch">Its first user is the host.</param>
    /// <param name="pollHost">Runs a guest's wait for the packet.</param>
    public RegionHandOff(LaunchDetails launch, Component pollHost)
    {
        // With no user list there are no members: nothing is sent, no request is accepted, and so
        // _members[0] is not reached.
        _members = [.. (launch.Users ?? []).Select(account => account.Id)];
        _pollHost = pollHost;
        // Assignment replaces the handlers of an earlier hand-off, so the newest one gets the
        // events.
        Peers.ConnectionChanged = OnConnectionChanged;
        Peers.ConnectRequested = OnConnectRequested;
    }

    /// <summary>Whether the host keeps asking a guest who has never answered.</summary>
    public bool RetriesConnections { get; init; }

    public Action<string>? RegionReceived { get; set; }

    private static PeerPackets Peers => OnlineServices.Platform.Peers;

    public void ConnectToGuests()
    {
        // Set before the first request, so a state change that arrives during the loop can already
        // lead to a retry.
        _isHost = true;
        foreach (ulong guest in _members.Skip(1))
        {
            Peers.Connect(guest);
        }
    }

    public void SendToGuests(string text)
    {
        Log.Info($"Trying to send message to room: {text}");
        Log.Info($"Connected friends = {_connectedUsers.Count}");
        byte[] body = FileIO.SerializeToBytes(text, false);
        foreach (ulong guest in _members.Skip(1))
        {
            _messagesToSend[guest] = body;
            SendWaiting(guest);
        }
    }

    private void SendWaiting(ulong guest)
    {
        // The connection is checked first, because Remove would otherwise discard the text of a
        // guest who cannot receive it yet. Removing it also means it is sent once.
        if (_connectedUsers.Contains(guest) && _messagesToSend.Remove(guest, out byte[]? body))
        {
            Peers.Send(guest, body);
        }
    }

    private void OnConnectionChanged(Reply<ContactChanged> change)
    {
        if (change.IsError)
        {
            Log.Info($"peer message state changed returned error: {change.Error.Message}");
            return;
        }

        ulong peer = change.Value.Peer;
        Log.Info($"peer message state returned as {change.Value.State} from {peer}");
        if (change.Value.State == ContactState.Connected)
        {
            _connectedUsers.Add(peer);
            // Delivers a text that was stored before this guest connected.
            SendWaiting(peer);
        }
        else if (_isHost && RetriesConnections && !_connectedUsers.Contains(peer))
        {
            Peers.Connect(peer);
        }
    }

    private void OnConnectRequested(Reply<ContactChanged> request)
    {
        if (request.IsError)
        {
            Log.Info($"message state changed returned error: {request.Error.Message}");
        }
        else if (_members.Contains(request.Value.Peer))
        {
            Log.Info($"Reciecved comunication request form oc user: {request.Value.Peer}");
            Peers.Accept(request.Value.Peer);
            // A repeated request finds the poll already there and does not start a second one.
            _poll ??= _pollHost.Run(PollForRegion());
        }
    }

    private IEnumerator<Wait> PollForRegion()
    {
        Log.Info("Started the poll for the region message");
        string? region;
        // Reads before waiting, so a packet that is already there is delivered without a second's
        // delay.
        while ((region = ReadRegion()) is null)
        {
            yield return Wait.Seconds(POLL_SECONDS);
        }

        Peers.Close(_members[0]);
        RegionReceived?.Invoke(region);
    }

    /// <summary>Only the host chooses the region. Other guests' packets, and those that hold no text, are dropped.</summary>
    private string? ReadRegion()
    {
        // Goes on past unwanted packets within the same poll; null means that the queue is empty
        // and the caller should wait.
        while (Peers.TryRead(out PacketRelayed? packet))
        {
            Log.Info("Found a packet that ins't null, stay tuned to see if it contains the region");
            if (packet.Sender == _members[0] && FileIO.Deserialize<string>(packet.Body, false) is { } region)
            {
                Log.Info($"Unpacked packet and deserialised: {region}");
                return region;
            }
        }

        return null;
    }
}
