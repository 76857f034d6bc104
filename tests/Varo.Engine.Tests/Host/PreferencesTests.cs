/*
 * Each test passes the same temporary folder to two Fresh.Run calls, so the second can know a
 * value only if the first wrote it to disk. Quitting takes effect in the step after App.Quit,
 * which is why a step follows it.
 */
namespace Varo.Engine.Tests;

public sealed class PreferencesTests
{
    [Fact]
    public void A_damaged_store_starts_empty_and_what_is_set_survives_a_quit()
    {
        using var folder = new TemporaryFolder();
        // The JSON breaks off after the colon, so parsing cannot succeed.
        File.WriteAllText(Path.Combine(folder.Path, "preferences.json"), "{\"count\": ");

        Fresh.Run(() =>
        {
            Assert.False(Preferences.Has("count"));
            Preferences.Set("count", 3);
            App.Quit();
            Frames.Step();
        }, folder.Path);

        // The key holds a number, so asking for a string gives the fallback.
        Fresh.Run(() => Assert.Equal((3, "none"), (Preferences.GetInt("count"), Preferences.GetString("count", "none"))), folder.Path);
    }

    [Fact]
    public void A_quit_handler_that_throws_is_logged_and_the_store_is_still_saved()
    {
        using var folder = new TemporaryFolder();

        Fresh.Run(() =>
        {
            App.Quitting += () => throw new IOException("the server went away");
            Preferences.Set("count", 4);
            App.Quit();
            Frames.Step();

            Assert.True(App.HasQuit);
            Logged.ExpectError("Quitting - System.IO.IOException: the server went away");
        }, folder.Path);

        Fresh.Run(() => Assert.Equal(4, Preferences.GetInt("count")), folder.Path);
    }
}
