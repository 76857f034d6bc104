/*
 * Plays races, time attacks and free flights without other people in the party and checks their
 * results, timing and resets. Each test runs inside Fresh.Run and begins with Enter or Boot, since
 * the flyer, the course and the mediators exist only after that. Jump waits for the launch and
 * switches the flyer off, so from then on the test itself places the player through Cross, Finish
 * or a position. Outcomes are read back from the static GameEventMediator, whose scores, clock and
 * pause carry on until a reset. A restart by hand calls FloatingOrigin.MoveToPlatform first and
 * GameEventMediator.Reset second.
 */
using static Varo.Tests.Race.OpenAirRace;

namespace Varo.Tests.Race;

public sealed class OfflineRaceTests
{
    [Fact]
    public void Seven_bots_fly_lines_of_their_own_circle_at_the_finish_and_repeat_them_on_a_retry() => Fresh.Run(() =>
    {
        Enter(GameMode.Race);
        Assert.Equal(8, GameEventMediator.PlayersInRace);

        // The player crosses no ring before Finish below, so the seven results gathered here
        // belong to the bots alone.
        float[] first = BotTimes();
        Assert.Equal(7, first.Distinct().Count());
        Assert.All(first, time => Assert.InRange(time, 100f, 150f));

        Finish();
        SkipToBaseCamp();
        // Long enough for the bots to leave the finish line behind and settle on their circles,
        // which are measured next.
        Frames.Seconds(40f);
        Assert.All(Scenes.FindAll<GameAISpline>(), bot =>
        {
            // Scene positions shift with the floating origin. Taking its offset away gives course
            // coordinates, where the point that the layout passes as (0, 300, 7700) stays put.
            Vector3 authored = bot.Owner.Position - FloatingOrigin.Offset;
            Assert.InRange(Vector2.Distance(authored.XZ, new Vector2(0f, 7700f)), 135f, 185f);
            Assert.True(authored.Y >= 299.9f);
            Assert.False(bot.boostEffect.Owner.IsActive, "A boost ring circles with the bot.");
        });

        GameEventMediator.SelectedRetry();
        Frames.Until(() => !GameEventMediator.Finished);
        Assert.Empty(GameEventMediator.Scores);
        // Both arrays are ordered by user id, so each bot is compared with itself. The tenth of a
        // second allows for small differences between runs, while the distinct times checked above
        // show that the bots do not simply share one line.
        Assert.Equal(first, BotTimes(), (a, b) => MathF.Abs(a - b) < 0.1f);

        static float[] BotTimes()
        {
            Jump();

            // As if each bot were boosting over the finish.
            HashSet<GameAISpline> boosting = [];
            Frames.Until(() =>
            {
                foreach (GameAISpline bot in Scenes.FindAll<GameAISpline>())
                {
                    // Add returns true only the first time a bot is seen, so each bot starts its
                    // boost once per run, within the last 30 units before the finish. The set is
                    // created anew for each call, so the second run boosts again.
                    if (bot.Owner.Position.Z - FloatingOrigin.Offset.Z > TrackCurve.FINISH_DEPTH - 30f && boosting.Add(bot))
                    {
                        bot.boostEffect.StartBoosting();
                    }
                }

                return GameEventMediator.Scores.Count == 7;
            }, 200f);
            // The expected count of 5 is one more than the four checkpoint rings in the layout.
            Assert.All(GameEventMediator.Scores, score =>
                Assert.Equal((false, CHECKPOINTS), (score.crashed, score.breakdown.clearedCheckpoints)));
            // Sorting by id rather than by place keeps an index tied to one bot, even if two bots
            // swap places between the runs.
            return [.. GameEventMediator.Scores.OrderBy(score => score.user.id).Select(score => score.breakdown.GetTotalScore())];
        }
    });

