/*
 * Makes a copy at an asset's first Get and returns that same one until Sweep disposes of it.
 * Callers should therefore fetch it anew for each use.
 */
namespace Varo.Desktop.Rendering;

/// <summary>The device's copies of the engine's assets. A copy that has gone unused for a while is given back.</summary>
internal sealed class DeviceCopies<TAsset, TCopy>(Func<TAsset, TCopy> make)
    where TAsset : class
    where TCopy : IDisposable
{
    private const double IDLE_SECONDS = 30;

    /// <summary>
    /// Keyed by identity, so two assets with equal contents keep separate copies.
    /// </summary>
    private readonly Dictionary<TAsset, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private double _nextSweep;

    public TCopy Get(TAsset asset)
    {
        if (!_entries.TryGetValue(asset, out Entry? entry))
        {
            _entries[asset] = entry = new Entry(make(asset));
        }

        entry.LastUsed = Clock.RealTime;
        return entry.Copy;
    }

    public void Sweep()
    {
        if (Clock.RealTime < _nextSweep)
        {
            return;
        }

        // Sweeps come at least 30 seconds apart, so a copy last used just after one may stay
        // nearly 60.
        _nextSweep = Clock.RealTime + IDLE_SECONDS;
        foreach ((TAsset asset, Entry entry) in _entries)
        {
            if (Clock.RealTime - entry.LastUsed > IDLE_SECONDS)
            {
                entry.Copy.Dispose();
                _entries.Remove(asset);
            }
        }
    }

    private sealed class Entry(TCopy copy)
    {
        public TCopy Copy => copy;

        public double LastUsed { get; set; }
    }
}
