/*
 * Builds the two panels for the top of the lobby's right column. QuickMatch has three panes, for
 * choosing, finding and connecting, which a RandomPanel receives to switch between; Ready has two
 * sets of readiness marks for a ReadyPanel. Both start from Hanging, which sets the column's width
 * and spacing, and add their component last, when its parts exist.
 */
namespace Varo.Content.UI;

/// <summary>The panels that hang in the lobby's right column: online play when alone, readiness among friends.</summary>
internal static class SidePanels
{
    private const float PADDING = 18f;
    private const float ICON_SIZE = 44f;

    public static SceneObject QuickMatch()
    {
        SceneObject panel = Hanging("QuickMatch");
        panel.Caption("PLAY ONLINE");

        SceneObject choices = panel.Column("Choices", spacing: 12f);
        LargeButton(choices, "Quick match", Icons.Globe, match => match.TapFindGame());
        LargeButton(choices, "With friends", Icons.People, match => match.TapFriendGame());
        choices.Caption("OR ALONE");
        LargeButton(choices, "Fly the island", Icons.Compass, _ => IslandFlight.Visit());

        // Busy is used twice, but only this pane gets a Cancel button; the connecting pane below
        // offers no way back of its own.
        SceneObject finding = Busy(panel, "Finding a race.\nKeep flying while you wait.");
        finding.Button<RandomPanel>("Cancel", match => match.TapCancelFind(), Icons.Cross);
        return panel.With(new RandomPanel
        {
            _basePane = choices,
            _findingPane = finding,
            _connectingPane = Busy(panel, "Opening a room for your friends."),
            _canvasGroup = panel.Fader(),
        });
    }

    public static SceneObject Ready()
    {
        SceneObject panel = Hanging("Ready");
        Label header = panel.Caption("ARE YOU READY?");
        Label waiting = panel.Caption("WHO IS READY");
        SceneObject row = panel.Row("Few", spacing: 10f);
        // Four marks in a line take 4 × 44 + 3 × 10 = 206 units, which fits the panel's inner
        // width of 250 - 2 × 18 = 214. A fifth column would not fit, so eight marks stand in two
        // rows.
        SceneObject grid = panel.Grid("Many", columns: 4, new Vector2(ICON_SIZE), spacing: 10f);
        // All marks are made here, four for the row and eight for the grid, the latter matching
        // the eight places on the terrace.
        return panel.With(new ReadyPanel
        {
            _readyHeader = header.Owner,
            _waitingText = waiting.Owner,
            _readyIconsParent = row,
            _readyIcons = [.. Enumerable.Range(0, 4).Select(_ => ReadyIcons.Add(row, ICON_SIZE))],
            _readyIconsGroupParent = grid,
            _readyIconsGroup = [.. Enumerable.Range(0, 8).Select(_ => ReadyIcons.Add(grid, ICON_SIZE))],
            _shortGroupRowWidth = 240f,
            _readyButton = panel.Button<ReadyPanel>("Ready", ready => ready.TapReady(), Icons.Tick, Emphasis.Primary),
            _countdownTexts = [panel.Text("", Theme.CAPTION_SIZE).Tinted(Theme.Muted)],
        });
    }

    private static SceneObject Hanging(string name)
    {
        // Aligned to the top, so that the panel hangs down from its spawner's point and a longer
        // one grows downward.
        SceneObject panel = Ui.Panel(name, LobbyLayout.SIDE_WIDTH).Padded(PADDING, PADDING).At(Alignment.Top);
        panel.Require<StackLayout>().Spacing = 12f;
        return panel;
    }

    private static void LargeButton(SceneObject column, string text, Sprite icon, Action<RandomPanel> action)
    {
        // The RandomPanel is searched for at the click, because QuickMatch adds it above the
        // column only after the buttons are made. The search also runs for "Fly the island", which
        // ignores the result.
        SceneObject button = column.Box(text).Tall(128f).Pointable().OnClick(() => action(column.Above<RandomPanel>()));
        SceneObject face = button.Face(Shapes.Control, Shapes.ControlLit).Owner.AsColumn(8f, 10f, Alignment.Centre);
        face.Icon(icon, 46f);
        face.Text(text, bold: true);
    }

    private static SceneObject Busy(SceneObject panel, string text)
    {
        SceneObject pane = panel.Column("Busy").Hidden();
        pane.Spinner(56f);
        pane.Body(text).FontSize = Theme.CAPTION_SIZE + 2f;
        return pane;
    }
}
