namespace Varo.Protocol;

/// <summary>
/// Bytes that the links of one host hold in all, against a limit: what waits to be sent, or what is gathered of messages
/// not yet whole.
/// </summary>
/// <param name="limit">The most that may wait before the host has to give up on someone.</param>
internal sealed class Backlog(long limit)
{
    public long Bytes { get; private set; }

    public bool IsOver => Bytes > limit;

    /// <summary>Called as soon as more is added than the limit allows, so that memory never runs far past it.</summary>
    public Action? Overflowed { get; set; }

    public void Add(long bytes)
    {
        Bytes += bytes;
        if (bytes > 0 && IsOver)
        {
            Overflowed?.Invoke();
        }
    }
}
