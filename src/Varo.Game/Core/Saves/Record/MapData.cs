namespace Quor.DataStore;

/// <summary>One map's best results by mode and course: seconds or points, and 0 for none.</summary>
public sealed class MapData
{
    public Dictionary<GameMode, List<float>> Data;

    public MapData()
        : this([]) => Validate();

    public MapData(Dictionary<GameMode, List<float>> data) => Data = data;

    /// <summary>Gives every mode a list, since a stored record may lack any of them.</summary>
    public void Validate()
    {
        Data ??= [];
        foreach (GameMode mode in Enum.GetValues<GameMode>().Union(Data.Keys).ToArray())
        {
            Data[mode] = Data.GetValueOrDefault(mode) ?? [];
        }
    }

    /// <summary>Keeps the better result of every course.</summary>
    public void Merge(MapData remoteMapData)
    {
        foreach ((GameMode mode, List<float> remote) in remoteMapData.Data)
        {
            if (!Data.TryAdd(mode, remote))
            {
                Data[mode].MergeWith(remote, Better(mode));
            }
        }
    }

    /// <summary>Whether <see cref="Merge"/> would improve no result here.</summary>
    public bool Covers(MapData remoteMapData) =>
        remoteMapData.Data.All(entry => Data.TryGetValue(entry.Key, out List<float>? local)
            ? local.Covers(entry.Value, Better(entry.Key), NoResult)
            : entry.Value.All(NoResult));

    private static Func<float, float, float> Better(GameMode mode) =>
        mode is GameMode.Race or GameMode.TimeAttack ? BetterTime : MathF.Max;

    private static bool NoResult(float score) => score == 0f;

    private static float BetterTime(float a, float b) => a == 0f ? b : b == 0f ? a : MathF.Min(a, b);
}
