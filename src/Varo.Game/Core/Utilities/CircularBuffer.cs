namespace Varo.Core;

/// <summary>A ring of samples, read in the order written. Writers must keep it from overflowing.</summary>
public sealed class CircularBuffer(int size)
{
    private readonly float[] _buffer = new float[size];

    // Either position may equal the capacity, which is how a full ring differs from an empty one.
    private int _start;
    private int _end;

    public int Length() => _buffer.Length;

    public int BufferedSize() => _end < _start ? _end + _buffer.Length - _start : _end - _start;

    public void Feed(float input)
    {
        _end %= _buffer.Length;
        _buffer[_end++] = input;
    }

    /// <summary>Writes the first <paramref name="length"/> samples, or as many of the last of them as fit.</summary>
    public void Feed(float[] input, int length)
    {
        ReadOnlySpan<float> block = input.AsSpan(0, length)[Math.Max(0, length - _buffer.Length)..];
        int first = Math.Min(_buffer.Length - _end, block.Length);
        block[..first].CopyTo(_buffer.AsSpan(_end));
        block[first..].CopyTo(_buffer);
        _end = first < block.Length ? block.Length - first : _end + first;
    }

    /// <summary>Takes up to <paramref name="length"/> samples, oldest first, and returns how many there were.</summary>
    public int CopyBufferTo(float[] dest, int length)
    {
        int count = Math.Min(BufferedSize(), length);
        int first = Math.Min(count, _buffer.Length - _start);
        _buffer.AsSpan(_start, first).CopyTo(dest);
        _buffer.AsSpan(0, count - first).CopyTo(dest.AsSpan(first));
        _start = first < count ? count - first : _start + first;
        return count;
    }
}
