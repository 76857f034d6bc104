/*
 * Checks the lobby's popups for quitting, for the headset warning and for the steering reminder.
 * Each test opens the lobby, raises a popup by a call or by the conditions of arrival, and answers
 * it by clicking a label. It then checks whether the menu is back or the game has quit.
 */
using Varo.Tests.Core;
using static Varo.Game.Tests.UI.LobbyVisit;

namespace Varo.Game.Tests.UI;

public sealed class LobbyPopupTests
{
    [Fact]
    public void The_question_whether_to_leave_gives_the_page_back_or_quits_with_the_progress_saved() => Fresh.Run(() =>
    {
        LobbyPanel menu = Open();
        menu.ExitDialogue();
        Frames.Step();
        Assert.Contains("Leave Varo?", Texts(Scenes.Find("ExitPanel")!));
        Assert.DoesNotContain("Race", Texts(menu.Owner));

        Click("Stay");
        Assert.Contains("Race", Texts(menu.Owner));
        Assert.False(SpawnPanelExit.Instance!.IsActive());

        // Two golds are worth 3 points each. The 6 is read from the main save, so quitting must
        // have written the progress out.
        WinCourses(2);
        menu.ExitDialogue();
        Click("Quit");
        Assert.True(App.HasQuit);
        Assert.Equal(6, Saves.PointsIn(Saves.MAIN));
    });

    [Fact]
    public void The_headset_warning_lets_the_player_go_on_or_quit() => Fresh.Run(() =>
    {
        LobbyPanel menu = Open();
        menu.RiftWarningDialogue();
        Frames.Step();
        Assert.Contains("Check your headset", Texts(Scenes.Find("HeadsetWarning")!));

        Click("Continue");
        Assert.False(SpawnPanelWarning.Instance!.IsActive() || App.HasQuit);

        // Raised a second time, because going on must not prevent the warning from being shown
        // again.
        menu.RiftWarningDialogue();
        Click("Quit");
        Assert.True(App.HasQuit);
    });

    [Fact]
    public void A_player_with_a_pointer_remote_is_reminded_of_the_ways_to_steer_once() => Fresh.Run(() =>
    {
        LobbyPanel menu = Open(() => WinCourses(1), target: PlatformTarget.Oculus_Mobile, device: ActiveDevice.Go);
        Frames.Seconds(1f);
        Assert.True(menu.AmIHidden);
        Assert.Contains("Steer your way", Texts(Scenes.Find("ControlReminder")!));

        Click("Got it");
        Frames.Seconds(1f);
        Assert.Equal((false, true, null), (menu.AmIHidden, menu.ReadyToUnlock, Scenes.Find("ControlReminder")));

        // The same player returns without a restart, so a reminder already confirmed has to stay
        // away.
        Return();
        Frames.Seconds(1f);
        Assert.Equal((false, null), (Menu.AmIHidden, Scenes.Find("ControlReminder")));
    });
}
