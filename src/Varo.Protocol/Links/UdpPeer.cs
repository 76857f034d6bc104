using System.Buffers;
using System.Buffers.Binary;
using LiteNetLib;

namespace Varo.Protocol;

/// <summary>
/// One end of a UDP connection. Long messages are cut into pieces here rather than by the transport,
/// so that a peer can make this end hold one unfinished message at most.
/// </summary>
internal sealed class UdpPeer(LiteNetPeer peer) : ILink
{
    public const string CONNECTION_KEY = "Varo";

    private const int TIMEOUT_MS = 10_000;
    private const int MAX_UNSENT_PIECES = 16_384;
    private const byte LAST_PIECE = 0;
    private const byte MORE_FOLLOWS = 1;

    private ArrayBufferWriter<byte>? _unfinished;
    private short _lastSent;
    private short _newestReceived;

    // The transport would print a line for each bad datagram, which anyone can send. Failures that matter are reported here.
    static UdpPeer() => NetDebug.Logger = new Silence();

    public static LiteNetManager NewManager(EventBasedLiteNetListener listener) => new(listener)
    {
        AutoRecycle = true,
        DisconnectTimeout = TIMEOUT_MS,
        MaxFragmentsCount = 1,
        MtuOverride = Limits.DATAGRAM_BYTES + 100,
        ReconnectDelay = 300,
        MaxConnectAttempts = 10,
    };

    public static DisconnectCause CauseOf(DisconnectInfo info)
    {
        if (info.AdditionalData is { IsNull: false, AvailableBytes: 1 } data && Enum.IsDefined((DisconnectCause)data.PeekByte()))
        {
            return (DisconnectCause)data.PeekByte();
        }

        return info.Reason switch
        {
            DisconnectReason.Timeout => DisconnectCause.ServerTimedOut,
            DisconnectReason.RemoteConnectionClose or DisconnectReason.DisconnectPeerCalled => DisconnectCause.ConnectionClosed,
            _ => DisconnectCause.ServerNotReachable,
        };
    }

    public void Send(ReadOnlySpan<byte> message, Delivery delivery)
    {
        if (delivery == Delivery.Newest)
        {
            SendNumbered(message);
        }
        else if (peer.GetPacketsCountInReliableQueue(ordered: true) > MAX_UNSENT_PIECES)
        {
            Close(DisconnectCause.TooMuchTraffic);
        }
        else
        {
            SendPieces(message);
        }
    }

    public void Close(DisconnectCause cause) => peer.Disconnect([(byte)cause]);

    public void Receive(ReadOnlySpan<byte> datagram, DeliveryMethod method, ILinkListener listener)
    {
        if (datagram.Length < 2 || method is not (DeliveryMethod.Unreliable or DeliveryMethod.ReliableOrdered))
        {
            Close(DisconnectCause.InvalidMessage);
        }
        else if (method == DeliveryMethod.Unreliable)
        {
            ReceiveNumbered(datagram, listener);
        }
        else if (datagram[0] == LAST_PIECE && _unfinished is null)
        {
            listener.OnReceived(datagram[1..]);
        }
        else
        {
            Gather(datagram[1..], datagram[0] == LAST_PIECE, listener);
        }
    }

    private void SendNumbered(ReadOnlySpan<byte> message)
    {
        Span<byte> datagram = stackalloc byte[sizeof(short) + message.Length];
        BinaryPrimitives.WriteInt16LittleEndian(datagram, ++_lastSent);
        message.CopyTo(datagram[sizeof(short)..]);
        peer.Send(datagram, DeliveryMethod.Unreliable);
    }

    private void ReceiveNumbered(ReadOnlySpan<byte> datagram, ILinkListener listener)
    {
        // The numbers wrap around, so "newer" is the sign of their difference.
        short number = BinaryPrimitives.ReadInt16LittleEndian(datagram);
        if ((short)(number - _newestReceived) > 0)
        {
            _newestReceived = number;
            listener.OnReceived(datagram[sizeof(short)..]);
        }
    }

    private void SendPieces(ReadOnlySpan<byte> message)
    {
        Span<byte> piece = stackalloc byte[1 + Limits.DATAGRAM_BYTES];
        while (!message.IsEmpty)
        {
            int length = Math.Min(message.Length, Limits.DATAGRAM_BYTES);
            piece[0] = length == message.Length ? LAST_PIECE : MORE_FOLLOWS;
            message[..length].CopyTo(piece[1..]);
            peer.Send(piece[..(1 + length)], DeliveryMethod.ReliableOrdered);
            message = message[length..];
        }
    }

    private void Gather(ReadOnlySpan<byte> piece, bool isLast, ILinkListener listener)
    {
        ArrayBufferWriter<byte> message = _unfinished ??= new();
        if (message.WrittenCount + piece.Length > Limits.MESSAGE_BYTES)
        {
            Close(DisconnectCause.TooMuchTraffic);
            return;
        }

        message.Write(piece);
        if (isLast)
        {
            _unfinished = null;
            listener.OnReceived(message.WrittenSpan);
        }
    }

    private sealed class Silence : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args) { }
    }
}
