/*
 * Holds StateWire, which reads and writes states directly, to the same bytes and values as the
 * general coder in Wire. One test compares both on well-formed states, the other on damaged and
 * random bytes.
 */
namespace Varo.Server.Tests;

public sealed class StateWireTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-7, 1)]
    [InlineData(int.MaxValue, Limits.STATE_BYTES)]
    public void States_are_read_and_relayed_states_written_as_the_wire_has_them(int view, int length)
    {
        byte[] values = [.. Enumerable.Range(0, length).Select(index => (byte)(index * 7))];
        var relayed = new StateRelayed(Sender: 3, Time: 12.5, view, values);
        var written = new byte[StateWire.RELAYED_HEADER_BYTES + length];

        Assert.True(StateWire.TryReadState(Wire.Encode(new SendState(view, values)), out int readView, out ReadOnlySpan<byte> readValues));
        Assert.Equal(view, readView);
        Assert.Equal(values, readValues.ToArray());
        // The returned length must fill the buffer exactly. The bytes are then compared with the
        // general encoder's.
        Assert.Equal(written.Length, StateWire.WriteRelayed(written, relayed.Sender, relayed.Time, view, values));
        Assert.Equal(Wire.Encode(relayed), written);
    }

    [Fact]
    public void Bytes_read_as_a_state_are_that_state_to_the_full_decoder_too()
    {
        byte[] honest = Wire.Encode(new SendState(5, [1, 2, 3]));
        Gen<byte[]> damaged = Gen.Select(Gen.Int[0, honest.Length - 1], Gen.Byte, Gen.Int[0, honest.Length + 2], (at, value, cut) =>
        {
            // Two spare bytes are added, one byte of the message is overwritten and the whole is
            // cut anywhere, so the samples include messages cut short, whole ones and ones with
            // bytes left over.
            byte[] bytes = [.. honest, 9, 9];
            bytes[at] = value;
            return bytes[..cut];
        });

        Gen.OneOf(damaged, Gen.Byte.Array[0, 40]).Sample(bytes =>
        {
            // The rule runs one way: what TryReadState takes, the full decoder must read alike.
            // Bytes it turns down are not looked at further.
            if (StateWire.TryReadState(bytes, out int view, out ReadOnlySpan<byte> values))
            {
                Assert.True(Wire.TryDecode(bytes, out ClientMessage? decoded));
                var state = Assert.IsType<SendState>(decoded);
                Assert.Equal(view, state.View);
                Assert.Equal(values.ToArray(), state.Values);
            }
        });
    }
}
