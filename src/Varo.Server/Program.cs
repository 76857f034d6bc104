using System.CommandLine;

namespace Varo.Server;

/// <summary>The command line of the stand-alone server.</summary>
internal static class Program
{
    private const long MEGABYTE = 1024 * 1024;

    // More would not fit the count of bytes that storage keeps.
    private const long MOST_STORAGE_MEGABYTES = long.MaxValue / MEGABYTE;

    private static Task<int> Main(string[] arguments)
    {
        var port = new Option<ushort>("--port")
        {
            Description = "The UDP port to listen on",
            DefaultValueFactory = _ => Limits.DEFAULT_PORT,
        };
        var data = new Option<DirectoryInfo>("--data")
        {
            Description = "The folder for accounts, leaderboards, achievements and cloud storage",
            DefaultValueFactory = _ => DefaultDataFolder(),
        };
        var storage = new Option<long>("--storage")
        {
            Description = "How many megabytes cloud storage may hold for all accounts together",
            DefaultValueFactory = _ => GameServer.STORAGE_BYTES / MEGABYTE,
        };
        var command = new RootCommand("Hosts online play for Varo.") { port, data, storage };
        command.SetAction((parsed, stop) => Task.Run(() =>
            Serve(parsed.GetValue(port), parsed.GetRequiredValue(data), parsed.GetValue(storage), stop)));
        return command.Parse(arguments).InvokeAsync();
    }

    private static DirectoryInfo DefaultDataFolder()
    {
        string home = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return new DirectoryInfo(Path.Combine(home, "VaroServer"));
    }

    private static int Serve(int port, DirectoryInfo data, long storageMegabytes, CancellationToken stop)
    {
        if (storageMegabytes is <= 0 or > MOST_STORAGE_MEGABYTES)
        {
            Console.Error.WriteLine($"--storage must be from 1 to {MOST_STORAGE_MEGABYTES}.");
            return 1;
        }

        try
        {
            data.Create();
            ProveWritable(data);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The server cannot keep its data in {data.FullName}: {error.Message}");
            return 1;
        }

        try
        {
            using var server = new GameServer(data.FullName, storageBytes: storageMegabytes * MEGABYTE, storesAside: true);
            using var loop = new ServerLoop(server, port);
            server.Noted += line => Console.WriteLine($"{DateTime.Now:HH:mm:ss} {line}");

            // The first look at the local time reads the time zone, which would otherwise hold up the first drop.
            Console.WriteLine($"{DateTime.Now:HH:mm:ss} Varo server listening on UDP port {loop.Port}, with its data in {data.FullName}. Ctrl+C stops it.");
            loop.Run(stop);
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    /// <summary>
    /// The database is opened only when a player first needs it, so without this a folder that cannot be written would
    /// be found out only then, by a player who could not sign in.
    /// </summary>
    private static void ProveWritable(DirectoryInfo data)
    {
        string probe = Path.Combine(data.FullName, $".written-{Environment.ProcessId}");
        using (File.Create(probe, 1, FileOptions.DeleteOnClose))
        {
        }
    }
}