    [Fact]
    public void A_bot_that_meets_the_ground_crashes_once_vanishes_and_is_back_for_the_next_run() => Fresh.Run(() =>
    {
        Enter(GameMode.Race);
        List<GameAISpline> bots = Scenes.FindAll<GameAISpline>();
        // One bot goes without a ragdoll, so the crash has to work for a bot that has none to
        // show.
        bots[0].ragdoll = null;
        Jump();
        // The wall is 2000 units wide and high and stands at depth 700, before the first
        // checkpoint at 1010, so it lies across the line of each bot early in the run.
        var wall =
            new SceneObject("Wall") { Layer = Layers.Ground, Position = FloatingOrigin.Offset + new Vector3(0f, 5000f, 700f) };
        wall.Add(new BoxCollider { Size = new Vector3(2000f, 2000f, 10f) });

        Frames.Seconds(25f);
        // Seven bots give exactly seven crashed results. A bot that went on touching the wall and
        // reported again would push the count above that.
        Assert.Equal(7, GameEventMediator.Scores.Count(score => score.crashed));
        Assert.DoesNotContain(bots, bot => bot.Owner.Active);

        FloatingOrigin.MoveToPlatform();
        GameEventMediator.Reset();
        // The list was taken before the crash, so these are the same objects that were inactive a
        // moment ago, now active and within 20 units of the scene's zero point.
        Assert.All(bots, bot => Assert.True(bot.Owner.Active && bot.Owner.Position.Length() < 20f));
    });

    [Fact]
    public void The_third_missed_ring_disqualifies_at_once_and_a_crash_in_the_fade_adds_no_result() => Fresh.Run(() =>
    {
        Enter(GameMode.TimeAttack);
        Jump();

        // A crossing 50 units to the side of the centre counts as a miss. Two are forgiven and the
        // third ends the run.
        Cross(right: 50f);
        Cross(right: 50f);
        Assert.False(GameEventMediator.Finished);
        Cross(right: 50f);
        // The run is already over here. Both the crash and the remaining rings must be ignored,
        // because OwnResult uses Single and would throw if the player had a second result.
        GameEventMediator.SendCrashedEvent();
        Finish();
        Frames.Seconds(2.3f);

        Assert.Equal((true, false), (OwnResult.disqualified, OwnResult.crashed));
        Assert.NotNull(Scenes.Find<ResultsPanel>());
        // A disqualified run must not leave a ghost recording behind in the preferences.
        Assert.False(UserAssistant.Prefs.ContainsKey("GhostRec_Mde1_Map0_Crs0_0"));
    });

    [Theory]
    [InlineData(true, 2.05f, "COURSE FAILED")]
    [InlineData(false, 25f, "COURSE COMPLETED!")]
    public void The_base_camp_follows_a_crash_soon_and_a_finish_after_the_parachute_ride(
        bool crash, float wait, string verdict) =>
        Fresh.Run(() =>
        {
            // On a second run, since by then the base camp has brought a fader of its own.
            Enter(GameMode.TimeAttack);
            Jump();
            Finish();
            Retry();
            Jump();
            if (crash)
            {
                GameEventMediator.SendCrashedEvent();
            }
            else
            {
                Finish();
            }

            // Taken after the crash or the last crossing, so only the wait for the results is
            // measured.
            float endedAt = Clock.Time;
            Frames.Until(() => Scenes.Find<ResultsPanel>() is not null, 40f);

            // The two seconds come on top of the row's own wait: 2.05 + 2 = 4.05 s after a crash
            // and 25 + 2 = 27 s after a finish, both within the 40 s limit above.
            Assert.Equal(wait + 2f, Clock.Time - endedAt, tolerance: 0.1f);
            Assert.Equal(crash, OwnResult.crashed);
            Assert.Equal(verdict, Scenes.Find("Text_CourseCompleted")!.Require<WorldText>().Text);

            GameEventMediator.SelectedContinue();
            Frames.Until(() => StateMachine.CurrentState is LobbyState { SkipToMode: 1, SkipToMap: 0 });
        });

