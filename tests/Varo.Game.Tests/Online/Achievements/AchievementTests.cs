/*
 * Checks which achievements play milestones unlock, and how the platform bridges report an unlock.
 * The milestone test plays through the real triggers and then asks the platform service what is
 * held, while the bridge tests call Unlock directly and wait for its callback. Unique bridges
 * remember a success in the user preferences, so the order and number of calls matter.
 */
using static Varo.Tests.Multiplayer.OnlineGame;

namespace Varo.Tests.Online;

public sealed class AchievementTests
{
    [Fact]
    public void Milestones_unlock_what_they_have_earned_and_no_more_without_any_server_address() => Fresh.Run(() =>
    {
        Boot();
        EnterLobby();
        // Five courses at 3 and fifteen at 1 earn a medal on all twenty but gold on only five,
        // which separates ALPINE_MEDALS and FIVE_GOLDS from ALPINE_GOLD.
        for (int course = 0; course < 20; course++)
        {
            GameStateAssistant.UpdateUserPoints(1, course, course < 5 ? 3 : 1);
        }

        AchievementTrigger.MapProgress();
        AchievementTrigger.FirstPlace();
        // A grind of 6 passes the marks at 3 and 6 together but stays short of 10.
        AchievementTrigger.GrindTime(6f);

        Assert.All(["ALPINE_MEDALS", "FIVE_GOLDS", "FIRST_PLACE", "GRIND_3", "GRIND_6"], name => Assert.True(IsHeld(name), name));
        Assert.All(["ALPINE_GOLD", "VALLEY_MEDALS", "ALL_GOLD", "HIGH_SCORE", "FIRST_PLACE_ONLINE", "GRIND_10"], name => Assert.False(IsHeld(name), name));

        // Asking means unlocking: a name that was already held comes back as not new. The question
        // itself grants the achievement, so each name can be asked only once.
        static bool IsHeld(string name) => !Await(OnlineServices.Platform, new UnlockAchievement(name)).IsNew;
    });

    [Fact]
    public void A_unique_bridge_tells_the_platform_until_it_has_succeeded_once() => Fresh.Run(() =>
    {
        Boot();
        var bridge = new FailsFirst();
        var hoop = new Achievement { internalId = "hoop" };

        // The first call fails and stores nothing, the second succeeds and sets the preference,
        // and the third is answered false from that preference. That is why Attempts ends at 2 and
        // not 3.
        bool[] outcomes = [.. Enumerable.Range(0, 3).Select(_ => Await<bool>(done => bridge.Unlock(hoop, done)))];

        Assert.Equal([false, true, false], outcomes);
        Assert.Equal((2, 1), (bridge.Attempts, UserAssistant.Prefs.GetInt("UA_achieve_hoop", 0)));
    });

    /// <summary>
    /// The length of outcomes also sets how often Unlock is called. The plain bridge answers true
    /// and logs twice; the unique one does both only once.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { true, true })]
    [InlineData(true, new[] { true, false })]
    public void An_offline_bridge_only_logs_what_it_unlocks_and_a_unique_one_only_the_first_time(bool unique, bool[] outcomes) =>
        Fresh.Run(() =>
        {
            Boot();
            IAchievementBridge bridge = unique ? new MockUniqueAchievementBridge() : new MockAchievementBridge();
            var hoop = new Achievement { internalId = "hoop", apiName = "HOOP", ps4TrophyId = 7 };
            Assert.True(bridge.Init());

            bool[] answers = [.. outcomes.Select(_ => Await<bool>(done => bridge.Unlock(hoop, done)))];

            Assert.Equal(outcomes, answers);
            Assert.Equal(outcomes.Count(told => told), Logged.Infos.Count(info => info.Contains("(SteamAPI: HOOP, PS4ID: 7)")));
        });

    /// <summary>
    /// Both conditions have to hold: an empty name fails on a reachable store, and a good name
    /// fails on an unreachable one. In either case nothing may be uploaded.
    /// </summary>
    [Theory]
    [InlineData("HOOP", true, true)]
    [InlineData("HOOP", false, false)]
    [InlineData("", true, false)]
    public void The_store_reports_an_unlock_only_when_it_was_set_and_uploaded(string name, bool isReachable, bool succeeds) => Fresh.Run(() =>
    {
        StoreAccount.IsReachable = isReachable;

        bool reported = Await<bool>(done => new ViveportAchievementBridge().Unlock(new Achievement { apiName = name }, done));

        Assert.Equal((succeeds, succeeds), (reported, StoreAccount.Uploaded.Contains(name)));
    });

    private sealed class FailsFirst : UniqueAchievementBridge
    {
        public int Attempts { get; private set; }

        public override bool Init() => true;

        /// <summary>
        /// Fails on the first call and succeeds on later ones, counting calls so that a test can
        /// see when the base class stops asking.
        /// </summary>
        protected override bool UniqueUnlock(Achievement achievement) => ++Attempts > 1;
    }
}
