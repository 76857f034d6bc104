/*
 * Checks how the player's record travels between the local file and a remote store. Most tests put
 * a record on disk or in a user object, choose a remote, make a call and compare the answers with
 * what was stored. Cloud stands in for a signed-in server: it answers a frame late, so tests that
 * use it must step frames before they look at results. The merge test needs no store and works on
 * two parsed records alone.
 */
using Quor.DataStore.Core.Remote;
using static Varo.Tests.Core.Saves;

namespace Varo.Tests.Core;

public sealed class RemoteCopyTests
{
    /// <summary>
    /// A 404 says that there is no copy, so uploading can lose nothing. A 408 leaves open whether
    /// one exists, so uploads are held back.
    /// </summary>
    private const string MISSING = "404";
    private const string TIMEOUT = "408";
    private const string NINE = """{"_totalPoints":9}""";

    /// <summary>
    /// The local record has 5 points and a readable remote one has 9, so 9 shows that the remote
    /// copy was merged. A main file of "null" counts as absent and the backup is used. After a
    /// time-out the backup is still merged, but nothing is uploaded, since the main copy was never
    /// seen. Broken text blocks uploads in the same way.
    /// </summary>
    [Theory]
    [InlineData(NINE, MISSING, 9, true)]
    [InlineData(MISSING, MISSING, 5, true)]
    [InlineData(MISSING, NINE, 9, true)]
    [InlineData("null", NINE, 9, true)]
    [InlineData(TIMEOUT, NINE, 9, false)]
    [InlineData(TIMEOUT, MISSING, 5, false)]
    [InlineData(MISSING, TIMEOUT, 5, false)]
    [InlineData("{broken", MISSING, 5, false)]
    public void The_remote_copy_is_merged_and_never_overwritten_unread(string main, string backup, int points, bool uploads) =>
        Fresh.Run(() =>
        {
            Store(MAIN, points: 5);
            var cloud = new Cloud(new() { ["User"] = main, ["User_BACKUP"] = backup });
            // The store has to be in place before Start, which runs the login that reads it.
            RemoteAssistant.Interface = cloud;

            Start();
            Assert.Equal((points, points), (Points, PointsIn(MAIN)));

            int completions = 0;
            // The callback must come exactly once even in the rows where no upload is allowed.
            UserAssistant.Save(false, _ => completions++);
            Frames.Step(3);
            Assert.Equal((1, uploads), (completions, cloud.Uploaded.Count > 0));
            Assert.All(cloud.Uploaded, uploaded => Assert.Equal(points, uploaded));
            // RemoveAll passes whether or not a row logged such an error, so all rows can share
            // this line.
            Logged.Errors.RemoveAll(error => error.StartsWith("UserAssistant() - LoadFromServer"));
        });

    [Fact]
    public void A_later_load_reads_the_remote_copy_before_writing_to_it() => Fresh.Run(() =>
    {
        Store(MAIN, points: 5);
        var cloud = new Cloud(new() { ["User"] = NINE, ["User_BACKUP"] = MISSING });
        RemoteAssistant.Interface = cloud;
        Start();
        // Start has already talked to the store, so its calls are dropped to leave only those of
        // the second load. Exists is not recorded by Cloud and so is missing from the expected
        // list.
        cloud.Calls.Clear();

        UserAssistant.Load(null);
        Frames.Step(3);

        Assert.Equal(["Load User", "Save User_BACKUP"], cloud.Calls);
    });