    [Fact]
    public void Looking_away_or_pausing_stops_the_countdown_and_it_then_starts_over() => Fresh.Run(() =>
    {
        Enter(GameMode.Race);
        Flyer.Enabled = false;
        Frames.Until(() => !TutorialMediator.TutorialInProgress, 60f);
        SpawnGameStartCircle spawner = Scenes.Find<SpawnGameStartCircle>()!;
        spawner.Spawn();

        GameEventMediator.ReadyToStart(true);
        Frames.Seconds(1.5f);
        GameEventMediator.ReadyToStart(false);
        Assert.Contains("TOO SOON", TextsUnder(spawner.GetSpawnedPanel()!.Owner));
        // Longer than a whole countdown, so one that had kept running after the player looked away
        // would have launched by now.
        Frames.Seconds(4f);
        GameEventMediator.ReadyToStart(true);
        Frames.Seconds(1.5f);
        GameEventMediator.Pause(true);
        Frames.Seconds(4f);
        GameEventMediator.Pause(false);

        // The countdown takes three seconds. Had it resumed with the 1.5 s left before the pause,
        // the launch would have come well before 2.9 s; starting over puts it between 2.9 and 3.1
        // s.
        Frames.Seconds(2.9f);
        Assert.False(GameEventMediator.PlayerLauched);
        Assert.Equal(0f, GameEventMediator.GetScore());
        Frames.Seconds(0.2f);
        Assert.True(GameEventMediator.PlayerLauched);
    });

    [Fact]
    public void A_rally_start_sends_the_first_three_bots_off_one_by_one_in_every_run() => Fresh.Run(() =>
    {
        Enter(GameMode.Race);
        Flyer.Enabled = false;
        GameEventMediator race = Scenes.Find<GameEventMediator>()!;
        race._rallyMode = true;
        GameAISpline[] bots = [.. Scenes.FindAll<GameAISpline>().OrderBy(bot => bot.Owner.Require<Player>().User!.order)];

        for (int run = 0; run < 2; run++)
        {
            FloatingOrigin.MoveToPlatform();
            GameEventMediator.Reset();
            // Each pair holds the seconds left and the lowest bot index that should be under way.
            // At 2.9 only bot 2 flies, at 1.9 bots 1 and 2, at 0.9 bots 0 to 2, and at 0.1 no
            // fourth one joins.
            foreach ((float secondsLeft, int first) in ((float, int)[])[(2.9f, 2), (1.9f, 1), (0.9f, 0), (0.1f, 0)])
            {
                race.ReportCountdownProgress(secondsLeft);
                Frames.Seconds(1f);
                // A score above zero shows that a bot's clock is running. In the second run this
                // also proves that the reset set the clocks back, since otherwise bots 0 and 1
                // would be listed too early.
                Assert.Equal(Enumerable.Range(first, 3 - first), Enumerable.Range(0, 7).Where(i => bots[i].scoreKeeper.SampleScore() > 0f));
            }
        }
    });

    [Fact]
    public void A_pause_holds_the_clock_and_the_bots_and_a_restart_ends_it() => Fresh.Run(() =>
    {
        Enter(GameMode.Race);
        Jump();
        Frames.Seconds(1f);
        SceneObject bot = Scenes.Find<GameAISpline>()!.Owner;

        GameEventMediator.Pause(true);
        (float time, Vector3 place) = (GameEventMediator.GetScore(), bot.Position);
        Frames.Seconds(3f);
        Assert.Equal((time, place), (GameEventMediator.GetScore(), bot.Position));

        // The restart comes while the game is still paused, so the reset itself has to lift the
        // pause.
        FloatingOrigin.MoveToPlatform();
        GameEventMediator.Reset();
        Flyer.Enabled = true;
        Assert.False(GameEventMediator.Paused);
        Jump();
        Frames.Seconds(1f);
        // Both readings are taken one second after Jump, so they agree only if the clock started
        // again from zero.
        Assert.Equal(time, GameEventMediator.GetScore(), tolerance: 0.05f);
    });

