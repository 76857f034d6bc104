/*
 * Follows the player record through login, load, validation and save, on a sound disk and on ones
 * that refuse work. Stored files are written first, then a login or a direct load runs, and the
 * record in memory is compared with what is on disk and with the log. The record, the data folder,
 * the old Preferences and the log are shared by the steps of a test, so their order matters.
 * Further tests pin the save's exact bytes, feed the loader altered texts, and move data of older
 * layouts into the record.
 */
using static Varo.Tests.Core.Saves;

namespace Varo.Tests.Core;

public sealed class LoginTests
{
    /// <summary>
    /// The first name under which an unreadable save is kept; later ones count upwards.
    /// </summary>
    private const string KEPT = "LocalUser_UNREADABLE_1";

    [Fact]
    public void A_first_start_writes_the_save_and_a_later_one_only_its_backup() => Fresh.Run(() =>
    {
        UserAssistant.Login(null);
        Assert.Equal((true, false), (FileIO.FileExists(MAIN), FileIO.FileExists(BACKUP)));

        // The first Save() is followed by a line saying that data was saved, and belongs to the
        // backup written while loading. The closing Save() has no such line after it.
        string[] usual =
            ["Login()", "Load()", "User Data Exists: True", "Save()", "User Data Saved: True", "User Data Loaded: True", "LoginComplete", "Save()"];
        Logged.Infos.Clear();
        UserAssistant.Login(null);
        Assert.Equal(usual, Logged.Infos.Select(line => line.Replace("UserAssistant - ", "")));
        Assert.Equal(FileIO.ReadBytesFromDisk(MAIN), FileIO.ReadBytesFromDisk(BACKUP));

        // Penalties can take a score below nothing, which is still no loss against a backup without one.
        foreach (float[] scores in (float[][])[[0f, 500f], [-5f, 500f]])
        {
            // In the second round the save holds -5 where the backup from the first holds 0. Were
            // that taken for a loss, the log would differ from a usual start.
            UserAssistant.Record.Scores[0].Data[GameMode.ScoreChallenge] = [.. scores];
            UserAssistant.Record.NewChanges();
            UserAssistant.Save(false);
            // Leaves only the coming login in the log, so the comparison after the loop sees the
            // last round alone.
            Logged.Infos.Clear();
            UserAssistant.Login(null);
        }

        Assert.Equal(usual, Logged.Infos.Select(line => line.Replace("UserAssistant - ", "")));
        Assert.Equal(FileIO.ReadBytesFromDisk(MAIN), FileIO.ReadBytesFromDisk(BACKUP));
    });

    [Fact]
    public void The_save_format_does_not_change() => Fresh.Run(() =>
    {
        const string TEXT = """
            {"_username":"User","_userId":"MockUser","_scores":[{"Data":{"Race":[61.25,0,70],"TimeAttack":[],"ScoreChallenge":[900],
            "Adventure":[]}}],"_totalPoints":4,"_points":[{"mapIndex":0,"course":[3,-1,0]}],"_collectables":[{"mapIndex":0,
            "collectables":[true,false]}],"_collectableBestRun":[1],"_unlockedSkins":[[],[{"unlocked":true,"seen":false}]],
            "_selectedSkin":{"skin":1,"colour":0},"_prefs":{"_intPrefs":{"TipIndex":2},"_floatPrefs":{"MusicVolume":-7.5},
            "_stringPrefs":{"PatchNotes_Seen":"1.0.0"},"_bytePrefs":{"GhostRec_Mde1_Map0_Crs0_0":[82,0,255]}},
            "<IsChanged>k__BackingField":true}
            """;
        // Stands for a save already on a player's disk. Regenerating it would make the test pass
        // without showing that existing saves still load.
        byte[] pinned = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Core/Saves/Pinned.save"));

        LocalUser record = FileIO.Deserialize<LocalUser>(pinned, true)!;

        // The constant is wrapped only for reading; its line breaks are removed because the real
        // text has none.
        Assert.Equal(TEXT.ReplaceLineEndings(""), FileIO.SerializeToString(record, false));
        // Reading and writing must give the same bytes again, so field order, number forms and
        // scrambling are all pinned.
        Assert.Equal(pinned, FileIO.SerializeToBytes(record, true));
    });

