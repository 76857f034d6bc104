using Varo.Protocol;

namespace Varo.Services.Online;

/// <summary>The game's two clients, made on first use and pumped once a frame from then on.</summary>
public static class OnlineServices
{
    /// <summary>Set by the program: makes the server that runs inside the game when no address is set.</summary>
    public static Func<ILinkHost>? LocalServer { get; set; }

    public static ServiceSettings Settings => field ??= ServiceSettings.Load(App.DataFolder);

    public static RealtimeClient Realtime => field ??= Attach(new RealtimeClient(Links));

    public static PlatformClient Platform => field ??= Attach(new PlatformClient(Links));

    private static ServerLinks Links => field ??= new ServerLinks(Settings, () => RunningServer);

    private static ILinkHost? RunningServer => field ??= LocalServer?.Invoke();

    private static T Attach<T>(T client) where T : ServiceClient
    {
        FrameLoop.Add(FrameStage.Pump, client.Pump);
        App.Quitting += client.Disconnect;
        return client;
    }
}
