using System.Runtime.InteropServices;
using static Varo.Protocol.SystemCalls;

namespace Varo.Protocol;

/// <summary>
/// The unreliable datagrams of a host's links: merged for each link into as few datagrams as fit, framed as the transport
/// frames them, and sent by the host's sender many to a system call on 64-bit Linux, one call each elsewhere. The
/// transport would queue each copy in a pooled packet behind a lock and send each datagram with a call of its own, which
/// with the update of each link cost a busy server more than its rooms did.
/// </summary>
/// <remarks>
/// The host's thread fills one batch while the sender sends the other; they change places only once the sender is idle.
/// </remarks>
internal sealed unsafe class Outbox : IDisposable
{
    private const byte UNRELIABLE = 0;
    private const byte MERGED = 13;
    private const int CONNECTION_SHIFT = 5;
    private const int LENGTH_BYTES = 2;

    // What the transport leaves below its datagram size for a copy to be merged with others.
    private const int MERGE_MARGIN = 20;
    private const int NOT_OFFERED = 38;
    private const int PER_CALL = 64;

    private readonly Socket? _ipv4Socket;
    private readonly Socket? _ipv6Socket;
    private readonly Messages? _messages;
    private readonly SendBatch _sendBatch;
    private Batch _filling = new();
    private Batch _sending = new();
    private long _generation = 1;

    /// <summary>Sends one run of a batch's datagrams through one socket, and tells how many of them went.</summary>
    /// <remarks>Replaceable to see how the sender meets a system that takes only part of what it is given.</remarks>
    internal delegate int SendBatch(Socket socket, ReadOnlySpan<Datagram> datagrams, byte[] data);

    /// <param name="batched">Whether to send many datagrams to a system call where the system can.</param>
    public Outbox(LiteNetManager manager, bool batched, SendBatch? sendBatch = null)
    {
        _ipv4Socket = TransportParts.Ipv4SocketOf(manager);
        _ipv6Socket = TransportParts.Ipv6SocketOf(manager);
        IsBatched = batched && AreOffered;
        if (IsBatched)
        {
            _messages = new Messages(PER_CALL, withData: false);
        }

        _sendBatch = sendBatch ?? SendSome;
    }

    /// <summary>Whether datagrams go many to a system call; chosen once, and given up for good if the system lacks the call.</summary>
    public bool IsBatched { get; private set; }

    /// <summary>Whether the batch being filled holds anything.</summary>
    public bool HasWaiting => _filling.Count > 0;

    /// <summary>
    /// Queues one unreliable copy for a link, merged into the link's last datagram of this batch if it fits there.
    /// </summary>
    /// <param name="open">Where the link's last datagram stands; the link keeps it for the next copy.</param>
    /// <exception cref="ArgumentException">The copy is longer than the link's datagrams.</exception>
    public void Add(LiteNetPeer peer, ref OpenDatagram open, ReadOnlySpan<byte> message)
    {
        int packet = 1 + message.Length;
        int mtu = peer.Mtu;
        if (packet > mtu)
        {
            throw new ArgumentException($"An unreliable message of {message.Length} bytes does not fit in one datagram.", nameof(message));
        }

        byte connection = (byte)(TransportParts.ConnectionNumberOf(peer) << CONNECTION_SHIFT);
        Batch batch = _filling;
        if (open.Generation == _generation && batch.Fits(open.Index, packet, mtu))
        {
            batch.Append(open.Index, (byte)(UNRELIABLE | connection), message);
        }
        else
        {
            // The transport marks a merged datagram's own header with no connection number, only each copy's inside it.
            bool alone = packet + LENGTH_BYTES + 1 + MERGE_MARGIN >= mtu;
            open = new OpenDatagram(_generation, batch.Start(peer, mtu, MERGED, (byte)(UNRELIABLE | connection), message, alone));
        }
    }

    /// <summary>Hands the batch filled so far to be sent, and starts a new one. Only while the sender is idle.</summary>
    public void Swap()
    {
        (_filling, _sending) = (_sending, _filling);
        _filling.Clear();
        _generation++;
    }

    /// <summary>Sends the batch handed over, on the sender's thread, keeping each link's datagrams in their order.</summary>
    public void SendHanded()
    {
        Batch batch = _sending;
        int first = 0;
        while (first < batch.Count)
        {
            // A run of datagrams for one socket, which holds their order too.
            bool isIpv6 = batch.Datagrams[first].IsIpv6;
            int end = first + 1;
            while (end < batch.Count && batch.Datagrams[end].IsIpv6 == isIpv6)
            {
                end++;
            }

            Socket? socket = isIpv6 ? _ipv6Socket : _ipv4Socket;
            while (socket is not null && first < end)
            {
                // A datagram the system refuses is dropped, as an unreliable one may be anywhere on its way.
                int sent = _sendBatch(socket, batch.Datagrams.AsSpan(first, end - first), batch.Data);
                first += Math.Max(sent, 1);
            }

            first = end;
        }

        batch.Clear();
    }

