/*
 * Holds the suit designs and decides which swatches the player may wear. A swatch passes its three
 * conditions to CheckLock, which tests each against the progress kept by GameStateAssistant;
 * nothing is cached here, so an answer follows the current progress. The instance methods walk the
 * catalogue on top of those rules to find new, unannounced or wearable swatches. They identify a
 * suit by its index in designs and a swatch by its index within the design.
 */
using static Varo.UI.SwatchSpecialLock;

namespace Varo.UI;

/// <summary>The suit catalogue and its lock rules. Saves and peers name suits by position, so the order must never change.</summary>
public sealed class SwatchInfo
{
    /// <summary>
    /// Levels are compared with &gt;=, so a silver result also satisfies a bronze lock.
    /// </summary>
    private const int BRONZE = 1;
    private const int SILVER = 2;
    private const int GOLD = MapPoints.GOLD;

    public required SuitDesign[] designs;

    /// <summary>The library name of a suit's material on the running platform.</summary>
    public static string MaterialName(SkinPair pair) =>
        Player.SuitMaterialName(PlatformManager.instance.activePlatform.ResourcesPrefix, pair);

    /// <summary>
    /// The conditions add up, and one that is not set passes: 0 points, None or a zero vector. A
    /// swatch with 250 points and ClockRa needs both the points and the completed races.
    /// </summary>
    public static bool CheckLock(int pointsRequired, SwatchSpecialLock specialLock, Vector3 progressLock) =>
        CheckPointLock(pointsRequired) && CheckSpecialLock(specialLock) && CheckProgressLock(progressLock);

    /// <summary>
    /// Reaching the number exactly is enough: 250 points open a lock of 250.
    /// </summary>
    public static bool CheckPointLock(int pointsRequired) =>
        pointsRequired == 0 || GameStateAssistant.RetrieveTotalUserPoints() >= pointsRequired;

    /// <summary>
    /// The components are cut to whole numbers. For (1, 2, 5), the progress returned for mode 1 on
    /// map 2 must be at least 5. Only the whole vector being zero means no condition, so (0, 0, 3)
    /// still is one.
    /// </summary>
    public static bool CheckProgressLock(Vector3 progressLock) =>
        progressLock == Vector3.Zero
        || GameStateAssistant.CheckCurrentProgress((int)progressLock.X, (int)progressLock.Y) >= (int)progressLock.Z;

    /// <summary>
    /// None and ModeProgress have no arm and pass through the default. So does a member newly added
    /// to the enum, which leaves its swatch open to everyone until it gets an arm here.
    /// </summary>
    public static bool CheckSpecialLock(SwatchSpecialLock specialLock) => specialLock switch
    {
        AllBronze => GameStateAssistant.RetrieveUserPointsLevel() >= BRONZE,
        AllSilver => GameStateAssistant.RetrieveUserPointsLevel() >= SILVER,
        AllGold => GameStateAssistant.RetrieveUserPointsLevel() >= GOLD,

        ValleySilver => HasMedals(MapIndex.Valley, SILVER),
        ValleyGold => HasMedals(MapIndex.Valley, GOLD),
        AlpineSilver => HasMedals(MapIndex.Alpine, SILVER),
        AlpineGold => HasMedals(MapIndex.Alpine, GOLD),
        CanyonSilver => HasMedals(MapIndex.Canyon, SILVER),
        CanyonGold => HasMedals(MapIndex.Canyon, GOLD),
        ChinaSilver => HasMedals(MapIndex.Mountain, SILVER),
        ChinaGold => HasMedals(MapIndex.Mountain, GOLD),
        HawaiiSilver => HasMedals(MapIndex.Tropics, SILVER),
        HawaiiGold => HasMedals(MapIndex.Tropics, GOLD),

        ValleyRa => HasCompleted(GameMode.Race, MapIndex.Valley),
        AlpineRa => HasCompleted(GameMode.Race, MapIndex.Alpine),
        CanyonRa => HasCompleted(GameMode.Race, MapIndex.Canyon),
        ChinaRa => HasCompleted(GameMode.Race, MapIndex.Mountain),
        HawaiiRa => HasCompleted(GameMode.Race, MapIndex.Tropics),
        ClockRa => HasCompleted(GameMode.Race, GameStateAssistant.ALL_MAPS),

        ValleyTA => HasCompleted(GameMode.TimeAttack, MapIndex.Valley),
        AlpineTA => HasCompleted(GameMode.TimeAttack, MapIndex.Alpine),
        CanyonTA => HasCompleted(GameMode.TimeAttack, MapIndex.Canyon),
        ChinaTA => HasCompleted(GameMode.TimeAttack, MapIndex.Mountain),
        HawaiiTA => HasCompleted(GameMode.TimeAttack, MapIndex.Tropics),
        ClockTA => HasCompleted(GameMode.TimeAttack, GameStateAssistant.ALL_MAPS),

        ValleySA => HasCompleted(GameMode.ScoreChallenge, MapIndex.Valley),
        AlpineSA => HasCompleted(GameMode.ScoreChallenge, MapIndex.Alpine),
        CanyonSA => HasCompleted(GameMode.ScoreChallenge, MapIndex.Canyon),
        ChinaSA => HasCompleted(GameMode.ScoreChallenge, MapIndex.Mountain),
        HawaiiSA => HasCompleted(GameMode.ScoreChallenge, MapIndex.Tropics),
        ClockSA => HasCompleted(GameMode.ScoreChallenge, GameStateAssistant.ALL_MAPS),

        ClockAdv => HasCompleted(GameMode.Adventure, GameStateAssistant.ALL_MAPS),
        ClockVaro => GameStateAssistant.CheckTotalProgress(),
        _ => true,
    };

