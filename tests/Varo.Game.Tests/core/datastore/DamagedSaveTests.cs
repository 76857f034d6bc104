/*
 * Checks that stored progress survives damaged files, failing disk operations and a save that
 * holds less than its backup. The large sweep writes a save and a backup, spoils one or both, and
 * plays a short session through PlayOn on a disk that fails at a chosen operation. It then logs in
 * again on a working disk and compares points, surviving files and messages. Spoil records what
 * each damaged file held, and Stored later looks for that content under the old name or a longer
 * one. All tests work on the real files in App.DataFolder, so the sweep empties that folder before
 * each round.
 */
using System.Text;
using static Varo.Tests.Core.Saves;

namespace Varo.Tests.Core;

public sealed class DamagedSaveTests
{
    private const int STORED_POINTS = 5;
    /// <summary>
    /// Cuts are made at sixteenths of the file, from 1/16 to 15/16, so neither an empty nor a whole
    /// file is among them.
    /// </summary>
    private const int TRUNCATIONS = 15;

    /// <summary>Sparse, so that it takes no room, and past what a 32-bit length can hold.</summary>
    private const long HUGE_BYTES = 3L << 30;

    public enum Damage
    {
        None,
        Empty,
        EmptyObject,
        EmptyArray,
        DefaultRecord,
        OtherShape,
        Truncated,
        Garbage,
        Folder,
        Huge,
        Unreadable,
    }

    /// <summary>
    /// Tells which of the two files is spoilt; it also decides how many points must survive, since
    /// one sound file is enough to keep them.
    /// </summary>
    public enum Damaged
    {
        Save,
        Backup,
        Both,
    }

    /// <summary>
    /// Gives 146 cases: two without damage, then nine kinds once and Truncated fifteen times, each
    /// for three choices of file and with crashes off and on, (9 + 15) * 3 * 2 = 144.
    /// </summary>
    public static TheoryData<Damage, int, Damaged, bool> Sweep()
    {
        var cases = new TheoryData<Damage, int, Damaged, bool>();
        cases.Add(Damage.None, 0, Damaged.Both, false);
        cases.Add(Damage.None, 0, Damaged.Both, true);
        // Skip(1) leaves out None, which must therefore stay the first and lowest member of
        // Damage.
        foreach (Damage damage in Enum.GetValues<Damage>().Skip(1))
        {
            foreach (int part in damage == Damage.Truncated ? Enumerable.Range(1, TRUNCATIONS) : [0])
            {
                foreach (Damaged damaged in Enum.GetValues<Damaged>())
                {
                    cases.Add(damage, part, damaged, false);
                    cases.Add(damage, part, damaged, true);
                }
            }
        }

        return cases;
    }

    /// <summary>
    /// A save and a backup of <see cref="STORED_POINTS"/> are damaged, and a start on a disk on which one operation fails
    /// earns a point and saves; then the game starts again. Every operation takes its turn to fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sweep))]
    public void Whatever_is_wrong_with_the_save_files_no_progress_is_lost_and_the_player_is_told(
        Damage damage, int part, Damaged damaged, bool crashes) => Fresh.Run(() =>
    {
        string[] files = damaged switch
        {
            Damaged.Save => [MAIN],
            Damaged.Backup => [BACKUP],
            _ => [MAIN, BACKUP],
        };
        // The fewest points the last start may show: all five while a sound file remains, none
        // once both are spoilt.
        int better = damaged == Damaged.Both && damage != Damage.None ? 0 : STORED_POINTS;

        // A record of nothing is replaced as a usual start replaces an older backup; anything else is kept and told of.
        bool keeps = damage != Damage.None && (damage != Damage.DefaultRecord || damaged == Damaged.Save);
        // Each round fails one operation later than the last. If an untroubled session takes 12
        // operations, rounds 1 to 12 each hit a failure and round 13 runs clean, makes the final
        // checks and returns.
        for (int failing = 1; ; failing++)
        {
            // Files set aside in the previous round would otherwise satisfy Survives and hide a
            // loss in this one.
            Clear(App.DataFolder);
            Store(MAIN, STORED_POINTS);
            Store(BACKUP, STORED_POINTS);
            Dictionary<string, Stored> before = files.ToDictionary(file => file, file => Spoil(file, damage, part));

            var display = new MessageList();
            ErrorReporter.Link(display);
            var disk = new TroubledDisk(failing, crashes);
            bool saved = PlayOn(disk);
            // Read before the second login replaces the record. The login itself may have been cut
            // short, in which case there is no user to ask.
            int earned = UserAssistant.HasUser ? Points : 0;
            // Unlinked before the second login, so the messages checked below come from the
            // troubled session alone.
            ErrorReporter.Delink(display);
            Disk(null) = new TroubledDisk();
            UserAssistant.Login(null);

            // Points now come from the second login, on a working disk, and so show what really
            // reached the files.
            Assert.True(Points >= better, $"{Points} points after failing operation {failing}");
            // A save reported as done must be found again in full; one that failed may have kept
            // either the old or the new points.
            Assert.True(!saved || Points == earned);
            Assert.All(keeps ? before : [], file => Assert.True(file.Value.Survives(file.Key), $"{file.Key} was lost"));
            Logged.Errors.Clear();
            // Fewer operations than the failing number means nothing went wrong on the disk, so
            // only this round can demand a successful save and an exact message.
            if (disk.Operations < failing)
            {
                Assert.True(saved);
                string told = string.Join('\n', display);
                Assert.True(keeps == told.Contains(" kept as "), told);
                Assert.True(!keeps || told.Contains(App.DataFolder), told);
                return;
            }
        }
    });

