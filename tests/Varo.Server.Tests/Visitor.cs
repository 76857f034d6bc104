namespace Varo.Server.Tests;

/// <summary>The bare client end of a link: says what it is told to, and keeps what it hears.</summary>
public sealed class Visitor(IClientLink link) : ILinkListener
{
    private readonly List<ServerMessage> _heard = [];
    private readonly Dictionary<Type, int> _counted = [];

    public IClientLink Link => link;

    public ulong Id { get; private set; }

    public DisconnectCause? Cause { get; private set; }

    public Visitor Greet(ClientMessage hello)
    {
        Id = ((hello as RelayHello)?.Credentials ?? ((PlatformHello)hello).Credentials).AccountId();
        Say(hello).Take();
        return this;
    }

    public Visitor Say(ClientMessage message) => Say(Wire.Encode(message));

    public Visitor Say(byte[] bytes)
    {
        link.Send(bytes, Delivery.Reliable);
        link.Pump(this);
        return this;
    }

    public Visitor Enter(string room, RoomEntry entry = RoomEntry.JoinOrCreate) => Say(new EnterRoom(room, entry, "Name", []));

    public Visitor Call(string name, CallTarget target) => Say(new SendCall(1, name, target, []));

    public Answer Ask(Query query) => Say(new Request(7, query)).TakeOnly<Response>().Single().Answer;

    public T Get<T>(IAnsweredBy<T> query) where T : Answer => Assert.IsType<T>(Ask((Query)query));

    public int Refused(Query query) => Assert.IsType<Failure>(Ask(query)).Code;

    /// <summary>Everything heard since the last time.</summary>
    public ServerMessage[] Take() => TakeOnly<ServerMessage>();

    public T[] TakeOnly<T>()
    {
        link.Pump(this);
        T[] taken = [.. _heard.OfType<T>()];
        _heard.RemoveAll(message => message is T);
        return taken;
    }

    /// <summary>
    /// Everything heard, in order, once so many of one kind have come from a server that answers from another thread;
    /// or what has come when the link ends or a while has passed.
    /// </summary>
    public ServerMessage[] TakeOnce<T>(int count)
    {
        SpinWait.SpinUntil(
            () =>
            {
                link.Pump(this);
                return _heard.OfType<T>().Count() >= count || Cause is not null;
            },
            TimeSpan.FromSeconds(10));
        return Take();
    }

    /// <summary>Takes what has come of one kind, and keeps only its number: how many have come of it in all.</summary>
    public int Heard<T>() => _counted[typeof(T)] = _counted.GetValueOrDefault(typeof(T)) + TakeOnly<T>().Length;

    public void Quit() => link.Close(DisconnectCause.ConnectionClosed);

    void ILinkListener.OnReceived(ReadOnlySpan<byte> message)
    {
        Assert.True(Wire.TryDecode(message, out ServerMessage? decoded), "The server sent what no game would accept.");
        _heard.Add(decoded);
    }

    void ILinkListener.OnClosed(DisconnectCause cause) => Cause = cause;
}
