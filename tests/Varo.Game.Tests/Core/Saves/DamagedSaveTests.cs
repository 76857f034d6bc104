/*
 * Checks that damaged saves, failing disk operations and power cuts cost the player no progress
 * that was still readable. Each sweep prepares the save and its backup, lets the game log in on a
 * TroubledDisk whose nth operation fails, then logs in again on a healthy disk and inspects the
 * record and the folder. The number n grows until a run finishes with fewer operations than that,
 * so each operation has failed once. Another test merges a save and a backup that hold different
 * achievements. Logged errors are cleared after every round, as they are expected here.
 */
using System.Runtime.InteropServices;
using static Varo.Tests.Core.Saves;

namespace Varo.Tests.Core;

public sealed class DamagedSaveTests
{
    private const int STORED_POINTS = 5;
    /// <summary>
    /// Cuts fall at sixteenths of the file: with 1600 bytes, part 1 keeps 100 and part 15 keeps
    /// 1500, so neither the empty nor the whole file is repeated.
    /// </summary>
    private const int TRUNCATIONS = 15;

    /// <summary>Sparse, so that it takes no room, and past what a 32-bit length can hold.</summary>
    private const long HUGE_BYTES = 3L << 30;

    /// <summary>
    /// Only Truncated uses the part number. On Windows, Unreadable and Pipe turn into an empty
    /// file, because Spoil's cases for them do not apply there.
    /// </summary>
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
        Pipe,
    }

    /// <summary>
    /// Names the files that get spoilt; the other one keeps its sound record.
    /// </summary>
    public enum Damaged
    {
        Save,
        Backup,
        Both,
    }

    /// <summary>
    /// Yields 152 cases: None twice, then ten kinds of damage once and Truncated fifteen times,
    /// each for three choices of file and with or without a crash, 25 * 3 * 2 = 150. None needs no
    /// choice of file, as nothing is spoilt.
    /// </summary>
    public static TheoryData<Damage, int, Damaged, bool> Sweep()
    {
        var cases = new TheoryData<Damage, int, Damaged, bool>();
        cases.Add(Damage.None, 0, Damaged.Both, false);
        cases.Add(Damage.None, 0, Damaged.Both, true);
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
        // With one sound file left its 5 points must come back; with both spoilt nothing can be
        // demanded. None is listed under Both but spoils nothing, so it still demands 5.
        int better = damaged == Damaged.Both && damage != Damage.None ? 0 : STORED_POINTS;

        // A record of nothing is replaced as a usual start replaces an older backup; anything else is kept and told of.
        bool keeps = damage != Damage.None && (damage != Damage.DefaultRecord || damaged == Damaged.Save);
        // Has no upper bound, because the number of disk operations depends on the damage. It ends
        // in the first round in which the failure never struck.
        for (int failing = 1; ; failing++)
        {
            // Each round starts from an empty folder, or files set aside in an earlier round would
            // satisfy the search for survivors.
            Clear(App.DataFolder);
            Store(MAIN, STORED_POINTS);
            Store(BACKUP, STORED_POINTS);
            // Spoils the files and remembers their content in one go, so this has to follow both
            // calls of Store.
            Dictionary<string, Stored> before = files.ToDictionary(file => file, file => Spoil(file, damage, part));

            var display = new MessageList();
            ErrorReporter.Link(display);
            var disk = new TroubledDisk(failing, crashes);
            bool saved = PlayOn(disk);
            // Taken from memory before the next login replaces the record. A failed or interrupted
            // login may leave no user, which counts as 0.
            int earned = UserAssistant.HasUser ? Points : 0;
            ErrorReporter.Delink(display);
            // Disk returns a reference, so the assignment swaps the disk that the game uses. The
            // healthy one must be in place before the second login.
            Disk(null) = new TroubledDisk();
            UserAssistant.Login(null);

            Assert.True(Points >= better, $"{Points} points after failing operation {failing}");
            // A save reported as done must be there after the restart: 5 stored points plus the
            // one earned give 6. Without such a report either the old or the new total is
            // acceptable.
            Assert.True(!saved || Points == earned);
            Assert.All(keeps ? before : [], file => Assert.True(file.Value.Survives(file.Key), $"{file.Key} was lost"));
            Logged.Errors.Clear();
            if (disk.Operations < failing)
            {
                Assert.True(saved);
                string told = string.Join('\n', display);
                // Checked only in the round without a failure, where the player must be told of a
                // kept file exactly when there is one. A message in the other case would be a
                // false alarm.
                Assert.True(keeps == told.Contains(" kept as "), told);
                Assert.True(!keeps || told.Contains(App.DataFolder), told);
                return;
            }
        }
    });

    public static TheoryData<string> Measures() => ["medals", "points", "collectables", "times", "best runs", "suits", "ghosts"];

    [Theory]
    [MemberData(nameof(Measures))]
    public void A_save_that_lacks_anything_that_its_backup_holds_never_replaces_it(string measure) => Fresh.Run(() =>
    {
        // Each has earned as much as the other, but in another place, so that no count can tell what the save lacks.
        LocalUser save = Earned(measure, place: 0);
        LocalUser backup = Earned(measure, place: 1);
        // A choice rather than an achievement, so it cannot be added up. It marks the save, whose
        // choice has to win.
        save.SelectedSkin = new SkinPair(1, 2);
        FileIO.WriteToDisk(FileIO.SerializeToBytes(save, true), MAIN);
        byte[] backupBytes = FileIO.SerializeToBytes(backup, true);
        FileIO.WriteToDisk(backupBytes, BACKUP);
        byte[] saveBytes = FileIO.ReadBytesFromDisk(MAIN);
        var display = new MessageList();
        ErrorReporter.Link(display);

        Start();

        Assert.True(Holds(UserAssistant.Record, measure, 0) && Holds(UserAssistant.Record, measure, 1));
        Assert.Equal(save.SelectedSkin, UserAssistant.Record.SelectedSkin);
        // The backup stays byte for byte as it was during this start, and the save's old bytes are
        // found under the set-aside name, so both sources of the merge still exist.
        Assert.Equal(backupBytes, FileIO.ReadBytesFromDisk(BACKUP));
        Assert.Equal(saveBytes, FileIO.ReadBytesFromDisk("LocalUser_SET_ASIDE_1"));
        Assert.StartsWith(UserAssistant.HELD_LESS_TITLE, Assert.Single(display));
        Logged.ExpectError(UserAssistant.HELD_LESS_TITLE);

        // What was merged covers both, so the next start is a usual one.
        UserAssistant.Login(null);
        Assert.Equal(FileIO.ReadBytesFromDisk(MAIN), FileIO.ReadBytesFromDisk(BACKUP));
        // Still the single message from the first start, so the second found nothing to report.
        Assert.Single(display);
    });

    [Fact]
    public void A_power_cut_while_a_save_is_merged_with_its_backup_loses_neither() => Fresh.Run(() =>
    {
        for (int failing = 1; ; failing++)
        {
            Clear(App.DataFolder);
            FileIO.WriteToDisk(FileIO.SerializeToBytes(Earned("medals", place: 0), true), MAIN);
            FileIO.WriteToDisk(FileIO.SerializeToBytes(Earned("medals", place: 1), true), BACKUP);
            // Every failure here is a power cut, leaving on disk just what had been done by then.
            // The login after it must reach the full merge from that state.
            var disk = new TroubledDisk(failing, crashes: true);
            Disk(null) = disk;
            try
            {
                UserAssistant.Login(null);
            }
            catch (PowerCutException)
            {
            }

            Disk(null) = new TroubledDisk();
            UserAssistant.Login(null);

            Assert.True(Holds(UserAssistant.Record, "medals", 0) && Holds(UserAssistant.Record, "medals", 1), $"operation {failing}");
            Logged.Errors.Clear();
            if (disk.Operations < failing)
            {
                return;
            }
        }
    });

    /// <summary>A record that has earned one thing of the measure, in a place of its own.</summary>
    private static LocalUser Earned(string measure, int place)
    {
        // Callers change the returned record and hold two at a time, so DEFAULT_USER has to give a
        // separate one at each access.
        LocalUser record = DataConstants.DEFAULT_USER;
        switch (measure)
        {
            case "medals":
                record.Points[place].course.Add(MapPoints.GOLD);
                record.TotalPoints = MapPoints.GOLD;
                break;
            case "points":
                // A total has no places, so the two records get 1 and 2 points. Holds asks for at
                // least that many, and the larger total satisfies both.
                record.TotalPoints = place + 1;
                break;
            case "collectables":
                // Place 0 gives [true, false] and place 1 gives [false, true], equal in count but
                // not in content.
                record.Collectables[0].collectables.AddRange([.. Enumerable.Range(0, 2).Select(flag => flag == place)]);
                break;
            case "times":
                // Gives [60, 0] or [0, 60], so the merged list must show 60 for both courses.
                record.Scores[0].Data[GameMode.Race].AddRange([.. Enumerable.Range(0, 2).Select(course => course == place ? 60f : 0f)]);
                break;
            case "best runs":
                record.CollectableBestRun[place] = 4;
                break;
            case "suits":
                // Both know both suits, and each has unlocked the one that the other has only seen.
                record.UnlockedSkins.AddRange([.. Enumerable.Range(0, 2).Select(suit => new List<SkinData> { new(suit == place, true) })]);
                break;
            case "ghosts":
                record.Prefs.SetBytes($"GhostRec_Mde1_Map{place}_Crs0_0", [1, 2, 3]);
                break;
        }

        return record;
    }

    /// <summary>
    /// Lists in a record may be shorter than the place asked for; ElementAtOrDefault then answers
    /// false or 0 instead of throwing.
    /// </summary>
    private static bool Holds(LocalUser record, string measure, int place) => measure switch
    {
        "medals" => record.Points[place].course is [MapPoints.GOLD, ..],
        "points" => record.TotalPoints >= place + 1,
        "collectables" => record.Collectables[0].collectables.ElementAtOrDefault(place),
        "times" => record.Scores[0].Data[GameMode.Race].ElementAtOrDefault(place) == 60f,
        "best runs" => record.CollectableBestRun[place] == 4,
        "suits" => record.UnlockedSkins[place][0].unlocked,
        _ => record.Prefs.ContainsKey($"GhostRec_Mde1_Map{place}_Crs0_0"),
    };

    /// <summary>Logs in, earns a point and saves. Returns whether the save was reported as done.</summary>
    private static bool PlayOn(TroubledDisk disk)
    {
        // Stays false when a power cut ends the run before the callback, which is then rightly not
        // a finished save.
        bool saved = false;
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
        // Read before anything is changed, since the cuts are made from these bytes and some kinds
        // of damage remove the file.
        byte[] sound = File.ReadAllBytes(path);
        switch (damage)
        {
            case Damage.Folder:
                File.Delete(path);
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside"), "kept");
                return new Stored(null, -1);
            case Damage.Huge:
                using (var stream = new FileStream(path, FileMode.Open))
                {
                    // The record's bytes remain at the start and the rest reads as zeros. The
                    // length of 3,221,225,472 exceeds the 2,147,483,647 that an int can hold.
                    stream.SetLength(HUGE_BYTES);
                }

                return new Stored(null, HUGE_BYTES);
            case Damage.None:
                return new Stored(sound, sound.Length);
            case Damage.Unreadable when !OperatingSystem.IsWindows():
                File.SetUnixFileMode(path, UnixFileMode.None);
                return new Stored(sound, sound.Length);
            case Damage.Pipe when !OperatingSystem.IsWindows():
                // Opening a pipe for reading waits until something writes to it, so a game that
                // simply opened its save would hang here.
                File.Delete(path);
                Assert.Equal(0, MakePipe(path, UnixFileMode.UserRead | UnixFileMode.UserWrite));
                return new Stored(null, 0);
        }

        // EmptyObject, EmptyArray and OtherShape are stored unscrambled, whereas DefaultRecord has
        // the usual scrambled form. Garbage comes from a formula, so each run sees the same bytes.
        // Whatever has no arm of its own becomes an empty file.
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

    /// <summary>
    /// The enum's values are the Unix permission bits, so they can be passed on as the mode. The
    /// result is 0 on success.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakePipe(string path, UnixFileMode mode);

    /// <summary>
    /// Folders need the recursive delete because a spoilt save may be a folder with a file inside.
    /// </summary>
    private static void Clear(string folder)
    {
        Array.ForEach(Directory.GetFiles(folder), File.Delete);
        Array.ForEach(Directory.GetDirectories(folder), directory => Directory.Delete(directory, recursive: true));
    }

    /// <summary>What a file held: its bytes when they are few, else only its length; a length of -1 is a folder.</summary>
    private readonly record struct Stored(byte[]? Bytes, long Length)
    {
        /// <summary>Whether the same thing still stands under the file's name or a name it was kept under.</summary>
        public bool Survives(string file) =>
            Directory.EnumerateFileSystemEntries(App.DataFolder, file + "*").Any(Holds);

        /// <summary>
        /// A folder is recognised by the file placed inside it. The huge file and the pipe are
        /// compared by length alone, which avoids reading gigabytes or blocking on the pipe.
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
        public void ShowMessage(string title, string message) => Add($"{title}: {message}");
    }
}
