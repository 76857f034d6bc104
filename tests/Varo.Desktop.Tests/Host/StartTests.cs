/*
 * Starts the built game as a child process in an environment where it cannot start, then checks
 * its exit code and what it wrote to standard error. Game prepares the process, and each test
 * supplies the variables that make one step of starting fail.
 */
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

        // A folder cannot be made inside a file, whoever runs the test.
        ProcessStartInfo start = Game(("XDG_DATA_HOME", file), ("LOCALAPPDATA", file), ("HOME", file), ("SDL_VIDEO_DRIVER", "dummy"));

        using Process game = Process.Start(start)!;
        // Reading comes before waiting, since a child that filled the pipe would block while this
        // process waited for it to exit.
        string said = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)));

        Assert.Equal(1, game.ExitCode);
        Assert.StartsWith("Varo cannot start, as it cannot make the folder for its saves, settings and log.", said);
        Assert.Contains(file, said);
    }

    [Fact]
    public void Without_a_display_the_game_says_that_it_needs_one_and_ends()
    {
        using var folder = new TemporaryFolder();
        ProcessStartInfo start = Game(("XDG_DATA_HOME", folder.Path), ("SDL_VIDEO_DRIVER", "x11"), ("SDL_AUDIO_DRIVER", "dummy"));
        // The child inherits this process's variables, so on a desktop it would find a real
        // display unless these were removed.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");

        using Process game = Process.Start(start)!;
        string said = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)));

        Assert.Equal(1, game.ExitCode);
        Assert.StartsWith("Varo needs a display, and none could be opened", said);
        // The data folder is usable here, so the message has to reach the log as well.
        Assert.Contains("Varo needs a display", File.ReadAllText(Path.Combine(folder.Path, "Varo", "Varo.log")));
    }

    private static ProcessStartInfo Game(params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Varo.Desktop.dll")])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach ((string name, string value) in environment)
        {
            // Setting by index replaces an inherited variable or adds a new one; the others stay.
            start.Environment[name] = value;
        }

        return start;
    }
}
