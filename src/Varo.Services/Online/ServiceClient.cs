namespace Varo.Services.Online;

/// <summary>What both clients share: one link at a time, whose messages arrive only inside <see cref="Pump"/>.</summary>
public abstract class ServiceClient(ServerLinks links) : ILinkListener
{
    private IClientLink? _link;

    /// <summary>How long a connection outlasts a game that runs no frames.</summary>
    public TimeSpan BackgroundTimeout { get; set; } = TimeSpan.FromMinutes(2);

    protected ServerLinks Links => links;

    protected bool HasLink => _link is not null;

    public virtual void Pump() => _link?.Pump(this);

    public abstract void Disconnect();

    void ILinkListener.OnReceived(ReadOnlySpan<byte> bytes)
    {
        if (Wire.TryDecode(bytes, out ServerMessage? message))
        {
            Receive(message);
        }
    }

    void ILinkListener.OnClosed(DisconnectCause cause)
    {
        _link = null;
        OnLinkLost(cause);
    }

    internal void Send(ClientMessage message) => _link?.Send(message);

    protected abstract void Receive(ServerMessage message);

    protected abstract void OnLinkLost(DisconnectCause cause);

    protected void OpenLink(string address, ClientMessage greeting)
    {
        CloseLink();
        _link = links.Open(address, BackgroundTimeout);
        _link.Send(greeting);
    }

    protected void CloseLink()
    {
        _link?.Close(DisconnectCause.ConnectionClosed);
        _link = null;
    }
}
