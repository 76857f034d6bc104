/*
 * Fills the player's record with generated ghosts, then times saving and loading it over several
 * rounds. Measure stores one recording from Ghost under a key for each mode, map and course, and
 * passes the save and the load to Time. The saves come first, so that the loads have the full
 * record to read, and a last check looks for lost keys.
 */
namespace Varo.Playtest;

/// <summary>Times saving and loading the record of a player who has a ghost on every course.</summary>
internal static class SaveBench
{
    private const int ROUNDS = 7;
    /// <summary>
    /// At SECONDS_PER_KEY apart, 1150 keys make a flight of about 115 seconds.
    /// </summary>
    private const int KEYS_PER_GHOST = 1150;
    private const float SECONDS_PER_KEY = 0.1f;

    public static Command Create() => Playtests.Command("save", "Times the save of a record with all 200 ghosts.", Measure);

    private static void Measure(ParseResult arguments, Report report)
    {
        using PlayedGame game = new PlayedGame(arguments).Boot();
        game.Until("the login", () => UserAssistant.HasUser);

        string[] ghosts =
        [
            .. from mode in DataConstants.GHOST_MODES
               from map in Enumerable.Range(0, DataConstants.MAP_COUNT)
               from course in Enumerable.Range(0, DataConstants.COURSES_PER_MAP)
               select $"GhostRec_Mde{mode}_Map{map}_Crs{course}_0",
        ];
        // The place in the list is the seed, so a ghost has the same content on every run of the
        // benchmark.
        foreach ((int seed, string key) in ghosts.Index())
        {
            UserAssistant.Prefs.SetBytes(key, Ghost(new RandomSequence(seed)));
        }

        TimeSpan cpuBefore = Environment.CpuUsage.TotalTime;
        List<double> saves = Time(() =>
        {
            UserAssistant.Record.NewChanges();
            UserAssistant.Save(false, result => report.Check(result.isSuccessful, $"The save failed: {result.error}"));
        });
        // Processor time of the whole process over all its threads, averaged, so it can exceed the
        // elapsed time of a save.
        TimeSpan cpuPerSave = (Environment.CpuUsage.TotalTime - cpuBefore) / ROUNDS;
        List<double> loads = Time(() => UserAssistant.Load(null));
        report.Check(ghosts.All(UserAssistant.Prefs.ContainsKey), "A ghost was lost between saving and loading.");

        report["ghosts"] = ghosts.Length;
        report["fileMb"] = Math.Round(FileIO.ReadBytesFromDisk(DataConstants.DEFAULT_USER_FILE).Length / 1e6, 1);
        report["fullSaveMs"] = Median(saves);
        report["saveCpuMs"] = Math.Round(cpuPerSave.TotalMilliseconds);
        report["firstSaveMs"] = Math.Round(saves[0]);
        report["loadAndBackUpMs"] = Median(loads);
    }

    /// <summary>A flight of the usual length that wanders down a map.</summary>
    private static byte[] Ghost(RandomSequence random)
    {
        var flight = FlightRecording.Empty();
        for (int key = 0; key < KEYS_PER_GHOST; key++)
        {
            flight.times.Add(key * SECONDS_PER_KEY);
            // The last key, 1149, lies at height 5500 - 4825.8 = 674.2 before the scatter of up to
            // 100.
            flight.positions.Add(new Vector3(0f, 5500f - key * 4.2f, key * 6.4f) + random.InUnitSphere() * 100f);
            flight.rotations.Add(random.Rotation().Angles);
        }

        return GhostRecord.Write(flight, scoreIsPoints: false);
    }

    private static List<double> Time(Action work) =>
    [
        .. Enumerable.Range(0, ROUNDS).Select(_ =>
        {
            long start = Stopwatch.GetTimestamp();
            work();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }),
    ];

    /// <summary>
    /// With seven rounds this takes index 3, the middle one, so a single slow round hardly matters.
    /// </summary>
    private static double Median(List<double> times) => Math.Round(times.Order().ElementAt(times.Count / 2));
}
