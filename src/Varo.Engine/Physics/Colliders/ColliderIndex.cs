namespace Varo.Engine.Physics;

/// <summary>
/// Every collider in play, filed by layer. A layer holds a few hundred at most, so a query simply runs through their boxes:
/// that is as quick as a tree, and there is nothing to rebuild when the whole world shifts.
/// </summary>
internal static class ColliderIndex
{
    private static readonly Shelf[] Shelves = [.. Enumerable.Range(0, LayerMatrix.LAYER_COUNT).Select(_ => new Shelf())];
    private static readonly List<ColliderRecord> Stale = [];

    static ColliderIndex() => FrameLoop.Add(FrameStage.Physics, Simulation.Step);

    /// <summary>What moved, changed shape, or came into or went out of play since the last step.</summary>
    public static List<ColliderRecord> Changed { get; } = [];

    public static void MarkStale(ColliderRecord record)
    {
        if (!record.IsStale)
        {
            record.IsStale = true;
            Stale.Add(record);
        }
    }

    /// <summary>Appends the colliders of some layers whose boxes overlap a region.</summary>
    public static void Find(Bounds region, LayerMask layers, List<ColliderRecord> found)
    {
        Refresh();
        for (int bits = layers.Bits; bits != 0; bits &= bits - 1)
        {
            Shelves[BitOperations.TrailingZeroCount(bits)].Find(region, found);
        }
    }

    public static void Refresh()
    {
        foreach (ColliderRecord record in Stale)
        {
            record.IsStale = false;
            Refile(record);
            if (!record.HasChanged)
            {
                record.HasChanged = true;
                Changed.Add(record);
            }
        }

        Stale.Clear();
    }

    public static void EndStep()
    {
        foreach (ColliderRecord record in Changed)
        {
            record.HasChanged = false;
            record.BoundsAtLastStep = record.Layer >= 0 ? record.Bounds : null;
        }

        Changed.Clear();
    }

    private static void Refile(ColliderRecord record)
    {
        if (record.Layer >= 0)
        {
            Shelves[record.Layer].Remove(record);
        }

        record.Layer = record.Collider.IsRunning ? record.Collider.Owner.Layer : -1;
        if (record.Layer >= 0)
        {
            record.Bounds = record.Collider.Place();
            Shelves[record.Layer].Add(record);
        }
    }

    private sealed class Shelf
    {
        private readonly List<ColliderRecord> _records = [];

        // Beside the records and padded to whole registers, for the one loop that every cast runs.
        private (Vector4 Min, Vector4 Max)[] _boxes = new (Vector4, Vector4)[4];

        public void Add(ColliderRecord record)
        {
            if (_records.Count == _boxes.Length)
            {
                Array.Resize(ref _boxes, _boxes.Length * 2);
            }

            record.Slot = _records.Count;
            _boxes[record.Slot] = (record.Bounds.Min.AsVector4(), record.Bounds.Max.AsVector4());
            _records.Add(record);
        }

        public void Remove(ColliderRecord record)
        {
            int last = _records.Count - 1;
            _boxes[record.Slot] = _boxes[last];
            _records[record.Slot] = _records[last];
            _records[last].Slot = record.Slot;
            _records.RemoveAt(last);
        }

        public void Find(Bounds region, List<ColliderRecord> found)
        {
            (Vector4 min, Vector4 max) = (region.Min.AsVector4(), region.Max.AsVector4());
            ReadOnlySpan<(Vector4 Min, Vector4 Max)> boxes = _boxes.AsSpan(0, _records.Count);
            for (int i = 0; i < boxes.Length; i++)
            {
                if (Vector4.LessThanOrEqualAll(Vector4.MaxNative(boxes[i].Min, min), Vector4.MinNative(boxes[i].Max, max)))
                {
                    found.Add(_records[i]);
                }
            }
        }
    }
}
