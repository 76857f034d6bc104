/*
 * Exercises the path between game values and stored text: reading with fallbacks, scrambling, the
 * alternative back ends, and writes that fail part way. Each test body runs inside Fresh.Run, and
 * the reading test judges the route taken by counting the warnings logged. The two failing writes
 * block a different name each, the final one or the temporary one, by putting a folder there.
 */
namespace Varo.Tests.Core;

public sealed class FileIOTests
{
    /// <summary>
    /// The last number tells how far the read had to fall back. 0 means the first attempt worked, 1
    /// that the other scrambling did, and 2 that the decimal comma in 1,5 was also repaired. With 4
    /// nothing worked and the score stays 0 instead of an exception reaching the caller, as happens
    /// when the comma number is the last value before the brace.
    /// </summary>
    [Theory]
    [InlineData("""{"rawScore":1.5,"clearedCheckpoints":2}""", true, true, 1.5f, 0)]
    [InlineData("""{"rawScore":1.5,"clearedCheckpoints":2}""", true, false, 1.5f, 1)]
    [InlineData("""{"rawScore":1.5,"clearedCheckpoints":2}""", false, true, 1.5f, 1)]
    [InlineData("""{"rawScore":1,5,"clearedCheckpoints":2}""", true, true, 1.5f, 2)]
    [InlineData("""{"clearedCheckpoints":2,"rawScore":1,5}""", true, true, 0f, 4)]
    [InlineData("", true, true, 0f, 4)]
    public void A_read_tries_the_other_scrambling_and_then_decimal_commas(
        string text, bool scrambled, bool readAsSecure, float score, int warnings) => Fresh.Run(() =>
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        ScoreBreakdown read = FileIO.Deserialize<ScoreBreakdown>(scrambled ? Obfuscator.Obfuscate(bytes) : bytes, readAsSecure);
        Assert.Equal((score, warnings), (read.rawScore, Logged.Warnings.Count));
    });

    [Fact]
    public void A_text_is_scrambled_reversibly() => Fresh.Run(() =>
    {
        string scrambled = FileIO.SerializeToString(new SkinPair(2, 1), secure: true);
        // The field name would show in plain JSON, so its absence proves the text was scrambled.
        Assert.DoesNotContain("skin", scrambled);
        Assert.Equal(new SkinPair(2, 1), FileIO.Deserialize<SkinPair>(scrambled, isSecure: true));
        // A zero character and a noncharacter would be lost if scrambling treated them as an end
        // or as invalid.
        Assert.Equal("\0\uFFFE", Obfuscator.DeObfuscate(Obfuscator.Obfuscate("\0\uFFFE")));
    });

    [Fact]
    public void The_spare_back_ends_keep_to_their_own_forms() => Fresh.Run(() =>
    {
        var pair = new SkinPair(2, 1);
        var general = new GeneralJsonWrapper();
        Assert.Equal(pair, general.Deserialize<SkinPair>(general.SerializeToBytes(pair)));

        // The console's writes are the game's own text, and of what it reads only the player record comes back.
        var console = new PS4FileIOWrapper();
        Assert.Equal(JsonCodec.Serialize(pair), console.SerializeToString(pair));
        Assert.Throws<NotImplementedException>(() => console.Deserialize<SkinPair>(console.SerializeToBytes(pair)));
        Assert.Equal(9, console.DeserializeUser(Encoding.UTF8.GetBytes("""{"_totalPoints":9}"""))?.TotalPoints);

        var store = new PreferenceStoreWrapper();
        store.WriteToDisk("kept", "Note", "Elsewhere");
        // The note was stored with Elsewhere, yet is found with an empty string and with Anywhere,
        // so that argument does not select what is read.
        Assert.Equal(("kept", true), (store.ReadFromDisk<string>("Note", ""), store.CheckFileExists("Note", "Anywhere")));
        Assert.Equal("kept"u8.ToArray(), store.ReadFromDisk<byte[]>("Note", ""));
        Assert.Equal("Invalid retrieval type, can only return byte[] or string",
            Assert.Throws<NotSupportedException>(() => store.ReadFromDisk<int>("Note", "")).Message);
        store.DeleteFile("Note", "");
        Assert.False(store.CheckFileExists("Note", ""));
    });

    [Fact]
    public void The_list_for_compiled_builds_reads_every_type_that_the_game_stores() => Fresh.Run(AotCompilation.AotCompilationRequired);

    [Fact]
    public void A_write_that_fails_at_its_end_leaves_no_fragment() => Fresh.Run(() =>
    {
        // A folder already bearing the final name lets the new content be written but not put in
        // place. GetFiles lists no folders, so an empty result means that no temporary file stayed
        // behind.
        Directory.CreateDirectory(FileIO.GetSaveLocationPrefix() + "Note");

        Assert.True(FileIO.IsFileFailure(Record.Exception(() => FileIO.WriteToDisk("new", "Note"))));
        Assert.Empty(Directory.GetFiles(App.DataFolder));
    });

    [Fact]
    public void A_write_that_fails_leaves_the_old_file() => Fresh.Run(() =>
    {
        FileIO.WriteToDisk("old", "Note");
        // Blocking the temporary name makes the write fail before Note itself is touched.
        Directory.CreateDirectory(FileIO.GetSaveLocationPrefix() + "Note.tmp");

        Result? result = null;
        UserAssistant.Interface.Save("new", "Note", written => result = written);

        // Reading the result here requires Save to have called back before it returned.
        Assert.Equal((false, "old"), (result!.isSuccessful, FileIO.ReadFromDisk<string>("Note")));
    });
}