    public void Dispose() => _messages?.Dispose();

    private int SendSome(Socket socket, ReadOnlySpan<Datagram> datagrams, byte[] data)
    {
        if (!IsBatched)
        {
            return SendOne(socket, datagrams[0], data);
        }

        MultiMessage* messages = _messages!.All;
        int count = Math.Min(datagrams.Length, PER_CALL);
        fixed (byte* bytes = data)
        {
            for (int index = 0; index < count; index++)
            {
                Datagram datagram = datagrams[index];
                (int offset, int length) = datagram.Sent;
                _messages.Vectors[index].Base = bytes + offset;
                _messages.Vectors[index].Length = (nuint)length;
                Span<byte> address = datagram.Address.Buffer.Span[..datagram.Address.Size];
                address.CopyTo(new Span<byte>(messages[index].Header.Name, ADDRESS_BYTES));
                messages[index].Header.NameLength = (uint)address.Length;
            }

            while (true)
            {
                int sent = SendMany(socket.Handle, messages, (uint)count, 0);
                if (sent >= 0)
                {
                    return sent;
                }

                int error = Marshal.GetLastPInvokeError();
                if (error == NOT_OFFERED)
                {
                    IsBatched = false;
                    return SendOne(socket, datagrams[0], data);
                }

                if (error != INTERRUPTED)
                {
                    return 0;
                }
            }
        }
    }

    private static int SendOne(Socket socket, Datagram datagram, byte[] data)
    {
        (int offset, int length) = datagram.Sent;
        try
        {
            socket.SendTo(data.AsSpan(offset, length), SocketFlags.None, datagram.Address);
        }
        catch (SocketException)
        {
            // Unreliable: the link's timers find a peer that is gone.
        }
        catch (ObjectDisposedException)
        {
        }

        return 1;
    }

    /// <summary>Where a link's last datagram stands: in the batch of which generation, at which place.</summary>
    internal readonly record struct OpenDatagram(long Generation, int Index);

    /// <summary>One datagram of a batch: where its bytes lie, how many copies it holds, and where it goes.</summary>
    internal struct Datagram
    {
        public int Start;

        // The most bytes the datagram may grow to, which is what the link's datagrams held when it was started.
        public int Room;
        public int Length;
        public int Copies;
        public bool IsFull;
        public bool IsIpv6;
        public SocketAddress Address;

        /// <summary>The bytes that go: a lone copy goes as it is, without the frame that merges copies.</summary>
        public readonly (int Offset, int Length) Sent => Copies == 1 ? (Start + 1 + LENGTH_BYTES, Length - 1 - LENGTH_BYTES) : (Start, Length);
    }

    private sealed class Batch
    {
        private int _used;

        public byte[] Data { get; private set; } = new byte[256 * 1024];

        public Datagram[] Datagrams { get; private set; } = new Datagram[256];

        public int Count { get; private set; }

        public bool Fits(int index, int packet, int mtu) =>
            index < Count && !Datagrams[index].IsFull && Datagrams[index].Length + LENGTH_BYTES + packet <= Math.Min(mtu, Datagrams[index].Room);

        /// <summary>Starts a datagram for a link with one copy, with room for as many more as the link's datagrams hold.</summary>
        public int Start(LiteNetPeer peer, int mtu, byte merged, byte header, ReadOnlySpan<byte> message, bool isFull)
        {
            if (Count == Datagrams.Length)
            {
                Datagrams = [.. Datagrams, .. new Datagram[Datagrams.Length]];
            }

            int room = 1 + LENGTH_BYTES + mtu;
            Reserve(room);
            Data[_used] = merged;
            Datagrams[Count] = new Datagram
            {
                Start = _used,
                Room = mtu,
                Length = 1,
                IsFull = isFull,
                IsIpv6 = peer.AddressFamily == AddressFamily.InterNetworkV6,
                Address = peer.Serialize(),
            };
            _used += room;
            Append(Count, header, message);
            return Count++;
        }

        public void Append(int index, byte header, ReadOnlySpan<byte> message)
        {
            ref Datagram datagram = ref Datagrams[index];
            int end = datagram.Start + datagram.Length;
            BinaryPrimitives.WriteUInt16LittleEndian(Data.AsSpan(end), (ushort)(1 + message.Length));
            Data[end + LENGTH_BYTES] = header;
            message.CopyTo(Data.AsSpan(end + LENGTH_BYTES + 1));
            datagram.Length += LENGTH_BYTES + 1 + message.Length;
            datagram.Copies++;
        }

        public void Clear()
        {
            Array.Clear(Datagrams, 0, Count);
            Count = 0;
            _used = 0;
        }

        private void Reserve(int bytes)
        {
            if (_used + bytes > Data.Length)
            {
                var grown = new byte[Math.Max(2 * Data.Length, _used + bytes)];
                Data.AsSpan(0, _used).CopyTo(grown);
                Data = grown;
            }
        }
    }
}
