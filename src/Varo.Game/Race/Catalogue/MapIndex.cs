namespace Varo.Race;

/// <summary>The maps' places in the catalogue, by which saves, courses and peers name them.</summary>
public static class MapIndex
{
    public const int Valley = 0;
    public const int Alpine = 1;
    public const int Canyon = 2;
    public const int Mountain = 3;
    public const int Tropics = 4;
}
