using Varo.Content.Camp;

namespace Varo.Tests.Race;

/// <summary>
/// The real game in a race on one straight course in open air, with a flyer that the test carries through the rings.
/// </summary>
internal static class OpenAirRace
{
    public const int CHECKPOINTS = 5;

    private const string SCENE = "OpenAir";

    /// <summary>Four checkpoints, and between them a marker, a sign and each kind of score ring.</summary>
    private static readonly Placement[] _placements =
    [
        new(1010f, RingType.Checkpoint), new(1210f, RingType.Bullseye), new(1410f, RingType.PathMarker),
        new(2010f, RingType.Checkpoint), new(2210f, RingType.Small), new(2410f, RingType.FourArrows, Size: 1.5f),
        new(3010f, RingType.Checkpoint), new(3210f, RingType.Hole), new(3410f, RingType.Trio),
        new(4010f, RingType.Checkpoint), new(4210f, RingType.Compound),
    ];

    public static SplineTestA Course => Scenes.Find<SplineTestA>()!;

    public static AircraftControl Flyer => AircraftControl.Instance!;

    public static ScoreData OwnResult => GameEventMediator.Scores.Single(score => score.user.IsMe());

    public static void Boot(PlatformTarget? target = null, ActiveDevice? device = null)
    {
        Launch.Start(target, device);
        Frames.Until(() => PartyMediator.Initialised && !StateMachine.IsFading, 80f);
        PartyMediator.SetupOffline();
        Scenes.Register(SCENE, () =>
        {
            SoundContent.FlightAudio();
            RaceScene.Build(Layout());
            BaseCamp.Build();
        });
    }

    /// <summary>Boots the game and waits in the offline lobby, in full view.</summary>
    public static LobbyPanel EnterLobby(PlatformTarget? target = null, ActiveDevice? device = null)
    {
        Boot(target, device);
        return LoadLobby();
    }

    public static LobbyPanel LoadLobby()
    {
        StateMachine.FadeLoadState(new LobbyState(""));
        Frames.Until(() => StateMachine.CurrentState is LobbyState && !StateMachine.IsFading);
        return LobbyPanel.Instance!;
    }

    /// <summary>Boots the game and waits on the platform, in full view.</summary>
    public static void Enter(GameMode mode, int course = 0)
    {
        Boot();
        Load(mode, course);
        Frames.Until(() => !StateMachine.IsFading);
    }

    public static void Load(GameMode mode, int course = 0, int map = 0)
    {
        SceneObject? before = Scenes.Find<GameEventMediator>()?.Owner;
        StateMachine.FadeLoadState(new GameState(SCENE, map, (int)mode, course, -1, false));
        Frames.Until(() => !before.IsAlive() && Scenes.Find<GameEventMediator>() is not null);
        Frames.Step();
    }

    /// <summary>Lets the countdown run, then takes the flyer in hand.</summary>
    public static void Jump()
    {
        Frames.Until(() => GameEventMediator.PlayerLauched, 90f);
        Frames.Step();
        Flyer.Enabled = false;
    }

    /// <summary>Carries the flyer through the plane of the next ring, so far from its centre.</summary>
    public static void Cross(float right = 0f, float up = 0f)
    {
        SceneObject ring = Course.NextRing!;
        foreach (float along in (float[])[-1f, -1f, 1f])
        {
            Flyer.Owner.Position = ring.ToWorldPoint(new Vector3(right, up, along));
            Frames.Step();
        }
    }

    /// <summary>Crosses the rings that are left, through their centres, with a wait before each.</summary>
    public static void Finish(float secondsPerRing = 0f)
    {
        while (Course.NextRing is not null)
        {
            Frames.Seconds(secondsPerRing);
            Cross();
        }
    }

    public static void SkipToBaseCamp()
    {
        GameEventMediator.SkipToResults();
        Frames.Until(() => !Flyer.Owner.Active);
        Flyer.Enabled = true;
        Frames.Seconds(2.5f);
    }

    public static void Retry()
    {
        SkipToBaseCamp();
        GameEventMediator.SelectedRetry();
        Frames.Until(() => !GameEventMediator.Finished);
        Frames.Step();
    }

    public static List<string> TextsUnder(SceneObject root) =>
        [.. root.GetAllInChildren<Label>().Select(label => label.Text).Where(text => text != "")];

    private static RaceLayout Layout()
    {
        Vector3 step = new(0f, -140f, 200f);
        Vector3[] points = [.. Enumerable.Range(0, 38).Select(i => MapFrame.Start + step * i)];
        var course = new CourseData(points, [.. points.Select(_ => step / 3f)], _placements, default);
        course = course with { Tube = BotTube.Sample(course) };
        float[] edge = [.. Enumerable.Repeat(1000f, 6)];
        return new RaceLayout(
            [.. Enumerable.Repeat(course, 6)], [], [.. edge.Select(x => -x)], edge, new Vector3(0f, 300f, 7700f), []);
    }
}
