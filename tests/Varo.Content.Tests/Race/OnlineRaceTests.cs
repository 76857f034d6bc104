/*
 * Checks how one game behaves as host or guest while the rest of the party is played by a
 * ScriptedParty: Hear delivers a message as if from a given member, Drop makes a member leave, and
 * Sent holds what this game sent out. Member 1 is the host, so myId decides which side is tested.
 * The party has to be set up after Boot and before Load, because the race reads its members as it
 * loads. Loaded, Racing and AtResults build on one another and bring a hosted race to the
 * platform, into the air and to the base camp.
 */
using static Varo.Tests.Race.OpenAirRace;

namespace Varo.Tests.Race;

public sealed class OnlineRaceTests
{
    /// <summary>
    /// Votes travel between members as plain integers, and InlineData needs constants, hence the
    /// casts.
    /// </summary>
    private const int RETRY = (int)PostGameSelection.Retry;
    private const int CONTINUE = (int)PostGameSelection.Continue;

    [Fact]
    public void The_host_waits_for_every_member_that_is_still_there() => Fresh.Run(() =>
    {
        Boot();
        var party = new ScriptedParty(humans: 4, myId: 1);
        Load(GameMode.Race);
        party.Hear(2, "PlayerLoaded");
        party.Hear(3, "PlayerLoaded");

        // Members 1, 3 and 4 remain, and two loaded messages plus the host's own also make three.
        // Comparing numbers alone would start the race here, though member 4 is still loading.
        party.Drop(2);
        Frames.Seconds(1f);
        Assert.DoesNotContain("EveryoneLoaded", party.Sent);

        party.Drop(4);
        Frames.Step(2);
        Assert.Single(party.Sent, "EveryoneLoaded");
        Assert.True(StateMachine.CurrentState!.IsPlayerLoaded);
    });

    [Fact]
    public void A_guest_takes_the_start_and_the_bots_results_from_the_host_alone() => Fresh.Run(() =>
    {
        Boot();
        var party = new ScriptedParty(humans: 3, myId: 2);
        Load(GameMode.Race);
        byte[] botResult = FileIO.SerializeToBytes(new BotTimePair { botId = PartyMediator.Users[^1].id, time = 99f }, false);

        // A fellow guest and a stranger speak first and the host last, so an effect of the wrong
        // sender would show before the host's messages could hide it.
        foreach (int sender in (int[])[3, 77, 1])
        {
            party.Hear(sender, "EveryoneLoaded", 1000 + sender);
            party.Hear(sender, "StartCountdown");
            party.Hear(sender, "BotFinished", botResult);
            // The repeated message must not add a second result for the same bot.
            party.Hear(sender, "BotFinished", botResult);

            bool host = sender == 1;
            Assert.Equal((host, host), (BotMediator.CurrentSeed == 1000 + sender, GameEventMediator.ForcedCountdown));
            Assert.Equal(host ? [99f] : [], GameEventMediator.Scores.Select(score => score.breakdown.rawScore));
        }
    });

    [Fact]
    public void A_member_has_one_result_and_a_stranger_none() => Fresh.Run(() =>
    {
        ScriptedParty party = Racing(humans: 2);

        party.Hear(77, "CheckpointPassed", 5f);
        party.Hear(77, "UserFinished", null);
        party.Hear(2, "CheckpointPassed", 9f);
        party.Hear(2, "CheckpointPassed", 19f);
        party.Hear(2, "UserDQ", null);
        party.Hear(2, "UserCrashed", null);

        // Member 2 alone accounts for both ones. The stranger's message at 5 s would otherwise
        // have raised the first to two.
        Assert.Equal([1, 1, 0], Enumerable.Range(0, 3).Select(GameEventMediator.GetPeopleThroughCheckPoint));
        ScoreData result = Assert.Single(GameEventMediator.Scores);
        // The disqualification came first and stands; the crash after it neither replaces it nor
        // adds a result.
        Assert.Equal((2, true, 0f), (result.user.id, result.disqualified, result.breakdown.GetTotalScore()));
    });

