using System.Globalization;

namespace Adventure;

/// <summary>A place noted while flying, for laying out collectables. Its text is the map, x, y and z between blanks.</summary>
public readonly record struct AdventureSavedLocation(Vector3 position, int map)
{
    public AdventureSavedLocation(string text)
        : this(Vector3.Zero, -1)
    {
        if (text.Split(' ') is not [string mapText, string x, string y, string z, ..])
        {
            Log.Error($"ERROR: Adventure Location String Is Invalid! ({text})");
            return;
        }

        map = int.Parse(mapText, CultureInfo.InvariantCulture);
        position = new Vector3(Coordinate(x), Coordinate(y), Coordinate(z));
    }

    public override string ToString() => FormattableString.Invariant($"{map} {position.X} {position.Y} {position.Z}");

    private static float Coordinate(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
