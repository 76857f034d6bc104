namespace Varo.Playtest;

/// <summary>Counts what a drawn frame allocates while the player does nothing, and times casts against a map's ground.</summary>
internal static class EngineBench
{
    private const float SETTLING_SECONDS = 5f;

    private const float SECONDS_FOR_RIVALS = 60f;

    /// <summary>Shaders are compiled and buffers grow to their size in the first pictures of a scene.</summary>
    private const int WARM_UP_FRAMES = 90;
    private const int COUNTED_FRAMES = 90;

    private const int CASTS = 100_000;
    private const int CAST_ROUNDS = 15;
    private const float CAST_METRES = 30f;

    public static Command Create() =>
        Playtests.Command("engine", "Counts the garbage of still scenes, drawing included, and times casts.", Measure);

    private static void Measure(ParseResult arguments, Report report)
    {
        using PlayedGame game = new PlayedGame(arguments, draws: true).Boot();

        // What is allocated does not depend on the number of pixels, and a software renderer's time does.
        Display.Resize(320, 180);
        Dictionary<string, double> bytes = [];

        game.Until("the title", () => StateMachine.CurrentState is TutorialState { IsPlayerLoaded: true });
        bytes["title"] = BytesPerFrame(game);

        game.Enter(map: 0, course: 0, GameMode.Race);
        report["castMicroseconds"] = CastMicroseconds(report);
        game.UntilLaunched();
        game.Wait(SETTLING_SECONDS);
        game.Tap(Key.Escape);
        report.Check(GameEventMediator.Paused, "The race did not pause.");
        bytes["pause"] = BytesPerFrame(game);
        game.Choose(game.UntilPresent<PausePanel>().Owner, "Continue");

        using (new Autopilot(game))
        {
            game.UntilOwnResult();
        }

        // The board changes as long as rivals are still arriving, so the camp is still only once all have.
        SceneObject results = game.SkipToResults();
        game.TryUntil(() => GameEventMediator.Scores.Count == GameEventMediator.PlayersInRace, SECONDS_FOR_RIVALS);
        bytes["camp"] = BytesPerFrame(game);

        game.Continue(results);
        bytes["lobby"] = BytesPerFrame(game);

        report["stillBytesPerFrame"] = bytes.Values.Max();
        report["bytesByScene"] = bytes;
    }

    private static double BytesPerFrame(PlayedGame game)
    {
        Action draw = () => game.Darkroom!.Draw(Drawing.DrawCameras);
        game.Wait(SETTLING_SECONDS);
        FrameLoop.Add(FrameStage.Draw, draw);
        game.Step(WARM_UP_FRAMES);
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(COUNTED_FRAMES);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        FrameLoop.Remove(FrameStage.Draw, draw);
        return Math.Round((double)bytes / COUNTED_FRAMES, 1);
    }

    /// <summary>Casts in all directions from just above the ground, all over the map. The best round is the least disturbed.</summary>
    private static double CastMicroseconds(Report report)
    {
        Bounds land = Scenes.Find<HeightFieldCollider>()!.Bounds;
        var random = new RandomSequence(1);
        List<Ray> rays = [];
        while (rays.Count < CASTS)
        {
            var above = new Vector3(random.Range(land.Min.X, land.Max.X), land.Max.Y, random.Range(land.Min.Z, land.Max.Z));
            if (Cast.Ray(above, Vector3.Down, land.Size.Y, Layers.GroundMask, out CastHit ground))
            {
                rays.Add(new Ray(ground.Point + Vector3.Up * random.Range(0f, CAST_METRES), random.OnUnitSphere()));
            }
        }

        TimeSpan best = TimeSpan.MaxValue;
        for (int round = 0; round < CAST_ROUNDS; round++)
        {
            long start = Stopwatch.GetTimestamp();
            int hits = rays.Count(ray => Cast.Ray(ray.Origin, ray.Direction, CAST_METRES, Layers.GroundMask, out _));
            best = TimeSpan.FromTicks(Math.Min(best.Ticks, Stopwatch.GetElapsedTime(start).Ticks));
            report.Check(hits > 0, "No cast met the ground.");
        }

        report["terrainKm"] = Math.Round(MathF.Max(land.Size.X, land.Size.Z) / 1000.0, 1);
        return Math.Round(best.TotalMicroseconds / CASTS, 2);
    }
}