    [Fact]
    public void A_racer_placed_beyond_a_shrunken_party_size_still_starts_and_crosses_its_rings() => Fresh.Run(() =>
    {
        Boot();
        var party = new ScriptedParty(humans: 5, myId: 5, hostPlatform: PlatformTarget.Oculus_Mobile);
        Load(GameMode.Race);
        // Orders count from zero, so order 4 is the fifth place in a party whose size is now 4,
        // one past the last index of anything sized by MaxPlayers.
        Assert.Equal((4, 4), (PartyMediator.MaxPlayers, PartyMediator.Me.order));

        // This game is a guest, so the start must come from member 1, and the countdown is sent
        // only once the race reports that it is ready.
        party.Hear(1, "EveryoneLoaded", 1000);
        Frames.Until(() => GameEventMediator.IsReady());
        party.Hear(1, "StartCountdown");
        Jump();
        Cross();

        Assert.Equal(1, GameEventMediator.GetPeopleThroughCheckPoint(0));
        Assert.Equal(Course.Rings[1], Course.NextRing);
    });

    [Fact]
    public void An_avatar_of_a_stranger_is_turned_away() => Fresh.Run(() =>
    {
        ScriptedParty party = Racing(humans: 2);
        int before = GameEventMediator.PlayersInRace;

        SceneObject avatar = party.SpawnFor(77);
        Frames.Step();

        Assert.Equal((before, false), (GameEventMediator.PlayersInRace, avatar.IsAlive()));
    });

    [Fact]
    public void The_host_forces_the_start_after_thirty_seconds_and_who_never_jumps_is_out_thirty_later() => Fresh.Run(() =>
    {
        ScriptedParty party = Loaded(humans: 2);
        Flyer.Enabled = false;
        Scenes.Find<SpawnGameStartCircle>()!.Spawn();

        Frames.Seconds(29f);
        Assert.DoesNotContain("StartCountdown", party.Sent);
        // After 43 s: the start was forced at 30 and the launch followed a three-second countdown
        // at 33. Ten of the thirty seconds for jumping are used up, which leaves 20.
        Frames.Seconds(14f);
        Assert.Equal(20, GameEventMediator.DQCountdown);
        Frames.Seconds(20.5f);
        // The limit runs out at 33 + 30 = 63 s, and this is checked at 63.5. The countdown reads
        // -1 once it no longer runs.
        Assert.Equal((true, -1), (OwnResult.disqualified, GameEventMediator.DQCountdown));
    });

    [Theory]
    [InlineData(RETRY, CONTINUE, 0, false)]
    [InlineData(RETRY, RETRY, CONTINUE, true)]
    public void A_split_vote_is_decided_forty_seconds_after_the_last_result(
        int mine, int second, int third, bool retried) => Fresh.Run(() =>
    {
        ScriptedParty party = AtResults(humans: 3);
        GameEventMediator.ReportPostGameVote((PostGameSelection)mine);
        party.Hear(2, "UserFinished", null);
        party.Hear(2, "PostGameSelection", second);
        Frames.Seconds(10f);
        // Member 3 has no result yet, so the countdown has not begun, although two votes are in.
        Assert.Equal(0, GameEventMediator.EndGameCountdown);

        party.Hear(3, "UserCrashed", null);
        party.Hear(3, "PostGameSelection", third);
        Frames.Seconds(39f);
        // 39 of the 40 seconds are gone and the results still stand.
        Assert.Equal((1, true), (GameEventMediator.EndGameCountdown, GameEventMediator.Finished));

        // Leaves room for the last second and the fade. Two retry votes out of three bring a new
        // run; a single one leads to the lobby.
        Frames.Seconds(3.5f);
        Assert.Equal((retried, !retried), (!GameEventMediator.Finished, StateMachine.CurrentState is LobbyState));
    });

    [Fact]
    public void A_leaver_can_settle_the_vote_and_nothing_during_the_fade_runs_the_retry_again() => Fresh.Run(() =>
    {
        ScriptedParty party = AtResults(humans: 4);
        int resets = 0;
        // Subscribed after the race is set up, so only resets caused by the vote are counted.
        GameEventMediator.OnGameReset += () => resets++;
        GameEventMediator.SelectedRetry();
        party.Hear(2, "PostGameSelection", RETRY);
        party.Hear(3, "PostGameSelection", RETRY);
        Frames.Step(2);

        // The three who remain have all voted to retry, so member 4's departure settles the vote
        // without a countdown.
        party.Drop(4);
        Frames.Seconds(0.5f);
        party.Drop(3);
        party.Hear(2, "PostGameSelection", CONTINUE);
        // Longer than the forty-second countdown, so one wrongly started by the leaver or the
        // changed vote would have run out and shown its effect.
        Frames.Seconds(55f);

        Assert.Equal((1, 0), (resets, GameEventMediator.EndGameCountdown));
        Assert.IsType<GameState>(StateMachine.CurrentState);
    });

