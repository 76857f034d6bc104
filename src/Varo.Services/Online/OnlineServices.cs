namespace Varo.Services.Online;

/// <summary>The game's two clients, made on first use and pumped once a frame from then on.</summary>
public static class OnlineServices
{
    /// <summary>Set by the program: makes the server that runs inside the game when no address is set.</summary>
    public static Func<ILinkHost>? LocalServer { get; set; }

    public static ServiceSettings Settings => field ??= ServiceSettings.Load(App.DataFolder);

    /// <summary>Why the server chosen at the start is not in use, or could not be kept; none when all went well.</summary>
    public static string? ServerProblem { get; private set; }

    public static RealtimeClient Realtime => field ??= Attach(new RealtimeClient(Links));

    public static PlatformClient Platform => field ??= Attach(new PlatformClient(Links));

    private static ServerLinks Links => field ??= new ServerLinks(Settings, () => RunningServer);

    private static ILinkHost? RunningServer => field ??= LocalServer?.Invoke();

    /// <summary>The server, in words, for a player who cannot reach it.</summary>
    public static string DescribeServer(string address) =>
        address.Length == 0 ? "the server inside the game" : $"the server at {address}";

    /// <summary>
    /// Talks to this server from now on, and keeps it in the settings for later starts. An address that cannot be read
    /// changes nothing, and says why in <see cref="ServerProblem"/>.
    /// </summary>
    public static void ChooseServer(string text)
    {
        if (ServerAddress.Read(text, out string? problem) is not { } address)
        {
            ServerProblem = $"The address \"{text}\" could not be read: {problem}. The game talks to "
                + $"{DescribeServer(Settings.Server)}, as before.";
            Log.Warning($"Services - {ServerProblem}");
            return;
        }

        Settings.Server = address;

        // A damaged file stays as it is for the player to mend; the choice then holds for this run.
        if (Settings.Problem is not null)
        {
            return;
        }

        try
        {
            Settings.Save(App.DataFolder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            ServerProblem = $"The game talks to {DescribeServer(address)}, but could not keep that for later starts: "
                + failure.Message;
            Log.Warning($"Services - {ServerProblem}");
        }
    }

    private static T Attach<T>(T client) where T : ServiceClient
    {
        FrameLoop.Add(FrameStage.Pump, client.Pump);
        App.Quitting += client.Disconnect;
        return client;
    }
}
