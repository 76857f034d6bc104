namespace Varo.Race;

/// <summary>The splat sprites of every map.</summary>
public sealed class MapSplatData
{
    /// <summary>By map index.</summary>
    public MapSplat[] _maps = [];

    public Sprite? _whiteSplat;

    /// <summary>One of a map's splats at random. A map beyond the list uses the last one's.</summary>
    public Sprite? GetSplat(int mapIndex) =>
        _maps.Length == 0 ? null : _maps[Maths.Clamp(mapIndex, 0, _maps.Length - 1)].GetRandomSplat();

    public Sprite? GetWhiteSplat() => _whiteSplat;
}

/// <summary>The splat sprites of one map.</summary>
public readonly record struct MapSplat(Sprite[] _splats)
{
    public Sprite? GetRandomSplat() => _splats.Length == 0 ? null : Rng.Shared.Pick(_splats);
}
