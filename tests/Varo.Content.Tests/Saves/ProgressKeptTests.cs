/*
 * Checks what the game writes to disk or to cloud storage and how it starts when those files are
 * damaged, oversized or gone. Tests run inside Fresh.Run, and most launch the game through Start,
 * which waits until the party is initialised. Files meant to spoil the launch are therefore
 * written before that call. Await turns the callback style of the user and remote storage calls
 * into a plain return value by running frames until the answer comes.
 */
namespace Varo.Tests.Saves;

public sealed class ProgressKeptTests
{
    [Fact]
    public void Everything_earned_survives_quitting()
    {
        // Both runs are given this one folder, which is how the second finds what the first has
        // earned. It is disposed of only when the method ends, after both.
        using var folder = new TemporaryFolder();
        Fresh.Run(
            () =>
            {
                Start();
                // The best value comes second in both lists, so neither the first nor the last one
                // written would pass. Times keep the lowest, 65, and scores keep the highest, 950.
                Array.ForEach([70f, 65f, 66f], seconds => GameStateAssistant.UpdateScore(1, GameMode.TimeAttack, 2, seconds));
                Array.ForEach([900f, 950f, 850f], points => GameStateAssistant.UpdateScore(4, GameMode.ScoreChallenge, 0, points));
                GameStateAssistant.UpdateUserPoints(3, 19, 2);
                GameStateAssistant.UpdateAdventure(0, [false, true]);
                GameStateAssistant.SetSkinUnlock(4, 7, true);
                GameStateAssistant.SetSelectedSkin(new SkinPair(4, 7));
                AudioManager.Instance.SetVolume(0.3f, AudioState.Music);
                UserAssistant.Prefs.SetBytes("GhostRec_Mde1_Map1_Crs2_0", EveryByte());
                // Nothing in this run asks for a save directly. The frame after Quit gives the
                // game the chance to act on it.
                App.Quit();
                Frames.Step();
            },
            folder.Path);

        Fresh.Run(
            () =>
            {
                Start();
                // The time was set for course index 2, and the two courses before it have none and
                // read as 0.
                Assert.Equal([0f, 0f, 65f], GameStateAssistant.RetrieveUserScores(1, GameMode.TimeAttack));
                Assert.Equal(950f, GameStateAssistant.RetrieveUserScoreTotal(GameMode.ScoreChallenge));
                // This course is the only one given points, so its 2 is also the total.
                Assert.Equal((2, 2), (GameStateAssistant.RetrieveUserPoints(3, 19), GameStateAssistant.RetrieveTotalUserPoints()));
                Assert.Equal([false, true], GameStateAssistant.RetrieveCollectables(0));
                Assert.Equal((true, new SkinPair(4, 7)), (GameStateAssistant.GetSkinData(4, 7).unlocked, UserAssistant.Record.SelectedSkin));
                Assert.Equal(0.3f, AudioManager.Instance.GetNormalisedVolume(AudioState.Music), 0.001f);
                Assert.Equal(EveryByte(), UserAssistant.Prefs.GetBytes("GhostRec_Mde1_Map1_Crs2_0"));
            },
            folder.Path);
    }

    [Fact]
    public void Losing_focus_saves() => Fresh.Run(() =>
    {
        Start();
        UserAssistant.Prefs.SetInt("TipIndex", 3);

        App.HasFocus = false;
        Frames.Step(2);

        // Read back from the file instead of the live record, which would hold the 3 even if
        // nothing had been saved.
        byte[] saved = FileIO.ReadBytesFromDisk(DataConstants.DEFAULT_USER_FILE);
        Assert.Equal(3, FileIO.Deserialize<LocalUser>(saved, true)!.Prefs.GetInt("TipIndex"));
    });

    [Fact]
    public void A_damaged_online_settings_file_is_kept_and_the_player_is_told_why_the_run_plays_alone() => Fresh.Run(() =>
    {
        // The JSON breaks off after the first entry, so it cannot be parsed although the address
        // in it is readable.
        const string DAMAGED = "{ \"server\": \"friend.example:7420\", ";
        string path = Path.Combine(App.DataFolder, ServiceSettings.FILE_NAME);
        File.WriteAllText(path, DAMAGED);

        Start();

        // The title holds the start until the player has read it.
        TitleMessageBox title = Scenes.Find<TitleMessageBox>()!;
        Assert.True(TitleMessageBox.Holding);
        Assert.Equal(InitMultiplayer.SETTINGS_UNREAD_TITLE, title._msgTitleText.Text);
        Assert.StartsWith("The game could not use services.json", title._msgText.Text);
        // The player's file must be left exactly as it was, not replaced with defaults, so that it
        // can still be repaired by hand.
        Assert.Equal(DAMAGED, File.ReadAllText(path));
        Logged.ExpectError(InitMultiplayer.SETTINGS_UNREAD_TITLE);
    });

    [Fact]
    public void A_server_address_that_cannot_be_read_is_told_at_the_title_and_the_game_plays_on() => Fresh.Run(() =>
    {
        // Chosen before the start, because the address is judged while the game launches. The part
        // after the colon is not a number, which is the reason the message has to give.
        OnlineServices.ChooseServer("friend.example:port");

        Start();

        TitleMessageBox title = Scenes.Find<TitleMessageBox>()!;
        Assert.Equal(InitMultiplayer.SERVER_UNREAD_TITLE, title._msgTitleText.Text);
        Assert.Contains("\"friend.example:port\" could not be read: the port must be a number", title._msgText.Text);
        Assert.Equal("", OnlineServices.Settings.Server);
        Logged.ExpectError(InitMultiplayer.SERVER_UNREAD_TITLE);
    });

