namespace Varo.Protocol;

/// <summary>How a message travels.</summary>
public enum Delivery
{
    /// <summary>Arrives once and in order.</summary>
    Reliable,

    /// <summary>May be lost, and never arrives after a later one. At most one datagram long.</summary>
    Newest,
}

/// <summary>Why a link ended. Players read these names, split into words.</summary>
public enum DisconnectCause : byte
{
    ConnectionClosed,
    ServerNotReachable,
    ServerNameNotFound,
    ServerTimedOut,
    ServerShutDown,
    ServerIsFull,
    ServerHasAnotherVersion,
    ServerStorageFailed,
    AccountNotAccepted,
    AccountAlreadySignedIn,
    RemovedByTheHost,
    TooMuchTraffic,
    InvalidMessage,
    AwayForTooLong,

    /// <summary>What the server had to send this link piled up faster than the link took it.</summary>
    ConnectionTooSlow,

    /// <summary>The server had too much unsent traffic in all, and this link held the most of it.</summary>
    ServerIsBusy,

    /// <summary>Too many links come from the same address or network.</summary>
    TooManyConnections,

    /// <summary>Too many accounts were made from the same address or network of late.</summary>
    TooManyNewAccounts,
}

/// <summary>The sending side of one end of a connection.</summary>
public interface ILink
{
    void Send(ReadOnlySpan<byte> message, Delivery delivery);

    /// <summary>Sends a state, newest-wins, on behalf of a source such as a room, whose states go to many links.</summary>
    void Send(ReadOnlySpan<byte> state, StateSource source) => Send(state, Delivery.Newest);

    /// <summary>Ends the link and tells the other end why. No listener is called from within.</summary>
    void Close(DisconnectCause cause);
}

/// <summary>The receiving side of one end of a connection.</summary>
public interface ILinkListener
{
    void OnReceived(ReadOnlySpan<byte> message);

    void OnClosed(DisconnectCause cause);
}

/// <summary>A listener that decides the end of its link, even when the link is the one to find that it cannot go on.</summary>
public interface ILinkKeeper : ILinkListener
{
    /// <summary>The link cannot go on, for a cause of its own finding. The keeper ends it; no listener is called from within.</summary>
    void OnFailed(DisconnectCause cause);
}

/// <summary>A game's end of a connection. It takes messages at once, even while it is still connecting.</summary>
public interface IClientLink : ILink
{
    /// <summary>Hands over what has arrived and sends what is waiting. After the game's own close it hands over nothing.</summary>
    void Pump(ILinkListener listener);
}

/// <summary>A server, as its links see it.</summary>
public interface ILinkHost
{
    /// <param name="remote">Where the link comes from; null for a link within the process.</param>
    ILinkKeeper Accept(ILink link, IPEndPoint? remote);

    /// <summary>Does what has come due by the clock. Links call it whenever they are pumped.</summary>
    void Serve();
}
