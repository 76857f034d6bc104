namespace Varo.Content.Maps;

/// <summary>The kinds of gully that the maps are drawn with, from the roomiest to the tightest.</summary>
internal static class Shapes
{
    public static GullyShape Bowl => new(110f, 58f, 0.75f);

    public static GullyShape Chasm => new(48f, 170f, 3.4f);

    public static GullyShape Dale => new(62f, 42f, 1.0f);

    public static GullyShape Ravine => new(36f, 44f, 1.7f);

    public static GullyShape Gorge => new(34f, 62f, 3.2f);

    public static GullyShape Slot => new(23f, 52f, 5f);
}
