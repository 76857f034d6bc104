using Varo.Content.Multiplayer;

namespace Varo.Tests.Multiplayer;

/// <summary>The real game with a bare lobby, and a server in the same process on the game's clock.</summary>
internal sealed class OnlineGame : TimeProvider
{
    public static GameServer Host => field ??= new GameServer(App.DataFolder, new OnlineGame());

    public static IEnumerable<int> HumanIds => PartyMediator.Users.Where(user => !user.isBot).Select(user => user.id);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>Starts the game with no tutorial and, unless it is to keep its own, a lobby of eight places in a row.</summary>
    public static void Start(PlatformTarget? target = null, bool keepLobby = false)
    {
        OnlineServices.LocalServer = () => Host;
        Launch.Start(target);
        Scenes.Register(TutorialState.SCENE, () => { });
        if (!keepLobby)
        {
            Scenes.Register("Lobby", BareLobby);
        }
    }

    public static void Boot(PlatformTarget? target = null, bool keepLobby = false)
    {
        Start(target, keepLobby);
        Frames.Until(() => PartyMediator.Initialised && !StateMachine.IsFading, 80f);
    }

    public static void EnterLobby()
    {
        StateMachine.FadeLoadState(new LobbyState(""));
        UntilSettled();
    }

    public static void UntilSettled()
    {
        Frames.Step();
        Frames.Until(() => StateMachine.CurrentState is LobbyState && !StateMachine.IsFading);
    }

    /// <summary>Enters the lobby as a member of a friends' room, as after an accepted invitation.</summary>
    public static void JoinFriends(ulong room = Rival.ROOM)
    {
        RoomMediator.SetRoom(new RoomData(room, [], friendly: true, "", crossplay: false));
        EnterLobby();
    }

    /// <summary>Boots the game and joins the friends' room that a rival is already in.</summary>
    public static Rival Meet()
    {
        Boot();
        var rival = new Rival();
        JoinFriends();
        return rival;
    }

    public static Player? AvatarOf(int id) => Scenes.FindAll<Player>().SingleOrDefault(avatar => avatar.User?.id == id);

    public static PlatformClient SignIn(string name)
    {
        var client = new PlatformClient(LinksFor(name));
        FrameLoop.Add(FrameStage.Pump, client.Pump);
        client.Initialise();
        client.Ask(new ListInvitations());
        Frames.Step();
        return client;
    }

    public static T Await<T>(PlatformClient client, IAnsweredBy<T> query) where T : Answer =>
        Await<Reply<T>>(done => client.Ask(query, done)).Value!;

    public static T Await<T>(Action<Action<T>> start)
    {
        List<T> answers = [];
        start(answers.Add);
        Frames.Until(() => answers.Count > 0);
        return Assert.Single(answers);
    }

    public static ServerLinks LinksFor(string name) => new(new ServiceSettings { Name = name, AccountKey = Credentials.NewKey() }, () => Host);

    public override DateTimeOffset GetUtcNow() => Clock.UtcNow;

    public override long GetTimestamp() => TimeSpan.FromSeconds(Clock.RealTime).Ticks;

    private static void BareLobby()
    {
        List<SceneObject> places = [.. Enumerable.Range(0, 8).Select(i => new SceneObject("Place") { Position = Vector3.Right * i })];
        NetworkParts.LobbyCoordinator(places, places, Avatars.LobbyBot, Avatars.Placeholder);
    }
}
