/*
 * Walks through the lobby menu as a player would, from the mode, map and course pages to the
 * countdown and the race, along with arrival popups, the guest's mirror and the host's wait for a
 * party. LobbyVisit starts the game, lets a callback write the player's record and then enters the
 * lobby, so history must be set inside that callback for the menu to show it on arrival. Clicks
 * and key presses let simulated time pass themselves, which counts towards the countdowns. Most
 * checks read the visible labels.
 */
using Varo.Content.Race;
using static Varo.Game.Tests.UI.LobbyVisit;

namespace Varo.Game.Tests.UI;

public sealed class LobbyMenuTests
{
    [Fact]
    public void The_pages_lead_to_a_race_and_each_has_a_way_back() => Fresh.Run(() =>
    {
        // Gold on the first two courses makes the third the next one to play, so the leaderboard
        // opens on Course 3 though no tile was clicked.
        LobbyPanel menu = Open(() => WinCourses(2));
        Click("Race");
        Click("Valley");
        Click("Leaderboard");
        Assert.Contains("Race - Course 3", Texts(menu.Owner));

        foreach (string heading in (string[])["Choose a course", "Choose a map", "Choose a mode"])
        {
            PressBack();
            Assert.Contains(heading, Texts(menu.Owner));
        }

        Click("Sound");
        // On the first page, back has to close the open pane only, without also raising the
        // question whether to quit.
        PressBack();
        Assert.False(OptionsPanel.IsPaneOpen || QuitPrompt.IsOpen);

        Click("Race");
        Click("Valley");
        Click("2");
        Click("Fly");
        // The click has already let 0.6 s pass, so the countdown is about 1.6 s in.
        Frames.Seconds(1f);
        Assert.Contains("Game will begin in 2...", Texts(menu.Owner));

        PressBack();
        // Waits well past the end of the countdown, so that a cancelled start can be told from one
        // still running.
        Frames.Seconds(4f);
        Assert.False(StateMachine.IsFading);

        Click("2");
        Click("Fly");
        Frames.Until(() => StateMachine.CurrentState is GameState, limitSeconds: 7f);
        // The tile labelled 2 is course 1, as indices start at zero.
        Assert.True(StateMachine.CurrentState is GameState { Mode: 0, MapIndex: 0, Course: 1 });
    });

    [Fact]
    public void After_a_race_the_lobby_reopens_on_the_courses_of_any_map_but_the_first() => Fresh.Run(() =>
    {
        Assert.Contains("Choose a map", Texts(Open(() => WinCourses(4), mode: 1, map: 0).Owner));
        Assert.Contains("Choose a course", Texts(Return(mode: 1, map: 1).Owner));
    });

    [Fact]
    public void A_map_opens_by_points_with_one_announcement() => Fresh.Run(() =>
    {
        Open(() =>
        {
            // Three golds make 9 points. That just meets the second map's requirement, falls one
            // short of the third's 10, and doesn't help the fourth, which is marked as coming
            // soon.
            WinCourses(3);
            (Catalogue.Info.courses[1].pointRequirement, Catalogue.Info.courses[2].pointRequirement) = (9, 10);
            (Catalogue.Info.courses[3].pointRequirement, Catalogue.Info.courses[3].comingSoon) = (9, true);
        });
        Click("Race");
        Assert.Contains("9 points", Texts(Element("Alpine")));
        Assert.Contains("coming soon", Texts(Element("Mountain")));

        // Canyon is still locked, so the click leaves the page open and gives Alpine's
        // announcement time to replace its price.
        Click("Canyon");
        Frames.Seconds(0.5f);
        Assert.Contains("10 points", Texts(Element("Canyon")));
        Assert.Equal(["Alpine", "UNLOCKED"], Texts(Element("Alpine")));

        // Leaving the page and coming back shows that the announcement isn't repeated.
        PressBack();
        Click("Race");
        Assert.Equal(["Alpine"], Texts(Element("Alpine")));
    });

    [Fact]
    public void Courses_open_in_turn_and_the_preview_follows_the_pick() => Fresh.Run(() =>
    {
        Open(() =>
        {
            WinCourses(2);
            // Points on course 5 light two of its medals but don't open it: only the two won
            // courses, the next one and the random tile at 20 are open. The random pick
            // accordingly reaches up to index 2.
            GameStateAssistant.UpdateUserPoints(0, 5, 2);
            GameStateAssistant.UpdateScore(0, GameMode.Race, 0, 65.042f);
            GameStateAssistant.UpdateScore(0, GameMode.Race, 1, 605f);
            GameStateAssistant.UpdateScore(0, GameMode.ScoreChallenge, 2, 1234.6f);
        });
        Menu.CreateCourseSlides(0, 0, fromBack: false);
        List<CourseSelectButton> tiles = Scenes.FindAll<CourseSelectButton>();
        SceneObject preview = Scenes.Find<CourseSelectPreview>()!.Owner;
        Assert.Equal([0, 1, 2, 20], tiles.Index().Where(tile => !tile.Item.IsLocked()).Select(tile => tile.Index));
        Assert.Equal(2, CourseSelectPane.MaxRandom);
        Assert.Equal(2, tiles[5]._medals.Count(medal => medal.IsActive));

        (int Tile, string Shown)[] picks =
            [(3, "3"), (0, "1:05.042"), (1, "10:05"), (1, "EASY DIFFICULTY"), (20, "RANDOM DIFFICULTY")];
        // 65.042 s reads as 1:05.042, while an even 605 s reads as 10:05 without thousandths. Tile
        // 3 is locked, yet it can be clicked.
        foreach ((int tile, string shown) in picks)
        {
            Click(tiles[tile].Owner);
            Assert.Contains(shown, Texts(preview));
        }

        // In the score mode the best result of 1234.6 is shown rounded, for course index 2,
        // without a click on its tile.
        Menu.CreateCourseSlides(2, 0, fromBack: false);
        Assert.Contains("1235", Texts(Menu.Owner));
    });

