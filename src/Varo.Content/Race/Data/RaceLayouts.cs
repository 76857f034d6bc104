namespace Varo.Content.Race;

/// <summary>The baked layouts of the five maps, each read when it is first needed.</summary>
public static class RaceLayouts
{
    private static readonly Dictionary<int, RaceLayout> _read = [];

    public static RaceLayout Of(int map)
    {
        if (!_read.TryGetValue(map, out RaceLayout? layout))
        {
            byte[] bytes = File.ReadAllBytes(Path.Combine(App.AssetFolder, RaceLayoutFile.PathOf(map)));
            _read[map] = layout = RaceLayoutFile.Read(bytes);
        }

        return layout;
    }
}
