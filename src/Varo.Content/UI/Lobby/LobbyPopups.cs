/*
 * Builds four popups, each as a panel with its own controlling component on it. Exit,
 * HeadsetWarning and ControlReminder start from Question, which returns the row for the buttons,
 * add their answers there and then put the component on the row's Root, the panel. PatchNotes lays
 * out its panel itself, because it needs labels to fill in later.
 */
namespace Varo.Content.UI;

/// <summary>The small popups of the lobby: questions, reminders and the patch notes.</summary>
internal static class LobbyPopups
{
    private const float WIDTH = 720f;

    public static SceneObject Exit()
    {
        SceneObject buttons = Question("ExitPanel", Icons.Power, "Leave Varo?", "Your progress is saved.");
        buttons.Answers<ExitPanel>("Stay", popup => popup.ClickCancel(), "Quit", popup => popup.ClickExit());
        return buttons.Root.With(new ExitPanel());
    }

    public static SceneObject HeadsetWarning()
    {
        SceneObject buttons = Question(
            "HeadsetWarning", Icons.Warning, "Check your headset", "Varo may not play as it should on this headset.");
        // The places are swapped compared with Exit: here the first answer leaves the game and the
        // second one stays.
        buttons.Answers<RiftWarningPanel>("Quit", popup => popup.ClickExit(), "Continue", popup => popup.ClickContinue());
        return buttons.Root.With(new RiftWarningPanel());
    }

    public static SceneObject ControlReminder()
    {
        SceneObject buttons = Question(
            "ControlReminder", Icons.Gamepad, "Steer your way", "Head or remote: try both under Controls.");
        buttons.Button<NubReminderPanel>("Got it", popup => popup.Exit(), emphasis: Emphasis.Primary).Grow();
        // The fader is passed on so that the component can fade the whole popup, not just the row.
        return buttons.Root.With(new NubReminderPanel { _canvasGroup = buttons.Root.Fader() });
    }

    public static SceneObject PatchNotes()
    {
        SceneObject panel = Ui.Panel("PatchNotes", 900f).InFront(3);
        // The labels start empty; PatchNotesPanel receives them to fill in.
        panel.Caption("WHAT'S NEW").Tinted(Theme.AccentLit);
        (Label header, Label blurb) = (panel.Title(""), panel.Body(""));
        panel.Divider();
        Label point = panel.Column("Points", spacing: 10f).Padded(Theme.GAP, 8f).Body("", Alignment.Left).Tinted(Theme.Text);
        panel.Button<PatchNotesPanel>("Continue", popup => popup.ClosePopup(), emphasis: Emphasis.Primary);
        return panel.With(new PatchNotesPanel { _header = header, _blurb = blurb, _point = point, _canvasGroup = panel.Fader() });
    }

    /// <summary>Makes a popup and returns its row of buttons, still empty.</summary>
    private static SceneObject Question(string name, Sprite icon, string heading, string text)
    {
        SceneObject panel = Ui.Panel(name, WIDTH).InFront(3);
        // Replaces the panel's usual sprite with an opaque one.
        panel.Require<Image>().Sprite = Shapes.OpaquePanel;
        return panel.Ask(icon, heading, text);
    }
}
