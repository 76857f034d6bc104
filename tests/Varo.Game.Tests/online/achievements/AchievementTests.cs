/*
 * Checks how play becomes unlocked achievements, from the game's triggers down to the store. The
 * first test records results and fires the triggers, then asks the platform what is held. The
 * other two drive a bridge directly, through Await, and compare the outcome it reports with what
 * was really saved or uploaded.
 */
using Varo.Protocol;
using Varo.Services.Store;
using static Varo.Tests.Multiplayer.OnlineGame;

namespace Varo.Tests.Online;

public sealed class AchievementTests
{
    [Fact]
    public void Milestones_unlock_what_they_have_earned_and_no_more_without_any_server_address() => Fresh.Run(() =>
    {
        Boot();
        EnterLobby();
        for (int course = 0; course < 20; course++)
        {
            // Courses 0 to 4 get 3 and the other fifteen get 1, which is enough for FIVE_GOLDS but
            // not for ALL_GOLD.
            GameStateAssistant.UpdateUserPoints(1, course, course < 5 ? 3 : 1);
        }

        AchievementTrigger.MapProgress();
        AchievementTrigger.FirstPlace();
        AchievementTrigger.GrindTime(6f);

        Assert.All(["ALPINE_MEDALS", "FIVE_GOLDS", "FIRST_PLACE", "GRIND_3", "GRIND_6"], name => Assert.True(IsHeld(name), name));
        Assert.All(["ALPINE_GOLD", "VALLEY_MEDALS", "ALL_GOLD", "HIGH_SCORE", "FIRST_PLACE_ONLINE", "GRIND_10"], name => Assert.False(IsHeld(name), name));

        // Asking is itself an unlock, and an answer that is not new means the name was held
        // before. Probe a name only once in a test, since a second probe would find it held
        // because of the first.
        static bool IsHeld(string name) => !Await(OnlineServices.Platform, new UnlockAchievement(name)).IsNew;
    });

    [Fact]
    public void A_unique_bridge_tells_the_platform_until_it_has_succeeded_once() => Fresh.Run(() =>
    {
        Boot();
        var bridge = new FailsFirst();
        var hoop = new Achievement { internalId = "hoop" };

        bool[] outcomes = [.. Enumerable.Range(0, 3).Select(_ => Await<bool>(done => bridge.Unlock(hoop, done)))];

        Assert.Equal([false, true, false], outcomes);
        // The third call returns false without reaching UniqueUnlock, because the success is
        // already saved, so the attempts stay at two.
        Assert.Equal((2, 1), (bridge.Attempts, UserAssistant.Prefs.GetInt("UA_achieve_hoop", 0)));
    });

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

        protected override bool UniqueUnlock(Achievement achievement) => ++Attempts > 1;
    }
}
