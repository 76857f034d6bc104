namespace Varo.Protocol;

/// <summary>
/// The pieces a link holds past its window, packed with their lengths into chunks from a pool that all links share, and
/// taken out in the order they came.
/// </summary>
/// <remarks>
/// A peer that has stopped reading holds its pieces for seconds, long enough for ordinary arrays to be copied by the
/// collector from one generation to the next, which paused the server for milliseconds whenever readers hung. The chunks
/// are pinned, so the collector counts them old from the start and never moves them, and they are used again.
/// </remarks>
internal sealed class HeldPieces
{
    public const int CHUNK_BYTES = 8 * 1024;

    private const int LENGTH_BYTES = sizeof(ushort);

    // Enough for about fifteen links at their limit; chunks handed back past this are left to the collector.
    private const int MOST_KEPT = 4096;

    private static readonly Stack<byte[]> Free = new();

    private readonly Queue<byte[]> _chunks = new();
    private byte[]? _newest;
    private int _readAt;
    private int _writeAt;

    public int Count { get; private set; }

    /// <summary>
    /// Makes chunks ahead, up to as many as are kept. Pinned memory made while readers hang would start a background
    /// collection just then; a server makes its chunks when it starts.
    /// </summary>
    public static void Reserve()
    {
        lock (Free)
        {
            while (Free.Count < MOST_KEPT)
            {
                Free.Push(GC.AllocateUninitializedArray<byte>(CHUNK_BYTES, pinned: true));
            }
        }
    }

    /// <summary>The piece that has waited longest, valid until the next change.</summary>
    public ReadOnlySpan<byte> First
    {
        get
        {
            byte[] oldest = _chunks.Peek();
            return oldest.AsSpan(_readAt + LENGTH_BYTES, BinaryPrimitives.ReadUInt16LittleEndian(oldest.AsSpan(_readAt)));
        }
    }

    public void Add(ReadOnlySpan<byte> piece)
    {
        if (piece.IsEmpty || LENGTH_BYTES + piece.Length > CHUNK_BYTES)
        {
            throw new ArgumentOutOfRangeException(nameof(piece), piece.Length, "A held piece must fit a chunk.");
        }

        if (_newest is null || _writeAt + LENGTH_BYTES + piece.Length > CHUNK_BYTES)
        {
            // A zero length tells the reader that the rest of the chunk is empty.
            if (_newest is not null && _writeAt + LENGTH_BYTES <= CHUNK_BYTES)
            {
                BinaryPrimitives.WriteUInt16LittleEndian(_newest.AsSpan(_writeAt), 0);
            }

            _newest = Rent();
            _chunks.Enqueue(_newest);
            _writeAt = 0;
        }

        BinaryPrimitives.WriteUInt16LittleEndian(_newest.AsSpan(_writeAt), (ushort)piece.Length);
        piece.CopyTo(_newest.AsSpan(_writeAt + LENGTH_BYTES));
        _writeAt += LENGTH_BYTES + piece.Length;
        Count++;
    }

    public void RemoveFirst()
    {
        byte[] oldest = _chunks.Peek();
        _readAt += LENGTH_BYTES + BinaryPrimitives.ReadUInt16LittleEndian(oldest.AsSpan(_readAt));
        if (--Count == 0)
        {
            Clear();
        }
        else if (_readAt + LENGTH_BYTES > CHUNK_BYTES || BinaryPrimitives.ReadUInt16LittleEndian(oldest.AsSpan(_readAt)) == 0)
        {
            Return(_chunks.Dequeue());
            _readAt = 0;
        }
    }

    /// <summary>Drops every piece and hands back every chunk.</summary>
    public void Clear()
    {
        while (_chunks.TryDequeue(out byte[]? chunk))
        {
            Return(chunk);
        }

        _newest = null;
        _readAt = 0;
        _writeAt = 0;
        Count = 0;
    }

    // The host's thread holds and hands back pieces, but a link of a game may be used from another.
    private static byte[] Rent()
    {
        lock (Free)
        {
            if (Free.TryPop(out byte[]? chunk))
            {
                return chunk;
            }
        }

        return GC.AllocateUninitializedArray<byte>(CHUNK_BYTES, pinned: true);
    }

    private static void Return(byte[] chunk)
    {
        lock (Free)
        {
            if (Free.Count < MOST_KEPT)
            {
                Free.Push(chunk);
            }
        }
    }
}
