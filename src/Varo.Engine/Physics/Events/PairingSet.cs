namespace Varo.Engine.Physics;

/// <summary>Pairings in the order they began, which makes the order of callbacks repeatable.</summary>
internal sealed class PairingSet
{
    private readonly List<Pairing> _ordered = [];
    private readonly Dictionary<(ulong, ulong), Pairing> _byKey = [];

    public int Count => _ordered.Count;

    public Pairing this[int index] => _ordered[index];

    public Pairing? Find(Collider a, Collider b) => _byKey.GetValueOrDefault(Pairing.KeyOf(a, b));

    /// <summary>Notes that two colliders are together in this step.</summary>
    public Pairing Confirm(Collider a, Collider b)
    {
        if (Find(a, b) is not { } pairing)
        {
            pairing = new Pairing(a, b);
            _byKey.Add(pairing.Key, pairing);
            _ordered.Add(pairing);
        }

        pairing.IsConfirmed = true;
        return pairing;
    }

    public void RemoveAt(int index)
    {
        _byKey.Remove(_ordered[index].Key);
        _ordered.RemoveAt(index);
    }
}
