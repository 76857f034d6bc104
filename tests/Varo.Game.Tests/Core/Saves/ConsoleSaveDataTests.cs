/*
 * Runs the console's save requests against an ordinary folder that plays the mounted save, first
 * each with its own kind of response and then with a foreign one. The requests act directly on the
 * files below the mount path, and the responses collect byte counts, times, data or paths, so the
 * test can check both sides.
 */
using Quor.DataStore.Core.Remote.PS4;

namespace Varo.Tests.Core;

public sealed class ConsoleSaveDataTests
{
    [Fact]
    public void Requests_write_read_and_list_the_text_files_of_a_mounted_save_and_fill_only_their_own_responses() => Fresh.Run(() =>
    {
        string mount = Path.Combine(App.DataFolder, "Mounted");
        Directory.CreateDirectory(Path.Combine(mount, "Ghosts"));
        File.WriteAllText(Path.Combine(mount, "Ghosts", "Valley.txt"), "deep");
        // Must be missing from the listing below, which proves that files are chosen by extension.
        File.WriteAllText(Path.Combine(mount, "Icon.png"), "not text");

        // Two writes that share a response add up what they wrote; the later one sets the time.
        var written = new WriteFilesResponse();
        new WriteFilesRequest { fileName = "Old.txt", data = [1, 2, 3] }.DoFileOperations(mount, written);
        File.SetLastWriteTime(Path.Combine(mount, "Old.txt"), new DateTime(2020, 1, 1));
        new WriteFilesRequest { fileName = "User.txt", data = [4, 5, 6, 7, 8] }.DoFileOperations(mount, written);
        new WriteFilesRequest { fileName = "User.txt", data = [9] }.DoFileOperations(mount, written);
        // The total counts bytes written, not bytes on disk: User.txt adds 5 and then 1, although
        // it ends up one byte long.
        Assert.Equal(3 + 5 + 1, written.totalFileSizeWritten);
        Assert.Equal(File.GetLastWriteTime(Path.Combine(mount, "User.txt")), written.lastWriteTime);

        var read = new ReadFilesResponse();
        new ReadFilesRequest { fileName = "Old.txt" }.DoFileOperations(mount, read);
        Assert.Equal([1, 2, 3], read.data);

        var found = new EnumerateFilesResponse();
        new EnumerateFilesRequest().DoFileOperations(mount, found);
        // Paths come back below the mount folder and in no promised order, hence the relative form
        // and the ordinal sort.
        Assert.Equal(
            ["Ghosts/Valley.txt", "Old.txt", "User.txt"],
            found.files.Select(file => Path.GetRelativePath(mount, file)).Order(StringComparer.Ordinal));

        // A request handed another kind of response still does its work on the files and leaves the response alone.
        var stranger = new ReadFilesResponse();
        new WriteFilesRequest { fileName = "User.txt", data = [7, 7] }.DoFileOperations(mount, stranger);
        new EnumerateFilesRequest().DoFileOperations(mount, stranger);
        new ReadFilesRequest { fileName = "User.txt" }.DoFileOperations(mount, written);
        Assert.Empty(stranger.data);
        // Still 3 + 5 + 1: the two bytes written just before went with the other response, and the
        // read left this one untouched.
        Assert.Equal(9, written.totalFileSizeWritten);
        Assert.Equal([7, 7], File.ReadAllBytes(Path.Combine(mount, "User.txt")));
    });
}
