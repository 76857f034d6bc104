namespace Varo.Engine.Physics;

/// <summary>All points within a radius of a line; a sphere when both ends are the same.</summary>
public readonly record struct Capsule(Vector3 From, Vector3 To, float Radius)
{
    internal Bounds Bounds => Bounds.Spanning(From, To).Grown(Radius);
}

/// <summary>Any number of capsules that never move against each other, such as the trees of a wood.</summary>
public sealed class CapsuleSet : SceneryShape
{
    private readonly Capsule[] _capsules;
    private readonly BoxTree _tree;

    public CapsuleSet(IEnumerable<Capsule> capsules)
    {
        _capsules = [.. capsules];
        _tree = new BoxTree(Array.ConvertAll(_capsules, capsule => capsule.Bounds));
    }

    internal override Bounds Bounds => _tree.Bounds;

    internal override bool Hit(ref Segment segment)
    {
        bool hit = false;
        foreach (int item in _tree.Along(in segment))
        {
            hit |= segment.HitCapsule(_capsules[item]);
        }

        return hit;
    }

    internal override void Collect(in Bounds region, in Matrix4x4 toWorld, List<Piece> pieces)
    {
        float scale = toWorld.X.Length();
        foreach (int item in _tree.Within(region))
        {
            (Vector3 from, Vector3 to, float radius) = _capsules[item];
            if (_capsules[item].Bounds.Overlaps(region))
            {
                (from, to) = (Vector3.Transform(from, toWorld), Vector3.Transform(to, toWorld));
                pieces.Add(Piece.Of(new Capsule(from, to, radius * scale)));
            }
        }
    }
}
