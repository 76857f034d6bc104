namespace Varo.Engine.Physics;

/// <summary>Says which layers touch and trigger each other. At first all do. Casts go by their own masks.</summary>
public static class LayerMatrix
{
    internal const int LAYER_COUNT = 32;

    private static readonly LayerMask[] Partners = [.. Enumerable.Repeat(LayerMask.All, LAYER_COUNT)];

    public static void Set(int layer, int other, bool meet)
    {
        Partners[layer] = meet ? Partners[layer] | LayerMask.Of(other) : Partners[layer] & ~LayerMask.Of(other);
        Partners[other] = meet ? Partners[other] | LayerMask.Of(layer) : Partners[other] & ~LayerMask.Of(layer);
    }

    /// <summary>Keeps every layer from every other and from itself.</summary>
    public static void SeparateAll() => Array.Clear(Partners);

    internal static LayerMask PartnersOf(int layer) => Partners[layer];
}
