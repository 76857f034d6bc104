namespace Varo.Engine.Physics;

/// <summary>The items of a <see cref="BoxTree"/> near a segment or a region, one at a time, for a <c>foreach</c>.</summary>
internal ref struct BoxWalk
{
    private readonly BoxTree _tree;

    // Held by reference and read again at each leaf, so that a hit which shortens the segment passes over the leaves
    // beyond it. Null when the walk is through a region.
    private readonly ref readonly Segment _segment;

    private readonly Bounds _region;
    private int _cursor;
    private ReadOnlySpan<int> _items;
    private int _index;

    public BoxWalk(BoxTree tree, ref readonly Segment segment)
    {
        _tree = tree;
        _segment = ref segment;
    }

    public BoxWalk(BoxTree tree, in Bounds region)
    {
        _tree = tree;
        _region = region;
    }

    public readonly int Current => _items[_index];

    public readonly BoxWalk GetEnumerator() => this;

    public bool MoveNext()
    {
        if (++_index < _items.Length)
        {
            return true;
        }

        _index = 0;
        return Unsafe.IsNullRef(in _segment)
            ? _tree.NextWithin(_region, ref _cursor, out _items)
            : _tree.NextAlong(_segment, ref _cursor, out _items);
    }
}