    [Fact]
    public void A_merge_keeps_the_best_of_both_records() => Fresh.Run(() =>
    {
        // The two records differ in list lengths, gaps and missing fields, so that each merge rule
        // has a case where the local side wins and one where the other side does.
        LocalUser local = Read("""
            {"_userId":"me","_scores":[{"Data":{"Race":[57],"TimeAttack":[62.5,0,80],"ScoreChallenge":[900,10]}}],
            "_totalPoints":4,"_points":[{"mapIndex":0,"course":[3,-1]},{"mapIndex":1,"course":[1]}],"_collectables":[{"collectables":[true,false]}],
            "_collectableBestRun":[5,2],"_unlockedSkins":[[{"seen":true}]],"_prefs":{"_floatPrefs":{"Both":1}}}
            """);

        local.Merge(Read("""
            {"_username":"Ann","_userId":"them","_scores":[{"Data":{"Race":[58,0,70],"TimeAttack":[60,71,0],"ScoreChallenge":[850,20]}}],
            "_totalPoints":4,"_points":[{"mapIndex":0,"course":[1,2,0]},{"mapIndex":4,"course":[3]}],"_collectables":[{"collectables":[false,true,true]}],
            "_collectableBestRun":[4,9,0,0,0,6],"_unlockedSkins":[[{"unlocked":true},{"seen":true}],[{}]],
            "_selectedSkin":{"skin":2,"colour":1},"_prefs":{"_intPrefs":{"Both":2,"Theirs":3}}}
            """));

        // The name is filled in because the local record has none, while the local id "me" stands
        // against "them".
        Assert.Equal(("Ann", "me", new SkinPair(2, 1), true), (local.Username, local.UserId, local.SelectedSkin, local.IsChanged));
        // For the two timed modes the lower value wins and 0 means no time yet: 62.5, 0, 80 with
        // 60, 71, 0 gives 60, 71, 80. For scores the higher wins.
        Assert.Equal([[57f, 0f, 70f], [60f, 71f, 80f], [900f, 20f], []], local.Scores[0].Data.Values);
        // Maps pair up by their place in the list: the second entries, stored with mapIndex 1 and
        // 4, become the single course list [3].
        Assert.Equal([[3, 2, 0], [3]], local.Points.Take(2).Select(map => map.course));
        // The total is counted again from the merged placings, where placing 0 is worth one point.
        // Both records said 4, yet the result is 9.
        Assert.Equal(3 + 2 + 1 + 3, local.TotalPoints);
        Assert.Equal([true, true, true], local.Collectables[0].collectables);
        // The list stops at five entries, so the sixth value of the other record is dropped.
        Assert.Equal([5, 9, 0, 0, 0], local.CollectableBestRun);
        Assert.Equal([(true, true), (false, true), (false, false)], local.UnlockedSkins.SelectMany(suit => suit).Select(s => (s.unlocked, s.seen)));
        // A key held by both sides keeps the local value and its type: "Both" stays a float, and
        // the other record's integer under that name is not taken over.
        Assert.Equal((1f, 0, 3), (local.Prefs.GetFloat("Both"), local.Prefs.GetInt("Both"), local.Prefs.GetInt("Theirs")));
    });

    [Theory]
    [InlineData("User", true)]
    [InlineData("../User", false)]
    [InlineData("localuser", false)]
    [InlineData("", false)]
    [InlineData("Unwritable", false)]
    public void The_mock_always_answers_and_keeps_a_user_name_from_other_files(string name, bool allowed) => Fresh.Run(() =>
    {
        // A folder takes the name that the user's file would need, so the disk itself refuses the
        // write and the answer must still arrive as a failure.
        Directory.CreateDirectory(FileIO.GetSaveLocationPrefix() + "Unwritable");
        UserAssistant.User = new LocalUser { Username = name, TotalPoints = 3 };
        List<bool> answers = [];

        RemoteAssistant.Save(false, saved => answers.Add(saved.isSuccessful));
        RemoteAssistant.Load(false, loaded => answers.Add(loaded.payload?.TotalPoints == 3));
        RemoteAssistant.Delete(deleted => answers.Add(deleted.isSuccessful));

        // No frame is stepped, so all three answers must come within the calls themselves.
        Assert.Equal([allowed, allowed, allowed], answers);
    });