    [Fact]
    public void Without_any_readable_save_the_load_fails_and_the_game_starts_afresh() => Fresh.Run(() =>
    {
        // Occupies the first name, so the broken save has to go to number 2 and the file kept
        // earlier must not be overwritten.
        FileIO.WriteToDisk("earlier", KEPT);
        FileIO.WriteToDisk("broken", MAIN);

        UserAssistant.Load(result => Assert.False(result.isSuccessful));
        Start();

        Logged.ExpectError("UserAssistant() - LoadFromDisk : ");
        Logged.ExpectError(UserAssistant.AFRESH_TITLE);
        Assert.Equal(0, PointsIn(MAIN));
        Assert.Equal(["earlier", "broken"], new[] { KEPT, "LocalUser_UNREADABLE_2" }.Select(name => FileIO.ReadFromDisk<string>(name)));
    });

    [Fact]
    public void A_save_that_cannot_be_set_aside_is_not_overwritten() => Fresh.Run(() =>
    {
        Store(BACKUP, points: 5);
        FileIO.WriteToDisk("broken", MAIN);
        // With moves failing, the broken save cannot be put under another name, and writing a new
        // one would destroy it.
        Disk(null) = new TroubledDisk(movesFail: true);

        Start();

        // The session runs on the backup's 5 points while the main file keeps its broken content.
        Assert.Equal((5, "broken"), (Points, FileIO.ReadFromDisk<string>(MAIN)));
        Assert.Contains(Logged.Warnings, line => line.StartsWith("User failed to login"));
        Logged.ExpectError(UserAssistant.UNSAVED_TITLE);
        Logged.ExpectError(UserAssistant.DAMAGED_TITLE);
    });

    [Fact]
    public void A_save_that_cannot_be_written_keeps_the_old_file_and_tells_the_player_once_per_failing_spell() => Fresh.Run(() =>
    {
        Start();
        var display = new MessageList();
        ErrorReporter.Link(display);
        string blocked = FileIO.GetSaveLocationPrefix() + MAIN + ".tmp";

        // A folder where the new file would be written fails every write, as a read-only or full disk does.
        foreach ((bool writable, int kept) in ((bool, int)[])[(false, 0), (false, 0), (true, 3), (false, 3)])
        {
            if (writable)
            {
                Directory.Delete(blocked);
            }
            else
            {
                // Creating a folder that exists does nothing, so the second round simply stays
                // blocked.
                Directory.CreateDirectory(blocked);
            }

            UserAssistant.Record.TotalPoints++;
            UserAssistant.Record.NewChanges();
            UserAssistant.Save(false);
            // Memory counts 1, 2, 3, 4 while the file holds 0, 0, 3, 3, because a failed write
            // leaves the last good save in place.
            Assert.Equal(kept, PointsIn(MAIN));
        }

        // Three writes failed but only two messages came: rounds one and two are a single spell,
        // the success in round three ends it, and round four begins another.
        Assert.Equal(2, display.Count);
        Assert.All(display, message => Assert.StartsWith(UserAssistant.UNSAVED_TITLE + ": The save could not be written: ", message));
        // The record must still count as changed after a failed write, or a later save would see
        // nothing to do.
        Assert.True(UserAssistant.Record.IsChanged);
        Logged.ExpectError(UserAssistant.UNSAVED_TITLE);
    });

