namespace Varo.Engine.Physics;

/// <summary>A fixed hierarchy of boxes, which narrows a query to the few items near it.</summary>
internal sealed class BoxTree
{
    private const int ITEMS_PER_LEAF = 4;

    // Depth first, so a node's first child follows it and a walk needs no stack.
    private readonly Node[] _nodes;
    private readonly int[] _items;

    public BoxTree(Bounds[] boxes)
    {
        _items = [.. Enumerable.Range(0, boxes.Length)];
        var nodes = new List<Node>(boxes.Length);
        Split(nodes, boxes, new float[boxes.Length], 0, boxes.Length);
        _nodes = [.. nodes];
    }

    public Bounds Bounds => _nodes[0].Bounds;

    /// <summary>The items near a segment, which may be shortened as the walk goes.</summary>
    public BoxWalk Along(ref readonly Segment segment) => new(this, in segment);

    /// <summary>The items near a region.</summary>
    public BoxWalk Within(in Bounds region) => new(this, region);

    /// <summary>Gives the items of the next leaf that a segment crosses. A walk starts with the cursor at 0.</summary>
    public bool NextAlong(scoped in Segment segment, scoped ref int cursor, out ReadOnlySpan<int> items)
    {
        items = default;
        while (items.IsEmpty && cursor < _nodes.Length)
        {
            items = Visit(ref cursor, _nodes[cursor].Bounds.Clip(segment, out _, out _));
        }

        return !items.IsEmpty;
    }

    /// <summary>Gives the items of the next leaf that overlaps a region.</summary>
    public bool NextWithin(scoped in Bounds region, scoped ref int cursor, out ReadOnlySpan<int> items)
    {
        items = default;
        while (items.IsEmpty && cursor < _nodes.Length)
        {
            items = Visit(ref cursor, _nodes[cursor].Bounds.Overlaps(region));
        }

        return !items.IsEmpty;
    }

    private ReadOnlySpan<int> Visit(scoped ref int cursor, bool touched)
    {
        ref Node node = ref _nodes[cursor];
        cursor = touched ? cursor + 1 : node.Next;
        return touched ? _items.AsSpan(node.First, node.Count) : default;
    }

    private void Split(List<Node> nodes, Bounds[] boxes, float[] keys, int first, int count)
    {
        Bounds bounds = count == 0 ? default : Bounds.Empty;
        foreach (int item in _items.AsSpan(first, count))
        {
            bounds = bounds.Including(boxes[item]);
        }

        int index = nodes.Count;
        nodes.Add(new Node(bounds, first, count, index + 1));
        if (count <= ITEMS_PER_LEAF)
        {
            return;
        }

        Vector3 size = bounds.Size;
        int longest = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        for (int i = first; i < first + count; i++)
        {
            keys[i] = boxes[_items[i]].Centre[longest];
        }

        Array.Sort(keys, _items, first, count);
        Split(nodes, boxes, keys, first, count / 2);
        Split(nodes, boxes, keys, first + count / 2, count - count / 2);
        nodes[index] = new Node(bounds, first, 0, nodes.Count);
    }

    /// <param name="Next">The node that follows everything below this one.</param>
    private readonly record struct Node(Bounds Bounds, int First, int Count, int Next);
}
