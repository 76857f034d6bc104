/*
 * Joins a client and a server through two in-memory queues. Sending on either side only copies the
 * message into a queue; the client's pump passes its queue to the server, lets the host work, then
 * delivers the answers. Nothing therefore moves until the client pumps or closes.
 */
namespace Varo.Protocol;

/// <summary>A link to a server in the same process. The server does its work inside the game's pump.</summary>
public sealed class MemoryLink : IClientLink
{
    private readonly ServerEnd _serverEnd = new();
    private readonly Queue<byte[]> _toServer = new();
    private readonly ILinkHost _host;
    private readonly ILinkKeeper _server;
    private bool _isClosed;

    /// <param name="remote">The address the server is to see, as if the link came over the network.</param>
    public MemoryLink(ILinkHost host, IPEndPoint? remote = null)
    {
        _host = host;
        _server = host.Accept(_serverEnd, remote);
    }

    public void Send(ReadOnlySpan<byte> message, Delivery delivery)
    {
        if (!_isClosed)
        {
            _toServer.Enqueue(message.ToArray());
        }
    }

    public void Close(DisconnectCause cause)
    {
        if (_isClosed)
        {
            return;
        }

        // Messages sent before the close still reach the server ahead of its closing notice.
        Flush();
        _isClosed = true;
        _server.OnClosed(cause);
    }

    public void Pump(ILinkListener listener)
    {
        Flush();
        _host.Serve();
        // Checked for each message, since the listener may close the link while handling one; the
        // rest then stay undelivered.
        while (!_isClosed && _serverEnd.ToClient.TryDequeue(out byte[]? message))
        {
            listener.OnReceived(message);
        }

        // Looked at only after the queue is drained, so what the server sent before closing
        // arrives first.
        if (!_isClosed && _serverEnd.Cause is { } cause)
        {
            Close(cause);
            listener.OnClosed(cause);
        }
    }

    private void Flush()
    {
        while (_toServer.TryDequeue(out byte[]? message))
        {
            _server.OnReceived(message);
        }
    }

    private sealed class ServerEnd : ILink
    {
        public Queue<byte[]> ToClient { get; } = new();

        public DisconnectCause? Cause { get; private set; }

        public void Send(ReadOnlySpan<byte> message, Delivery delivery)
        {
            if (Cause is null)
            {
                ToClient.Enqueue(message.ToArray());
            }
        }

        /// <summary>
        /// The first cause stands; later closes change nothing.
        /// </summary>
        public void Close(DisconnectCause cause) => Cause ??= cause;
    }
}