    public static TheoryData<string> Measures() => ["medals", "points", "collectables", "suits", "ghosts"];

    [Theory]
    [MemberData(nameof(Measures))]
    public void A_save_that_holds_less_than_its_backup_of_anything_never_replaces_it(string measure) => Fresh.Run(() =>
    {
        // The save has gained a gold that the backup lacks, yet lost something else that the backup holds.
        LocalUser save = DataConstants.DEFAULT_USER;
        save.Points[0].course.Add(MapPoints.GOLD);
        save.TotalPoints = MapPoints.GOLD;
        // Changing the two records separately relies on DEFAULT_USER giving a new object at each
        // read.
        LocalUser backup = DataConstants.DEFAULT_USER;
        backup.TotalPoints = measure == "points" ? 9 : 0;
        // The points case needs no branch, because its total of 9 is set above. For the other
        // measures the backup's total is 0, so the named measure is what it holds more of.
        switch (measure)
        {
            case "medals":
                backup.Points[0].course.Add(MapPoints.GOLD);
                backup.Points[1].course.Add(MapPoints.GOLD);
                break;
            case "collectables":
                backup.Collectables[2].collectables.Add(true);
                break;
            case "suits":
                backup.UnlockedSkins.Add([new SkinData(true, true)]);
                break;
            case "ghosts":
                backup.Prefs.SetBytes("GhostRec_Mde1_Map0_Crs0_0", [1, 2, 3]);
                break;
        }

        FileIO.WriteToDisk(FileIO.SerializeToBytes(save, true), MAIN);
        byte[] backupBytes = FileIO.SerializeToBytes(backup, true);
        FileIO.WriteToDisk(backupBytes, BACKUP);
        // Read back from the disk, so that the later comparison is with the file exactly as the
        // start found it.
        byte[] saveBytes = FileIO.ReadBytesFromDisk(MAIN);
        var display = new MessageList();
        ErrorReporter.Link(display);

        Start();

        SavedProgress now = SavedProgress.Of(UserAssistant.Record);
        // The record in use must cover both files, which neither can do alone: the save lacks the
        // measure and the backup lacks something the save gained.
        Assert.True(now.Covers(SavedProgress.Of(save)) && now.Covers(SavedProgress.Of(backup)), now.ToString());
        // The backup stays byte for byte as it was, and the lesser save is moved aside whole
        // instead of being overwritten.
        Assert.Equal(backupBytes, FileIO.ReadBytesFromDisk(BACKUP));
        Assert.Equal(saveBytes, FileIO.ReadBytesFromDisk("LocalUser_SET_ASIDE_1"));
        Assert.StartsWith(UserAssistant.HELD_LESS_TITLE, Assert.Single(display));
        Logged.ExpectError(UserAssistant.HELD_LESS_TITLE);
    });