    [Fact]
    public void Arrival_popups_follow_one_another_and_then_give_the_menu_back() => Fresh.Run(() =>
    {
        LobbyPanel menu = Open(() =>
        {
            // The callback runs after Open has marked the calibration as loaded, so this value is
            // the one the lobby finds.
            VRMapping.LoadedCalibration = false;
            UserAssistant.Prefs.SetString("PatchNotes_Seen", "0.9");
        });
        Assert.Equal((true, false), (menu.AmIHidden, menu.ReadyToUnlock));
        Assert.Null(Scenes.Find<PatchNotesPanel>());

        // Closing the calibration brings up the patch notes, and the menu stays hidden in between.
        // Only closing the last popup shows it and allows unlock popups.
        Scenes.Find<CalibrationPanel>()!.Exit();
        Frames.Seconds(1f);
        Assert.True(menu.AmIHidden);
        Assert.Equal(PatchNotesHandler.Fetch().points.Select(point => $"- {point}"), Texts(Scenes.Find("Points")!));

        Click("Continue");
        Assert.Equal((false, true), (menu.AmIHidden, menu.ReadyToUnlock));
        Assert.False(Return().AmIHidden);
    });

    [Fact]
    public void A_popup_that_cannot_be_made_leaves_the_menu_in_view() => Fresh.Run(() =>
    {
        LobbyPanel menu = Open();
        // Without their panels both calls must return false. The second call is reached only
        // because the first one does, since || stops at the first true.
        SpawnPanelCalibration.Instance!._calibrationPanel = null;
        SpawnPanelSkinUnlock.Instance!._panel = null;

        Assert.False(menu.OpenCalibration(allowExit: true) || menu.UnlockSkin(1, 0));
        Frames.Seconds(1f);
        Assert.False(menu.AmIHidden);
    });

    [Fact]
    public void The_mirror_starts_only_a_race_that_exists() => Fresh.Run(() =>
    {
        Open();
        var mirror = Scenes.Find("Guest")!.Require<PanelSpawner>()._panel!.Spawn().Require<LobbyClientPanel>();
        Frames.Step();
        // Each choice that exists is followed by one that doesn't, so the labels show that the
        // earlier pick is kept.
        mirror.ModeSelected(1);
        mirror.ModeSelected(4);
        mirror.MapSelected(2);
        mirror.MapSelected(5);
        // Course 20 starts nothing and 19 does, so the mirror accepts no random pick.
        mirror.CourseSelected(20);
        mirror.StartMatch();
        Assert.Equal(["Next race", "Time Attack", "Canyon"], Texts(mirror.Owner));
        Assert.False(StateMachine.IsFading);

        mirror.CourseSelected(19);
        mirror.StartMatch();
        Frames.Until(() => StateMachine.CurrentState is GameState { Mode: 1, MapIndex: 2, Course: 19 }, limitSeconds: 4f);
    });

    [Fact]
    public void The_host_waits_until_every_member_of_a_large_party_is_ready() => Fresh.Run(() =>
    {
        LobbyPanel menu = Open();
        var panel = Scenes.Find("Ready")!.Require<PanelSpawner>()._panel!.Spawn().Require<ReadyPanel>();
        Frames.Step();
        List<UserReadyPair> party = [.. Enumerable.Repeat(new UserReadyPair(PartyMediator.Me, ReadyState.Ready), 5)];
        // Unsubscribed so that the lobby's own ready events can't overwrite the party made up
        // here.
        LobbyEventMediator.OnPlayerReady -= panel.UpdateReadyIcons;
        panel.UpdateReadyIcons([.. party, new UserReadyPair(PartyMediator.Me, ReadyState.Loading)]);

        menu.SelectMap(0, 0, 0);
        // Back can't call off the start at this point: the menu goes on waiting for the sixth
        // member, who is still loading.
        PressBack();
        Frames.Seconds(5f);
        Assert.Contains("Waiting for players...", Texts(menu.Owner));
        Assert.Equal(6, panel._readyIconsGroup.Count(icon => icon.IsRunning));

        panel.UpdateReadyIcons(party);
        // The wait is already over for everyone else, so the fade must follow almost at once.
        Frames.Until(() => StateMachine.IsFading, limitSeconds: 0.5f);
        Assert.Equal(["Ready!"], Texts(panel.Owner));
    });
}
