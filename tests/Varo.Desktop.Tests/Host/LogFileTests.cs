/*
 * Sends messages through the static Log into a LogFile whose writer throws on each write and on
 * closing, and checks that nothing escapes to the caller.
 */
namespace Varo.Tests.Host;

public sealed class LogFileTests
{
    [Fact]
    public void A_log_on_a_full_disk_gives_up_and_the_game_goes_on() => Fresh.Run(() =>
    {
        var disk = new FullDisk();
        using (new LogFile(disk))
        {
            Log.Info("Loading tutorial");
            Log.Warning("Preferences - Could not be saved");
            Log.Info("UserAssistant - Save()");
        }

        // Three messages and the closing leave a single attempt, so the first failure must end
        // writing for good.
        Assert.Equal(1, disk.Attempts);
    });

    /// <summary>A file on a disk without room: every write fails, and so does the flush on closing.</summary>
    private sealed class FullDisk : TextWriter
    {
        public int Attempts { get; private set; }

        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        /// <summary>
        /// TextWriter's string overloads end in this one, so a message fails at its first character
        /// and counts once.
        /// </summary>
        public override void Write(char value)
        {
            Attempts++;
            throw new IOException("No space left on device");
        }

        protected override void Dispose(bool disposing) => throw new IOException("No space left on device");
    }
}