    [Theory]
    [InlineData("none", "No Remote Connected", "FILE_NOT_FOUND")]
    [InlineData("console", "No Remote for PS4", "No Remote for PS4")]
    public void A_build_without_a_remote_store_is_ready_at_once_fails_every_file_and_never_signs_in(
        string backEnd, string failure, string missing) => Fresh.Run(() =>
    {
        IServer server = backEnd == "none" ? new NoRemoteWrapper() : new PS4RemoteWrapper();
        bool ready = false;
        server.Init(() => ready = true);
        Assert.True(ready, "A store with nothing to prepare is ready at once, or whoever waits for it waits for ever.");
        // This must have no effect: the store still reports that it is not signed in at the end.
        server.SetAuthenticated(true);
        List<(bool, int, string?)> answers = [];

        server.Save("User", [1, 2, 3], saved => answers.Add((saved.isSuccessful, saved.statusCode, saved.error)));
        // A failure that still carried a payload would show up here as true.
        server.Load("User", loaded => answers.Add((loaded.isSuccessful || loaded.payload != null, loaded.statusCode, loaded.error)));
        server.Exists("User", found => answers.Add((found.isSuccessful, found.statusCode, found.error)));
        server.Delete("User", deleted => answers.Add((deleted.isSuccessful, deleted.statusCode, deleted.error)));
        string? id = null;
        server.GetUserId(answer => id = answer.isSuccessful ? answer.payload : null);

        const int NOT_FOUND = 404;
        Assert.Equal([(false, NOT_FOUND, failure), (false, NOT_FOUND, failure), (false, NOT_FOUND, missing), (false, NOT_FOUND, failure)], answers);
        Assert.False(server.IsAuthenticated());
        Assert.Equal(server.GetUserId(), id);
    });

    /// <summary>
    /// Cloud gives the id "42" a frame after it is asked. A record passes with that id or with
    /// "UNSET", and fails with another id or when it cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData("""{"_userId":"42"}""", true)]
    [InlineData("""{"_userId":"UNSET"}""", true)]
    [InlineData("""{"_userId":"43"}""", false)]
    [InlineData("broken", false)]
    public void A_record_is_checked_against_an_id_that_comes_late(string stored, bool valid) => Fresh.Run(() =>
    {
        FileIO.WriteToDisk(stored, MAIN);
        RemoteAssistant.Interface = new Cloud([]);
        List<bool> answers = [];

        UserAssistant.ValidateUser(result => answers.Add(result.isSuccessful));
        Frames.Step(3);

        Assert.Equal([valid], answers);
    });

    private static LocalUser Read(string text)
    {
        // Text that parses to null would throw on the next line, so callers must pass a whole
        // record.
        LocalUser user = JsonCodec.Deserialize<LocalUser>(text)!;
        user.Validate();
        return user;
    }

    /// <summary>A signed-in store that answers a frame later. A file that holds a number fails with that code.</summary>
    private sealed class Cloud(Dictionary<string, string> files) : IServer
    {
        public List<int> Uploaded { get; } = [];

        /// <summary>The loads and saves asked for, in order.</summary>
        public List<string> Calls { get; } = [];

        public bool _authenticated { get; set; } = true;

        public void Init(Action? callback) => callback?.Invoke();

        public void SetAuthenticated(bool authenticated) => _authenticated = authenticated;

        public bool IsAuthenticated() => _authenticated;

        public string GetUserId() => "42";

        public void GetUserId(Action<Result<string>>? callback) => Answer(callback, Result<string>.Success(GetUserId()));

        public void Save(string fileName, byte[] data, Action<Result>? callback)
        {
            Calls.Add($"Save {fileName}");
            // Uploads are read with the flag false, where Saves.PointsIn passes true for local
            // files, so the two forms are not interchangeable.
            Uploaded.Add(FileIO.Deserialize<LocalUser>(data, false)!.TotalPoints);
            Answer(callback, Result.Success());
        }

        /// <summary>
        /// A number in the file makes only Exists fail. Load would hand back the digits as data, so
        /// the caller has to ask Exists first.
        /// </summary>
        public void Load(string fileName, Action<Result<byte[]>>? callback)
        {
            Calls.Add($"Load {fileName}");
            Answer(callback, Result<byte[]>.Success(JsonCodecWrapper.StringToBytes(files[fileName])));
        }

        public void Exists(string fileName, Action<Result>? callback) =>
            Answer(callback, int.TryParse(files[fileName], out int code) ? Result.Failure("", code) : Result.Success());

        /// <summary>
        /// No test that uses Cloud may reach a delete, and one that does fails loudly.
        /// </summary>
        public void Delete(string fileName, Action<Result>? callback) => throw new NotSupportedException();

        /// <summary>
        /// The answer is built when the call is made and only its delivery waits, so it reflects
        /// the store at the time of asking.
        /// </summary>
        private static void Answer<T>(Action<T>? callback, T answer) => Coroutiner.WaitFrameThenAction(() => callback?.Invoke(answer));
    }
}
