using Varo.Content.Kit;

namespace Varo.Playtest;

/// <summary>Counts what the worst frame of a race draws on Low and on High, and times Low against a bare terrain.</summary>
internal sealed class RenderBench(PlayedGame game, Report report)
{
    private const int FRAMES_BETWEEN_COUNTS = 5;
    private const int COUNTS_BETWEEN_TIMINGS = 90;

    /// <summary>Two triangles to a cell make 50,000.</summary>
    private const int BARE_COLUMNS = 200;
    private const int BARE_ROWS = 125;
    private const float BARE_CELL_METRES = 10f;

    /// <summary>No camera of the game sees this far down, and the bare terrain's sees nothing else.</summary>
    private static readonly Vector3 BarePlace = new(0f, -100_000f, 0f);

    private static readonly Option<int?> Map = new("--map") { Description = "Measures this map alone, from 0." };

    private readonly List<double> _lowMs = [];
    private readonly List<double> _bareMs = [];

    public static Command Create() =>
        Playtests.Command("render", "Counts and times the drawing of races on every map.", Measure, Map);

    private static void Measure(ParseResult arguments, Report report)
    {
        using PlayedGame game = new PlayedGame(arguments, draws: true).Boot();
        game.Until("the quality settings", () => QualityManager.HasSettings);
        int[] maps = arguments.GetValue(Map) is { } only ? [only] : [.. Enumerable.Range(0, DataConstants.MAP_COUNT)];
        var bench = new RenderBench(game, report);
        bench.Fly("low", QualityLevel.Low, maps);
        bench.Fly("high", QualityLevel.High, maps);

        report["lowMs"] = Math.Round(Median(bench._lowMs), 1);
        report["bareMs"] = Math.Round(Median(bench._bareMs), 1);
        report["lowOverBare"] = Math.Round(Median(bench._lowMs) / Median(bench._bareMs), 2);
        report["device"] = Drawing.DeviceName;
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    internal static DrawStats Count()
    {
        IGraphicsDevice? device = Drawing.Device;
        Drawing.Device = null;
        Drawing.DrawCameras();
        Drawing.Device = device;
        return Drawing.Stats;
    }

    /// <summary>A rolling field that fills the view of its own camera.</summary>
    private static Camera BareTerrain()
    {
        var noise = new Noise(1);
        var mesh = new Mesh();
        for (int point = 0; point < (BARE_COLUMNS + 1) * (BARE_ROWS + 1); point++)
        {
            (int row, int column) = Math.DivRem(point, BARE_COLUMNS + 1);
            var place = new Vector3(column - BARE_COLUMNS / 2, 3f * noise.At(column / 9f, row / 9f), row - BARE_ROWS / 2);
            mesh.AddVertex(place * BARE_CELL_METRES, Colour.Grey, Vector2.Zero);
            if (row < BARE_ROWS && column < BARE_COLUMNS)
            {
                mesh.AddQuad(point, point + BARE_COLUMNS + 1, point + BARE_COLUMNS + 2, point + 1);
            }
        }

        var ground = new SceneObject("Bare terrain") { Position = BarePlace, Layer = Layers.Ragdoll };
        ground.Add(new MeshRenderer { Mesh = mesh, Material = new Material(Shaders.Terrain) });
        SceneObject eye = ground.AddChild("Eye", Vector3.Up * 760f);
        eye.Angles = new Vector3(90f, 0f, 0f);
        return eye.Add(new Camera { Enabled = false, FarClip = 3000f, Background = CameraBackground.Colour, CullingMask = LayerMask.Of(ground.Layer) });
    }

    private void Fly(string name, QualityLevel level, int[] maps)
    {
        DrawStats worst = default;
        foreach (int map in maps)
        {
            DrawStats onMap = Fly(level, map);
            Report.Progress($"{level}, map {map}: {onMap.Triangles} triangles, {onMap.Draws} draws");
            worst = Worst(worst, onMap);
        }

        report[$"{name}Triangles"] = worst.Triangles;
        report[$"{name}Draws"] = worst.Draws;
    }

    private DrawStats Fly(QualityLevel level, int map)
    {
        QualityManager.Instance.SetQualityLevel(level);

        // Rain and snow cost most on Low. On High it is the shadows, which heavy cloud puts out.
        int course = RaceLayouts.Of(map).Courses.Index()
            .MaxBy(entry => level == QualityLevel.Low ? entry.Item.Sky.Intensity.To : -entry.Item.Sky.CloudCover.To).Index;
        game.Enter(map, course, GameMode.Race);
        Camera bare = BareTerrain();
        using var pilot = new Autopilot(game);
        DrawStats worst = Count();
        game.UntilLaunched();
        game.Until("the finish", () =>
        {
            worst = Clock.Frame % FRAMES_BETWEEN_COUNTS == 0 ? Worst(worst, Count()) : worst;
            if (level == QualityLevel.Low && Clock.Frame % (FRAMES_BETWEEN_COUNTS * COUNTS_BETWEEN_TIMINGS) == 0)
            {
                TimeBoth(bare);
            }

            return GameEventMediator.Finished;
        }, limitSeconds: 240f);
        game.Shot($"{level}-{map}");
        return worst;
    }

    /// <summary>Side by side, so that whatever else the machine is doing slows both alike.</summary>
    private void TimeBoth(Camera bare)
    {
        _lowMs.Add(Time(Drawing.DrawCameras));
        int samples = GraphicsSettings.Multisamples;
        GraphicsSettings.Multisamples = 0;
        _bareMs.Add(Time(bare.Render));
        GraphicsSettings.Multisamples = samples;
    }

    /// <summary>The first draw uploads what has come into view since the last timing, which a running game spreads over many frames.</summary>
    private double Time(Action draw)
    {
        game.Darkroom!.Draw(draw);
        long start = Stopwatch.GetTimestamp();
        game.Darkroom.Draw(draw);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    internal static DrawStats Worst(DrawStats a, DrawStats b) => new(Math.Max(a.Triangles, b.Triangles), Math.Max(a.Draws, b.Draws));
}
