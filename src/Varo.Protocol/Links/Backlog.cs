namespace Varo.Protocol;

/// <summary>What the links of one host have handed to the transport and it has yet to send, in all.</summary>
/// <param name="limit">The most that may wait before the host has to give up on someone.</param>
internal sealed class Backlog(long limit)
{
    public long Bytes { get; private set; }

    public bool IsOver => Bytes > limit;

    public void Add(long bytes) => Bytes += bytes;
}
