namespace Varo.Race;

/// <summary>Tunes the bots against players, by map, course and difficulty (0 to 1).</summary>
public static class AiBalancing
{
    public static float SafenessMultiplier(int map) => 1f;

    public static float SpeedMultplier(int map, int course, float difficulty)
    {
        float top = map == MapIndex.Mountain ? 1.05f : 1.06f;
        float speed = (PartyMediator.UseGroupMode, map) switch
        {
            (true, MapIndex.Valley) => Maths.Lerp(0.935f, top * 0.995f, difficulty - 0.2f),
            (true, _) => Maths.Lerp(0.975f, top * 0.995f, difficulty),
            (false, MapIndex.Tropics) => Maths.Lerp(1.01f, top, difficulty) * 1.03f,
            (false, _) => Maths.Lerp(1.01f, top, difficulty),
        };
        return speed * (map, course) switch
        {
            (MapIndex.Alpine, 1) => 1.1f,
            (MapIndex.Alpine, 2) => 0.98f,
            (MapIndex.Alpine, 5) => 0.96f,
            _ => 1f,
        };
    }

    public static float BoostTargetting(int map, float difficulty) =>
        Maths.Lerp(0.7f, 1f, difficulty) * (map is MapIndex.Canyon or MapIndex.Mountain ? 0.5f : 1f);

    public static float BoostMultiplier(int map, float difficulty)
    {
        float boost = PartyMediator.UseGroupMode
            ? Maths.Lerp(map == MapIndex.Valley ? 0.5f : 0.8f, 1f, difficulty * difficulty)
            : Maths.Lerp(0.9f, 1f, difficulty);
        return boost * map switch
        {
            MapIndex.Valley or MapIndex.Mountain => 0.8f,
            MapIndex.Tropics => 1.03f,
            _ => 1f,
        };
    }

    /// <summary>Bots get a head start and, on easier courses, fade later on, so that there is someone to overtake.</summary>
    /// <param name="depth">The bot's authored z.</param>
    /// <param name="difficulty">0 to 1.</param>
    /// <param name="easyMode">One of the game's very first courses.</param>
    public static float PaceAt(float depth, float difficulty, bool easyMode)
    {
        float lead = easyMode ? Maths.Lerp(1.15f, 0.95f, depth / 4000f) : Maths.Lerp(1.05f, 0.98f, depth / 3000f);
        return Maths.Lerp(lead, 1f, difficulty) * Maths.Lerp(1.08f, 1f, depth / 800f);
    }
}
