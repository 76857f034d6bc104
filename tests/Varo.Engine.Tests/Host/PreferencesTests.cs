namespace Varo.Engine.Tests;

public sealed class PreferencesTests
{
    [Fact]
    public void A_damaged_store_starts_empty_and_what_is_set_survives_a_quit()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(Path.Combine(folder.Path, "preferences.json"), "{\"count\": ");

        Fresh.Run(() =>
        {
            Assert.False(Preferences.Has("count"));
            Preferences.Set("count", 3);
            App.Quit();
            Frames.Step();
        }, folder.Path);

        Fresh.Run(() => Assert.Equal((3, "none"), (Preferences.GetInt("count"), Preferences.GetString("count", "none"))), folder.Path);
    }
}
