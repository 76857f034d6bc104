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
}

/// <summary>The sending side of one end of a connection.</summary>
public interface ILink
{
    void Send(ReadOnlySpan<byte> message, Delivery delivery);

    /// <summary>Ends the link and tells the other end why. No listener is called from within.</summary>
    void Close(DisconnectCause cause);
}

/// <summary>The receiving side of one end of a connection.</summary>
public interface ILinkListener
{
    void OnReceived(ReadOnlySpan<byte> message);

    void OnClosed(DisconnectCause cause);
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
    ILinkListener Accept(ILink link);
}
