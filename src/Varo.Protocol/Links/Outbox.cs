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
/// While the sender is behind, the batch being filled grows with every pump, so it has a bound: states are newest-wins,
/// and copies past it are skipped rather than queued. Past half of it, a source of states such as a room has its copies
/// taken only while it holds less than an equal share of that half: the rooms that filled the batch lose theirs, and the
/// others keep the rest of the bound for their own.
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

    // What a datagram's entry in a batch costs beside its bytes, counted against the bound.
    private const int ENTRY_BYTES = 48;

    private readonly Socket? _ipv4Socket;
    private readonly Socket? _ipv6Socket;
    private readonly Messages? _messages;
    private readonly SendBatch _sendBatch;
    private readonly Batch _first;
    private readonly Batch _second;
    private readonly long _halfBytes;
    private Batch _filling;
    private Batch _sending;
    private long _generation = 1;

    // The sources that have sent states to the batch being filled.
    private int _sources;

    /// <summary>Sends one run of a batch's datagrams through one socket, and tells how many of them went.</summary>
    /// <remarks>Replaceable to see how the sender meets a system that takes only part of what it is given.</remarks>
    internal delegate int SendBatch(Socket socket, ReadOnlySpan<Datagram> datagrams, byte[] data);

    /// <param name="batched">Whether to send many datagrams to a system call where the system can.</param>
    /// <param name="mostBytes">The most memory that the copies waiting in one batch may take.</param>
    public Outbox(LiteNetManager manager, bool batched, long mostBytes, SendBatch? sendBatch = null)
    {
        _first = new Batch(mostBytes);
        _second = new Batch(mostBytes);
        _halfBytes = mostBytes / 2;
        _filling = _first;
        _sending = _second;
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

    /// <summary>Copies skipped because the batch waiting for a sender that had fallen behind was at its bound.</summary>
    public long Skipped { get; private set; }

    /// <summary>The memory that both batches hold, whether in use or not.</summary>
    internal long ReservedBytes => _first.Capacity + _second.Capacity;

    /// <summary>
    /// Queues one unreliable copy for a link, merged into the link's last datagram of this batch if it fits there, or skips
    /// it if the batch is at its bound or its source has had its share.
    /// </summary>
    /// <param name="open">Where the link's last datagram stands; the link keeps it for the next copy.</param>
    /// <param name="source">Where the copy comes from, if it is one of many from there.</param>
    /// <exception cref="ArgumentException">The copy is longer than the link's datagrams.</exception>
    public void Add(LiteNetPeer peer, ref OpenDatagram open, ReadOnlySpan<byte> message, StateSource? source = null)
    {
        int packet = 1 + message.Length;
        int mtu = peer.Mtu;
        if (packet > mtu)
        {
            throw new ArgumentException($"An unreliable message of {message.Length} bytes does not fit in one datagram.", nameof(message));
        }

        bool isAdded = (source is null || !HasHadShare(source, _filling)) && Put(peer, ref open, message, packet, mtu);
        if (!isAdded)
        {
            Skipped++;
        }
        else if (source is not null)
        {
            source.Bytes += LENGTH_BYTES + packet;
        }
    }

    /// <summary>Hands the batch filled so far to be sent, and starts a new one. Only while the sender is idle.</summary>
    public void Swap()
    {
        (_filling, _sending) = (_sending, _filling);
        _filling.Clear();
        _generation++;
        _sources = 0;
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

    /// <summary>Lets each batch give back memory it has long not used. Only while the sender is idle.</summary>
    public void Trim()
    {
        _filling.Trim();
        _sending.Trim();
    }

    public void Dispose() => _messages?.Dispose();

    /// <returns>False when the batch is at its bound.</returns>
    private bool Put(LiteNetPeer peer, ref OpenDatagram open, ReadOnlySpan<byte> message, int packet, int mtu)
    {
        byte connection = (byte)(TransportParts.ConnectionNumberOf(peer) << CONNECTION_SHIFT);
        Batch batch = _filling;
        if (open.Generation == _generation && batch.Fits(open.Index, packet, mtu))
        {
            return batch.Append(open.Index, (byte)(UNRELIABLE | connection), message);
        }

        // The transport marks a merged datagram's own header with no connection number, only each copy's inside it.
        bool alone = packet + LENGTH_BYTES + 1 + MERGE_MARGIN >= mtu;
        if (batch.Start(peer, mtu, MERGED, (byte)(UNRELIABLE | connection), message, alone) is not { } index)
        {
            return false;
        }

        open = new OpenDatagram(_generation, index);
        return true;
    }

    /// <summary>Whether the batch is past half its bound and the source holds an equal share of that half or more.</summary>
    private bool HasHadShare(StateSource source, Batch batch)
    {
        if (source.Batch != _generation)
        {
            source.Batch = _generation;
            source.Bytes = 0;
            _sources++;
        }

        return batch.Bytes > _halfBytes && source.Bytes * _sources >= _halfBytes;
    }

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

        // The bytes kept for the datagram where it starts, which it may outgrow up to its room and a frame.
        public int Reserved;

        // The most bytes the datagram may grow to, which is what the link's datagrams held when it was started.
        public int Room;
        public int Length;
        public int Copies;
        public bool IsFull;
        public bool IsIpv6;
        public SocketAddress Address;

        /// <summary>The bytes that go: a lone copy goes as it is, without the frame that merges copies.</summary>
        public readonly (int Offset, int Length) Sent => Copies == 1 ? (Start + 1 + LENGTH_BYTES, Length - 1 - LENGTH_BYTES) : (Start, Length);

        public readonly int Largest => 1 + LENGTH_BYTES + Room;
    }

    /// <summary>The datagrams of one pump or more, within a bound of memory.</summary>
    private sealed class Batch
    {
        // Enough for a pump of a hundred rooms.
        private const int FIRST_BYTES = 256 * 1024;
        private const int FIRST_DATAGRAMS = 256;

        // A datagram starts with room for a few copies like its first, and moves to the end with twice the room when it
        // outgrows that, so that a batch of short lone copies takes little more than their bytes.
        private const int FIRST_COPIES = 4;

        // A batch that grew while its sender was behind gives back what it no longer uses once it has used under a quarter
        // of it for so many looks in a row, ten seconds of its host's: a busy machine starves the sender now and then, and
        // a batch given back within a second or two was grown again at the next starving, costing the collector.
        private const int SMALL_LOOKS = 400;

        private readonly long _mostBytes;
        private readonly int _firstBytes;
        private int _used;
        private int _peakBytes;
        private int _peakDatagrams;
        private int _smallLooks;

        public Batch(long mostBytes)
        {
            _mostBytes = mostBytes;
            _firstBytes = (int)Math.Min(FIRST_BYTES, mostBytes);
            Data = new byte[_firstBytes];
        }

        public byte[] Data { get; private set; }

        public Datagram[] Datagrams { get; private set; } = new Datagram[FIRST_DATAGRAMS];

        public int Count { get; private set; }

        public long Capacity => Data.Length + ((long)Datagrams.Length * ENTRY_BYTES);

        public long Bytes => _used + ((long)Count * ENTRY_BYTES);

        public bool Fits(int index, int packet, int mtu) =>
            index < Count && !Datagrams[index].IsFull && Datagrams[index].Length + LENGTH_BYTES + packet <= Math.Min(mtu, Datagrams[index].Room);

        /// <summary>Starts a datagram for a link with one copy, with room to grow to what the link's datagrams hold.</summary>
        /// <returns>Where the datagram stands, or null when the batch is at its bound.</returns>
        public int? Start(LiteNetPeer peer, int mtu, byte merged, byte header, ReadOnlySpan<byte> message, bool isFull)
        {
            int copy = LENGTH_BYTES + 1 + message.Length;
            int reserved = isFull ? 1 + copy : Math.Min(1 + LENGTH_BYTES + mtu, 1 + (FIRST_COPIES * copy));
            if (Bytes + reserved + ENTRY_BYTES > _mostBytes)
            {
                return null;
            }

            if (Count == Datagrams.Length)
            {
                var grown = new Datagram[Math.Max(Count + 1, (int)Math.Min(2L * Count, _mostBytes / ENTRY_BYTES))];
                Datagrams.AsSpan().CopyTo(grown);
                Datagrams = grown;
            }

            Reserve(reserved);
            Data[_used] = merged;
            Datagrams[Count] = new Datagram
            {
                Start = _used,
                Reserved = reserved,
                Room = mtu,
                Length = 1,
                IsFull = isFull,
                IsIpv6 = peer.AddressFamily == AddressFamily.InterNetworkV6,
                Address = peer.Serialize(),
            };
            _used += reserved;
            Append(Count, header, message);
            return Count++;
        }

        /// <returns>False when the datagram had to grow for the copy and the batch is at its bound.</returns>
        public bool Append(int index, byte header, ReadOnlySpan<byte> message)
        {
            ref Datagram datagram = ref Datagrams[index];
            int copy = LENGTH_BYTES + 1 + message.Length;
            if (datagram.Length + copy > datagram.Reserved && !Grow(ref datagram, datagram.Length + copy))
            {
                return false;
            }

            int end = datagram.Start + datagram.Length;
            BinaryPrimitives.WriteUInt16LittleEndian(Data.AsSpan(end), (ushort)(1 + message.Length));
            Data[end + LENGTH_BYTES] = header;
            message.CopyTo(Data.AsSpan(end + LENGTH_BYTES + 1));
            datagram.Length += copy;
            datagram.Copies++;
            return true;
        }

        public void Clear()
        {
            _peakBytes = Math.Max(_peakBytes, _used);
            _peakDatagrams = Math.Max(_peakDatagrams, Count);
            Array.Clear(Datagrams, 0, Count);
            Count = 0;
            _used = 0;
        }

        /// <summary>
        /// Gives back what the batch grew to while its sender was behind, once it has long used little of it. Only while
        /// the batch is empty and nothing sends from it.
        /// </summary>
        public void Trim()
        {
            bool isLarge = Data.Length > _firstBytes || Datagrams.Length > FIRST_DATAGRAMS;
            bool isSmall = _peakBytes < Data.Length / 4 && _peakDatagrams < Datagrams.Length / 4;
            _smallLooks = isLarge && isSmall ? _smallLooks + 1 : 0;
            if (_smallLooks >= SMALL_LOOKS && Count == 0)
            {
                Data = new byte[Math.Max(_firstBytes, 2 * _peakBytes)];
                Datagrams = new Datagram[Math.Max(FIRST_DATAGRAMS, 2 * _peakDatagrams)];
                _smallLooks = 0;
            }

            _peakBytes = _used;
            _peakDatagrams = Count;
        }

        // A datagram that ends the bytes of the batch grows where it stands; another moves to the end with twice its room,
        // and its old place stays unused until the batch is cleared.
        private bool Grow(ref Datagram datagram, int needed)
        {
            int reserved = Math.Min(Math.Max(2 * datagram.Reserved, needed), datagram.Largest);
            bool isLast = datagram.Start + datagram.Reserved == _used;
            int more = isLast ? reserved - datagram.Reserved : reserved;
            if (Bytes + more > _mostBytes)
            {
                return false;
            }

            Reserve(more);
            if (!isLast)
            {
                Data.AsSpan(datagram.Start, datagram.Length).CopyTo(Data.AsSpan(_used));
                datagram.Start = _used;
            }

            _used += more;
            datagram.Reserved = reserved;
            return true;
        }

        private void Reserve(int bytes)
        {
            if (_used + bytes > Data.Length)
            {
                var grown = new byte[Math.Max(_used + bytes, (int)Math.Min(2L * Data.Length, _mostBytes))];
                Data.AsSpan(0, _used).CopyTo(grown);
                Data = grown;
            }
        }
    }
}