    [Fact]
    public void Whatever_a_stored_record_lacks_is_created() => Fresh.Run(() =>
    {
        // Puts null at several depths, leaves out fields and whole lists, and uses a map index of
        // 99, so each part has to be filled in separately.
        FileIO.WriteToDisk(
            """
            {"_scores":[null,{"Data":null},{"Data":{"Race":null}}],"_points":[{"mapIndex":99},{}],"_collectables":[{},{}],
            "_collectableBestRun":null,"_unlockedSkins":[null,[null]],"_prefs":{"_intPrefs":null,"_stringPrefs":{"Seen":null}}}
            """,
            MAIN);

        Start();

        UseEverything();
        Assert.Equal(("MockUser", "none"), (UserAssistant.Record.UserId, UserAssistant.Prefs.GetString("Seen", "none")));
        // The text stores neither a total nor any course results, so the 15 points come from
        // UseEverything alone.
        Assert.Equal(15, Points);
        Assert.All(Enumerable.Range(0, DataConstants.MAP_COUNT), map => Assert.Equal([true], GameStateAssistant.RetrieveCollectables(map)));
    });

    [Fact]
    public void No_change_to_a_save_keeps_the_game_from_starting() => Fresh.Run(() =>
    {
        byte[] pinned = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Core/Saves/Pinned.save"));
        // Damage is done to the plain text and scrambled again afterwards, so that it reaches the
        // JSON reader and not just the unscrambling.
        string sound = Encoding.UTF8.GetString(Obfuscator.DeObfuscate(pinned));
        string[] junk = ["", "null", "[", "]", "{", "}", ",", ":", "\"", "\\", "-", "9999999999", "2147483647", "NaN", "{}", "[]"];
        // The fixed seed makes the rounds repeatable, so a failing text can be produced again.
        var random = new RandomSequence(1);
        for (int round = 0; round < 400; round++)
        {
            int at = random.Range(0, sound.Length);
            // Swaps a short stretch, possibly an empty one, for a piece of junk. Every round
            // starts from the sound text, so damage does not pile up, and Math.Min keeps the cut
            // inside it.
            string text = sound[..at] + random.Pick(junk) + sound[Math.Min(sound.Length, at + random.Range(0, 12))..];
            File.WriteAllBytes(FileIO.GetSaveLocationPrefix() + MAIN, Obfuscator.Obfuscate(Encoding.UTF8.GetBytes(text)));

            UserAssistant.Load(null);
            DataValidation.PostLoginValidate(null);
            // A record can load without complaint and still hold a hole, which shows only once it
            // is used.
            UseEverything();
        }

        // Failed loads are expected and removed by their prefix; errors of another kind stay in
        // the log.
        Logged.Errors.RemoveAll(error => error.StartsWith("UserAssistant() - LoadFromDisk"));
    });

    [Fact]
    public void Data_of_earlier_versions_moves_into_the_record_once() => Fresh.Run(() =>
    {
        const string GHOST = "GhostRec_Mde1_Map3_Crs19_0";
        // Holds no total, so the 5 points have to be worked out from the courses. It does hold a
        // MusicVolume of 2, which must win over the older -9.
        FileIO.WriteToDisk("""{"_points":[{"course":[3,0,-1]},{"course":[1]}],"_prefs":{"_floatPrefs":{"MusicVolume":2}}}""", MAIN);
        FileIO.WriteToDisk([4, 5], GHOST);
        Preferences.Set("MusicVolume", -9f);
        Preferences.Set("PP_ControlSensitivity", 1.2f);
        Preferences.Set("VoiceMute", 1);

        Start();

        UserPrefs prefs = UserAssistant.Prefs;
        Assert.Equal((5, 2f, 1), (Points, prefs.GetFloat("MusicVolume"), prefs.GetInt("VoiceMute")));
        // The one old sensitivity is copied to both of the settings that replace it.
        Assert.Equal((1.2f, 1.2f), (prefs.GetFloat("PP_LookControlSensitivity"), prefs.GetFloat("PP_TiltControlSensitivity")));
        Assert.Equal([4, 5], prefs.GetBytes(GHOST)!);

        // What the player deletes after the move must stay deleted; moving the old data again at
        // each start would bring it back.
        prefs.DeleteKey(GHOST);
        prefs.DeleteKey("VoiceMute");
        DataValidation.PostLoginValidate(null);
        Assert.False(prefs.ContainsKey(GHOST) || prefs.ContainsKey("VoiceMute"));
    });