    [Fact]
    public void In_a_public_room_the_shared_seed_alone_draws_the_next_race() => Fresh.Run(() =>
    {
        ScriptedParty party = AtResults(humans: 2);
        RoomMediator.Room = new RoomData(5, [], friendly: false, "", crossplay: true);
        // Has to copy the seed before the votes are in. The draws below must follow the game's
        // order, map first and course second, because each draw advances the sequence.
        var everyPeer = new RandomSequence(BotMediator.CurrentSeed);
        IState before = StateMachine.CurrentState!;

        GameEventMediator.SelectedContinue();
        party.Hear(2, "PostGameSelection", CONTINUE);
        // The next state is a GameState too, so the wait compares the object and not its type.
        Frames.Until(() => StateMachine.CurrentState != before);

        GameState next = Assert.IsType<GameState>(StateMachine.CurrentState);
        Assert.Equal((0, everyPeer.Range(0, 5), everyPeer.Range(0, 20)), (next.Mode, next.MapIndex, next.Course));
    });

    [Fact]
    public void A_lost_connection_leads_to_the_lobby_with_a_message() => Fresh.Run(() =>
    {
        ScriptedParty party = Racing(humans: 2);

        // Dropping the player's own id stands for losing the connection.
        party.Drop(1);

        Frames.Until(() => StateMachine.CurrentState is LobbyState);
        Assert.Equal("Disconnected\nLost Connection with the server", ((LobbyState)StateMachine.CurrentState!).ErrorMessage);
    });

    [Theory]
    [InlineData(true, 1.2f)]
    [InlineData(false, 1f)]
    public void A_racer_far_behind_the_bots_flies_faster_if_the_party_wants_catch_up(bool wanted, float factor) => Fresh.Run(() =>
    {
        LobbyEventMediator.CatchUp = wanted;
        Racing(humans: 2);
        // The flyer is switched off and stays near the start for 25 s while the bots fly on, which
        // opens the gap that catch-up reacts to.
        Frames.Seconds(25f);
        Flyer.Restart();
        Flyer.SkipLaunch();
        Flyer.Enabled = true;

        Frames.Step();

        // The direction holds the way covered in one frame, so dividing by the frame length gives
        // a speed: 78 normally and 78 * 1.2 = 93.6 with catch-up.
        Assert.Equal(78f * factor, Flyer.currentDir.Z / Frames.LENGTH, 0.1f);
    });

    [Fact]
    public void Bots_who_take_their_slots_before_the_room_makes_the_player_s_body_still_get_markers() => Fresh.Run(() =>
    {
        Boot();
        var party = new ScriptedParty(humans: 2, myId: 1) { HoldsOwnAvatar = true };
        Load(GameMode.Race);
        party.Hear(2, "PlayerLoaded");
        Frames.Until(() => Scenes.FindAll<GameAISpline>().Count > 0);

        party.DeliverOwnAvatar();
        party.SpawnFor(2);
        Frames.Until(() => StateMachine.CurrentState!.IsPlayerLoaded);
        Frames.Step();

        // Sorted names are compared, so the order of the markers does not matter, but a missing
        // one, a double one or one for the player does.
        string[] followed = [.. Scenes.FindAll<PlayerIndicator>().Select(marker => marker._distanceText.Text).Order()];
        Assert.Equal(PartyMediator.Users.Where(user => !user.IsMe()).Select(user => user.name).Order(), followed);
    });

    private static ScriptedParty Loaded(int humans)
    {
        Boot();
        var party = new ScriptedParty(humans, myId: 1);
        Load(GameMode.Race);
        party.Others.ToList().ForEach(id => party.Hear(id, "PlayerLoaded"));
        Frames.Until(() => StateMachine.CurrentState!.IsPlayerLoaded);
        return party;
    }

    private static ScriptedParty Racing(int humans)
    {
        ScriptedParty party = Loaded(humans);
        party.Others.ToList().ForEach(id => party.Hear(id, "UserReady", 1));
        Jump();
        return party;
    }

    /// <summary>
    /// Only the local player has a result at this point. The other members are still racing until a
    /// test lets them report.
    /// </summary>
    private static ScriptedParty AtResults(int humans)
    {
        ScriptedParty party = Racing(humans);
        Finish();
        SkipToBaseCamp();
        return party;
    }
}