    [Theory]
    [InlineData("preferences.json")]
    [InlineData(ServiceSettings.FILE_NAME)]
    [InlineData("QualityLevelPackage_Custom")]
    public void A_file_far_larger_than_the_game_writes_is_refused_unread_and_the_game_starts(string file) => Fresh.Run(() =>
    {
        // The start writes the package of its own, so that one is spoilt afterwards and read again.
        bool readLater = file.StartsWith(UtilityConstants.QUALITY_PACKAGE_PREFIX, StringComparison.Ordinal);
        if (!readLater)
        {
            MakeHuge(file);
        }

        Start();
        if (readLater)
        {
            MakeHuge(file);
            // The custom package is loaded by an explicit call, and a refusal shows as null, not
            // as an exception.
            Assert.Null(QualityManager.Instance.LoadQualityPackage(QualityLevel.Custom));
        }

        const string REFUSED = "is 200 MB, more than the 1 MB that such a file may hold, so it was not read";
        Assert.Contains(Logged.Warnings, line => line.Contains(file + " " + REFUSED));
        // The refusal is a warning for all three files, but for the online settings it is reported
        // as an error too.
        if (file == ServiceSettings.FILE_NAME)
        {
            Logged.ExpectError(REFUSED);
        }
    });

    [Fact]
    public void Taking_off_a_headset_without_input_focus_counts_as_losing_it() => Fresh.Run(() =>
    {
        Launch.Start(PlatformTarget.Steam, ActiveDevice.Vive);
        Frames.Until(() => PartyMediator.Initialised, 80f);
        List<bool> changes = [];
        FocusDetector.OnInputFocusChange += changes.Add;

        // Three settings but two changes: the second false repeats the first and must raise
        // nothing. Each value gets two frames to be noticed.
        foreach (bool focused in (bool[])[false, false, true])
        {
            App.HasFocus = focused;
            Frames.Step(2);
        }

        Assert.Equal([false, true], changes);
    });

    [Fact]
    public void The_medal_level_is_that_of_the_worst_course() => Fresh.Run(() =>
    {
        Start();
        // Spreads the numbers over five maps of 20 courses: 47 becomes map 2, course 7. Number 0,
        // which is map 0, course 0, is left out, so 99 courses hold a 3 and the loop below varies
        // the last one.
        for (int course = 1; course < 100; course++)
        {
            GameStateAssistant.UpdateUserPoints(course / 20, course % 20, 3);
        }

        foreach (int placing in (int[])[-1, 0, 1, 2, 3])
        {
            GameStateAssistant.UpdateUserPoints(0, 0, placing);
            // With the others at 3, the varied course is the worst or equal to them, so it sets
            // the level. A placing of -1 counts as 0.
            Assert.Equal(Math.Max(placing, 0), GameStateAssistant.RetrieveUserPointsLevel());
            // Map 1 has a 3 on all its courses and must not be affected by the change on map 0.
            Assert.Equal(3, GameStateAssistant.RetrieveHighestMapLevel(1));
            Assert.Equal(placing == 3 ? 100 : 99, GameStateAssistant.RetrieveUserPointsGoldOnly());
        }
    });

    [Fact]
    public void A_record_in_cloud_storage_outlives_the_local_files() => Fresh.Run(() =>
    {
        // Set before the start, so that the game finds a server within the test's own data folder.
        OnlineServices.LocalServer = () => new Server.GameServer(App.DataFolder);
        Start();
        RemoteAssistant.Interface = new OculusDataWrapper { _authenticated = true };
        // Loads again now that the remote interface is in place, so the points that follow go into
        // the record that is then saved.
        Await<Result>(UserAssistant.Load);
        GameStateAssistant.UpdateUserPoints(0, 0, 3);
        UserAssistant.Save(false);

        // With the local file gone, the 3 points can only come back from the remote copy during
        // the login.
        FileIO.DeleteFile(DataConstants.DEFAULT_USER_FILE);
        Await<Result>(UserAssistant.Login);
        Assert.Equal(3, GameStateAssistant.RetrieveTotalUserPoints());
        Logged.ExpectError(UserAssistant.MISSING_TITLE);

        Assert.True(Await<Result>(RemoteAssistant.Delete).isSuccessful);
        // An answer of 404 shows that the delete really removed the record and did not merely
        // report success.
        Assert.Equal(404, Await<Result>(answer => RemoteAssistant.Exists(false, answer)).statusCode);
    });

    /// <summary>
    /// Null means "not answered yet", hence the class constraint. A callback that hands over null
    /// would look like no answer, and the wait would run on to its limit.
    /// </summary>
    private static T Await<T>(Action<Action<T>> ask) where T : class
    {
        T? answer = null;
        ask(result => answer = result);
        Frames.Until(() => answer is not null);
        return answer!;
    }

    /// <summary>Sparse, so it costs no room: 200 MB of valid JSON once kept the game from logging in.</summary>
    private static void MakeHuge(string file)
    {
        using FileStream stream = File.Create(Path.Combine(App.DataFolder, file));
        // 200 << 20 is 200 × 1,048,576 bytes, the "200 MB" of the expected warning. File.Create
        // has already emptied any file of that name.
        stream.SetLength(200L << 20);
    }

    /// <summary>
    /// The cast wraps at 256, so 3000 values run through all byte values eleven times and then up
    /// to 183. Zero bytes and values above 127 are thus included, which a detour through text could
    /// spoil.
    /// </summary>
    private static byte[] EveryByte() => [.. Enumerable.Range(0, 3000).Select(value => (byte)value)];

    private static void Start()
    {
        Launch.Start();
        // Tests may rely on a finished login from here on. The wait is bounded at 80, so a launch
        // that hangs does not block the run for ever.
        Frames.Until(() => PartyMediator.Initialised, 80f);
    }
}