    [Fact]
    public void An_unreadable_ghost_of_an_earlier_version_is_skipped() => Fresh.Run(() =>
    {
        string[] ghosts = ["GhostRec_Mde1_Map0_Crs0_0", "GhostRec_Mde1_Map0_Crs1_0"];
        Array.ForEach(ghosts, ghost => FileIO.WriteToDisk([4, 5], ghost));
        UserAssistant.Create(null);
        // Swapped in only after the ghosts are written, so the one failure hits the reading of the
        // first ghost. The second must still arrive.
        Disk(null) = new TroubledDisk(failing: 1);

        DataValidation.ValidatePlayerData();

        Assert.Equal([false, true], ghosts.Select(UserAssistant.Prefs.ContainsKey));
    });

    [Fact]
    public void Suit_flags_count_as_moved_only_once_they_are_saved() => Fresh.Run(() =>
    {
        UserAssistant.Create(null);
        UserAssistant.Prefs.SetInt("PPULC_SKIN_0", 1);
        UserAssistant.Prefs.SetInt("PPULCP_SWATCH_0_1", 1);
        // One design with two swatches: the old flags become unlocked for swatch 0 and seen for
        // swatch 1.
        var validation = new DataValidation { swatchInfo = new SwatchInfo { designs = [new() { swatches = new SuitSwatch[2] }] } };
        Disk(null) = new TroubledDisk(failing: 1);

        validation.ValidateSkinsFromPrefs();
        // The marker must wait for a successful save. Set too early, it would stop the second
        // attempt and the unlocked suit would be lost at the next start.
        Assert.Equal(0, Preferences.GetInt("ValidateSkinsFromPrefs"));
        validation.ValidateSkinsFromPrefs();
        Assert.Equal(1, Preferences.GetInt("ValidateSkinsFromPrefs"));

        // Reads the file and not the record in memory, which held the flags even when the save had
        // failed.
        LocalUser saved = FileIO.Deserialize<LocalUser>(FileIO.ReadBytesFromDisk(MAIN), true)!;
        Assert.Equal([(true, false), (false, true)], saved.UnlockedSkins[0].Select(swatch => (swatch.unlocked, swatch.seen)));
        Logged.ExpectError(UserAssistant.UNSAVED_TITLE);
    });

    /// <summary>
    /// Touches each map and mode through the game's own calls, so a list that is missing or too
    /// short throws and fails the calling test.
    /// </summary>
    private static void UseEverything()
    {
        for (int map = 0; map < DataConstants.MAP_COUNT; map++)
        {
            GameStateAssistant.UpdateUserPoints(map, 1, 3);
            GameStateAssistant.UpdateAdventure(map, [true]);
            GameStateAssistant.SetSkinSeen(map, 0, true);
        }

        Assert.All(Enum.GetValues<GameMode>(), mode => Assert.InRange(GameStateAssistant.CheckModeProgress((int)mode), 0, 300));
        // Merging a record with itself makes source and target the same lists, which must not
        // throw.
        UserAssistant.Record.Merge(UserAssistant.Record);
    }

    private sealed class MessageList : List<string>, IShowMessage
    {
        public void ShowMessage(string title, string message) => Add($"{title}: {message}");
    }

    [Fact]
    public void A_scene_that_touches_the_data_store_neither_starts_it_nor_disturbs_the_one_that_runs() => Fresh.Run(() =>
    {
        new SceneObject("Early").Add<DataStoreInitializer>();
        // Gives the new component ten frames in which it could start the store, before checking
        // that it did not.
        Frames.Step(10);
        Assert.False(DataStoreManager.IsInitialized());
        Assert.False(FileIO.FileExists(Saves.MAIN));

        Saves.Start();
        new SceneObject("Late").Add<DataStoreInitializer>();
        Frames.Step(10);
        Assert.True(DataStoreManager.IsInitialized());
        // A second start of the running store would have to pass without even a warning to go
        // unnoticed here, so the log is checked as well as the state.
        Assert.Empty(Logged.Warnings);
    });
}
