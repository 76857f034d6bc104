namespace Varo.Protocol;

/// <summary>
/// Where many links' states come from, such as a room: while a host's sender is behind, each source that has filled its
/// share of what waits for it loses its states first, and a quiet one keeps all of its own. Made once for each source, so
/// that sending through it allocates nothing.
/// </summary>
public sealed class StateSource
{
    /// <summary>The batch that <see cref="Bytes"/> counts for; none at first.</summary>
    internal long Batch { get; set; }

    /// <summary>What the source's states take of that batch.</summary>
    internal long Bytes { get; set; }
}