    /// <summary>Logs in, earns a point and saves. Returns whether the save was reported as done.</summary>
    private static bool PlayOn(TroubledDisk disk)
    {
        // Stays false when a power cut ends the session before the callback runs, so an
        // interrupted save never counts as done.
        bool saved = false;
        // Disk returns a reference, so this assignment swaps the disk in use; it has to precede
        // the login for the login's own operations to be counted.
        Disk(null) = disk;
        try
        {
            UserAssistant.Login(null);
            UserAssistant.Record.TotalPoints++;
            UserAssistant.Record.NewChanges();
            UserAssistant.Save(false, result => saved = result.isSuccessful);
        }
        catch (PowerCutException)
        {
        }

        return saved;
    }

    /// <summary>Damages a stored file, and returns what was then stored there.</summary>
    private static Stored Spoil(string file, Damage damage, int part)
    {
        string path = App.DataFolder + "/" + file;
        byte[] sound = File.ReadAllBytes(path);
        // These kinds need more than new contents and return from here; the rest only replace the
        // bytes and are handled below.
        switch (damage)
        {
            case Damage.Folder:
                File.Delete(path);
                Directory.CreateDirectory(path);
                // The marker file lets Holds recognise this folder wherever it is moved to.
                File.WriteAllText(Path.Combine(path, "inside"), "kept");
                return new Stored(null, -1);
            case Damage.Huge:
                using (var stream = new FileStream(path, FileMode.Open))
                {
                    stream.SetLength(HUGE_BYTES);
                }

                // Three gibibytes do not fit in a byte array, so the file is recognised by its
                // length alone.
                return new Stored(null, HUGE_BYTES);
            case Damage.None:
                return new Stored(sound, sound.Length);
            // Windows has no such file mode; there the guard fails and the file is emptied by the
            // default arm below.
            case Damage.Unreadable when !OperatingSystem.IsWindows():
                File.SetUnixFileMode(path, UnixFileMode.None);
                return new Stored(sound, sound.Length);
        }

        // Garbage follows a fixed formula, so it is the same in every run, with bytes from 0 to
        // 250. Truncated keeps the front of the file: part 4 of 1600 bytes leaves 1600 * 4 / 16 =
        // 400.
        byte[] spoilt = damage switch
        {
            Damage.EmptyObject => Encoding.UTF8.GetBytes("{}"),
            Damage.EmptyArray => Encoding.UTF8.GetBytes("[]"),
            Damage.DefaultRecord => FileIO.SerializeToBytes(DataConstants.DEFAULT_USER, true),
            Damage.OtherShape => Encoding.UTF8.GetBytes("""{"name":"Flyer","server":"","regions":{"USW":"far:7420"}}"""),
            Damage.Truncated => sound[..(sound.Length * part / (TRUNCATIONS + 1))],
            Damage.Garbage => [.. Enumerable.Range(0, 700).Select(i => (byte)(i * 7919 % 251))],
            _ => [],
        };
        File.WriteAllBytes(path, spoilt);
        return new Stored(spoilt, spoilt.Length);
    }

    private static void Clear(string folder)
    {
        Array.ForEach(Directory.GetFiles(folder), File.Delete);
        // Recursive, because a folder left by Damage.Folder has a file inside and could not be
        // deleted otherwise.
        Array.ForEach(Directory.GetDirectories(folder), directory => Directory.Delete(directory, recursive: true));
    }

    /// <summary>What a file held: its bytes when they are few, else only its length; a length of -1 is a folder.</summary>
    private readonly record struct Stored(byte[]? Bytes, long Length)
    {
        /// <summary>Whether the same thing still stands under the file's name or a name it was kept under.</summary>
        public bool Survives(string file) =>
            Directory.EnumerateFileSystemEntries(App.DataFolder, file + "*").Any(Holds);

        /// <summary>
        /// The folder case has to come first, since its Bytes are null as well and it would
        /// otherwise be compared by length as a file.
        /// </summary>
        private bool Holds(string path) => Length switch
        {
            -1 => File.Exists(Path.Combine(path, "inside")),
            _ when Bytes is null => File.Exists(path) && new FileInfo(path).Length == Length,
            _ => File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(Bytes),
        };
    }

    private sealed class MessageList : List<string>, IShowMessage
    {
        /// <summary>
        /// The title leads the entry, which the check with StartsWith depends on.
        /// </summary>
        public void ShowMessage(string title, string message) => Add($"{title}: {message}");
    }
}
