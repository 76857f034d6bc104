namespace Varo.Server.Tests;

public sealed class HeldPiecesTests
{
    // Short and long pieces, one that fills a chunk to its last byte, and the longest a link sends.
    private static readonly int[] Lengths = [1, Limits.DATAGRAM_BYTES + 1, 7, HeldPieces.CHUNK_BYTES - sizeof(ushort), 2, 500, 1, HeldPieces.CHUNK_BYTES / 3];

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(40)]
    public void Pieces_come_out_whole_and_in_order_however_many_wait_at_once(int waiting)
    {
        SoilThePool();
        var held = new HeldPieces();
        var taken = new List<byte[]>();
        byte[][] pieces = [.. Enumerable.Range(0, 200).Select(Piece)];

        foreach (byte[] piece in pieces)
        {
            held.Add(piece);
            if (held.Count == waiting)
            {
                taken.Add(held.First.ToArray());
                held.RemoveFirst();
            }
        }

        while (held.Count > 0)
        {
            taken.Add(held.First.ToArray());
            held.RemoveFirst();
        }

        Assert.Equal(pieces, taken);
    }

    [Fact]
    public void Pieces_held_after_a_clear_are_their_own_and_not_what_was_cleared()
    {
        SoilThePool();
        var held = new HeldPieces();
        Enumerable.Range(0, 50).ToList().ForEach(index => held.Add(Piece(index)));
        held.Clear();
        Assert.Equal(0, held.Count);

        byte[][] pieces = [.. Enumerable.Range(100, 30).Select(Piece)];
        Array.ForEach(pieces, piece => held.Add(piece));

        Assert.Equal(pieces, Enumerable.Range(0, pieces.Length).Select(_ =>
        {
            byte[] first = held.First.ToArray();
            held.RemoveFirst();
            return first;
        }));
    }

    // Chunks come back from the pool as they were left. Filled with ones, a chunk used again cannot end a run of pieces
    // by chance where an end mark was not written.
    private static void SoilThePool()
    {
        var soiled = new HeldPieces();
        for (int piece = 0; piece < 64; piece++)
        {
            soiled.Add(Enumerable.Repeat((byte)0xFF, HeldPieces.CHUNK_BYTES / 2).ToArray());
        }

        soiled.Clear();
    }

    private static byte[] Piece(int index) =>
        [.. Enumerable.Range(0, Lengths[index % Lengths.Length]).Select(offset => (byte)((index * 31) + offset))];
}