    [Fact]
    public void Free_flight_counts_each_gem_once_and_keeps_the_finds() => Fresh.Run(() =>
    {
        Enter(GameMode.Adventure);
        Jump();
        AdventureItemSpawn[] places = AdventureMapContainer.Instance!._spawns;

        // Place 0 is visited twice and must still count once.
        foreach (int index in (int[])[0, 0, 7, 45])
        {
            PassThrough(() => places[index].Owner.Position);
        }

        PassThrough(() => FloatingOrigin.Offset + new Vector3(300f, 900f, 7300f));
        SkipToBaseCamp();

        Assert.Equal(
            [0, 7, 45], GameStateAssistant.RetrieveCollectables(0).Index().Where(item => item.Item).Select(item => item.Index));
        // The set on the left must be contained in the panel's texts, which may hold more. Three
        // finds out of 40 + 20 places are 3 / 60 = 5%.
        Assert.Superset(new HashSet<string> { "3", "2/40", "1/20", "5% Found" },
            TextsUnder(Scenes.Find<AdventureResults>()!.Owner).ToHashSet());

        GameEventMediator.SelectedRetry();
        Frames.Until(() => !GameEventMediator.Finished);
        Jump();
        PassThrough(() => places[7].Owner.Position);
        // Place 7 was already in the saved record from the first run, yet it can be found again,
        // and the new run's own count starts from nothing.
        Assert.Equal(1, GameEventMediator.GetCurrentAdventure()!.Count(found => found));

        // The point is a function because the floating origin may move between steps, and a
        // position read once would then be out of date.
        static void PassThrough(Func<Vector3> point)
        {
            foreach (float along in (float[])[-25f, 0f, 25f])
            {
                Flyer.Owner.Position = point() + Vector3.Forward * along;
                Frames.Step(3);
            }
        }
    });

    [Fact]
    public void Free_flight_results_over_a_record_that_lost_the_maps_finds_say_so_and_count_none() => Fresh.Run(() =>
    {
        Enter(GameMode.Adventure);
        // An empty list has no entry for any place on the map, so the panel cannot match it to the
        // places and has to report that instead of failing.
        UserAssistant.Record.Collectables[0] = new MapCollectables(0, []);

        SceneObject results = FreeFlightPanels.Results.Spawn();
        Frames.Step();
        Logged.ExpectError("Incorrect Adventure Mode Save Data!");
        Assert.Contains("0% Found", TextsUnder(results));
    });

    [Fact]
    public void Free_flight_with_a_type_of_collectable_missing_places_the_others_and_runs_on() => Fresh.Run(() =>
    {
        Boot();
        string name = $"{PlatformManager.instance.activePlatform.ResourcesPrefix}/{AdventureMapContainer._RESOURCE}";
        // The real template has to be fetched before the next line registers a collection under
        // the same name that holds nothing but this one.
        Template silver = Library.Load<AdventureItemCollection>(name)!.items[(int)AdventureItemType.Silver]!;
        Library.Register(name, () => new AdventureItemCollection { items = [silver] });
        GameStateAssistant.UpdateAdventure(0, [.. Enumerable.Range(0, 60).Select(index => index is 7 or 45)]);

        Load(GameMode.Adventure);
        Frames.Until(() => !StateMachine.IsFading);
        Logged.ExpectError("No adventure item available for type: Gold");
        // The 20 gold places stay empty and the 40 silver ones are filled, including those already
        // marked as found in the record above.
        Assert.Equal(40, Scenes.FindAll<AdventureItem>().Count);

        Jump();
        FloatingOrigin.MoveToPlatform();
        GameEventMediator.Reset();
        Flyer.Enabled = true;
        Jump();
    });
}
