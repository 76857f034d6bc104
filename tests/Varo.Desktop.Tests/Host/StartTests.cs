using System.Diagnostics;

namespace Varo.Tests.Host;

public sealed class StartTests
{
    [Fact]
    public void Without_a_data_folder_the_game_does_not_start_and_says_why()
    {
        using var folder = new TemporaryFolder();
        string file = Path.Combine(folder.Path, "not a folder");
        File.WriteAllText(file, "");
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Varo.Desktop.dll")])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment =
            {
                // A folder cannot be made inside a file, whoever runs the test.
                ["XDG_DATA_HOME"] = file,
                ["LOCALAPPDATA"] = file,
                ["HOME"] = file,
                ["SDL_VIDEO_DRIVER"] = "dummy",
            },
        };

        using Process game = Process.Start(start)!;
        string said = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)));

        Assert.Equal(1, game.ExitCode);
        Assert.StartsWith("Varo cannot start, as it cannot make the folder for its saves, settings and log.", said);
        Assert.Contains(file, said);
    }
}