    /// <summary>
    /// Builds up to two parts, points first. Trim removes the line break left over when one is
    /// missing: 500 with None gives "Get 500 Points", and 0 with AllGold gives only the medal text.
    /// Milestones without an arm add nothing.
    /// </summary>
    public static string GetLockMessage(int pointsRequired, SwatchSpecialLock specialLock)
    {
        string points = pointsRequired > 0 ? $"Get {pointsRequired} Points" : "";
        string special = specialLock switch
        {
            AllBronze => "Obtain Bronze On\nEvery Course",
            AllSilver => "Obtain Silver On\nEvery Course",
            AllGold => "Obtain Gold On\nEvery Course",
            _ => "",
        };
        return $"{points}\n{special}".Trim();
    }

    /// <summary>
    /// The index is taken over the whole array, before any filtering, because IsNew looks up the
    /// saved record by it. Filtering by platform first would shift the numbers.
    /// </summary>
    public bool IsAnyNew() => designs.Where((design, suit) => design.IsOffered() && design.IsNew(suit)).Any();

    /// <summary>The first swatch that the player has earned and not been told of.</summary>
    public SkinPair? FindUnannounced() =>
        (from suit in designs.Index()
         where suit.Item.IsOffered()
         from swatch in suit.Item.swatches.Index()
         where swatch.Item.HasLock() && !GameStateAssistant.GetSkinData(suit.Index, swatch.Index).unlocked
         where swatch.Item.IsUnlocked()
         select (SkinPair?)new SkinPair(suit.Index, swatch.Index)).FirstOrDefault();

    /// <summary>The first swatch of a design that may be worn; 0 when there is none.</summary>
    public int DefaultSwatch(int suit) =>
        Math.Max(0, Array.FindIndex(designs.ElementAtOrDefault(suit).swatches ?? [], swatch => swatch.IsUnlocked()));

    /// <summary>The nearest pair that the catalogue has. A stored one may come from another version or a damaged file.</summary>
    public SkinPair Clamp(SkinPair pair)
    {
        // The suit is settled first, since it decides the range of the colour. With three designs,
        // (7, -2) becomes (2, 0). A design without swatches gives colour 0, but designs itself
        // must not be empty, as Math.Clamp throws when the maximum lies below the minimum.
        int suit = Math.Clamp(pair.skin, 0, designs.Length - 1);
        return new SkinPair(suit, Math.Clamp(pair.colour, 0, Math.Max(0, designs[suit].swatches.Length - 1)));
    }

    private static bool HasMedals(int map, int level) => GameStateAssistant.RetrieveHighestMapLevel(map) >= level;

    private static bool HasCompleted(GameMode mode, int map) => GameStateAssistant.CheckFinalProgress((int)mode, map);
}
