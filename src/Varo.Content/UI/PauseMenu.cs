namespace Varo.Content.UI;

/// <summary>The pause menu of a race or of the tutorial flight.</summary>
public static class PauseMenu
{
    // Near enough that no cliff comes between the paused flyer and the menu.
    private const float DISTANCE_METRES = 1.2f;
    private const float WIDTH = 620f;

    // Over everything that the flight draws on top, and under the beam.
    private const int VEIL_ORDER = 30;

    private static readonly Vector3 PartyPlace = new((WIDTH + LobbyLayout.SIDE_WIDTH) / 2f + Theme.GAP, 280f, 0f);

    /// <summary>Makes "PauseMenuGroup" beside the camera, switched off, for a rig that has a pointer of its own.</summary>
    public static SceneObject Build(SceneObject eye, bool inTutorial)
    {
        eye.AddChild("MenuGazeDir");
        SceneObject group = new SceneObject("PauseMenuGroup", eye.Parent).Hidden();
        Ui.Part("Veil", group).Sized(1f, 1f).With(new Canvas { ScreenSpace = true, SortingOrder = VEIL_ORDER })
            .Add(new Image { Colour = Theme.Ink.WithAlpha(0.5f) });
        SceneObject sheet = Ui.Sheet("Sheet", group, DISTANCE_METRES).Backstop();
        Panel(sheet, group.Add<PauseMenuHandler>(), inTutorial);
        sheet.AddChild("Party", PartyPlace)
            .Add(new SpawnPanelInGameOnline { _partyCondition = PartyState.Online, _panel = new Template("PauseParty", Party) });
        Stances.Pointing(group, sheet);
        return group;
    }

    /// <summary>The same, with a pointer and beams that are on only while the menu is.</summary>
    public static SceneObject BuildWithPointer(SceneObject eye, SceneObject leftHand, SceneObject rightHand) =>
        Build(eye, inTutorial: false).With(new PointerWhileShown
        {
            pointer = MenuPointer.Ray(eye).Owner.Hidden(),
            leftBeam = MenuPointer.Beam(leftHand, isLeft: true).Owner.Hidden(),
            rightBeam = MenuPointer.Beam(rightHand, isLeft: false).Owner.Hidden(),
        });

    private static SceneObject OverTheVeil(SceneObject panel)
    {
        panel.Require<Image>().Sprite = Shapes.OpaquePanel;
        var canvas = panel.Require<Canvas>();
        (canvas.OnTop, canvas.SortingOrder) = (true, VEIL_ORDER + 1);
        return panel;
    }

    /// <summary>Lets the player mute someone in the middle of a race.</summary>
    private static SceneObject Party() => OverTheVeil(PartyPanels.Party());

    private static void Panel(SceneObject sheet, PauseMenuHandler handler, bool inTutorial)
    {
        SceneObject panel = OverTheVeil(Ui.Panel("PausePanel", WIDTH, parent: sheet));
        panel.Title("Paused");
        panel.Button<PausePanel>("Continue", menu => menu.ClickContinue(), Icons.Play, Emphasis.Primary);
        SceneObject retry = inTutorial
            ? panel.Button<PausePanel>("Restart tutorial", menu => menu.RestartTutorial(), Icons.Retry)
            : panel.Button<PausePanel>("Restart", menu => menu.ClickRestart(), Icons.Retry);
        SceneObject? skip = inTutorial
            ? panel.Button<PausePanel>("Skip tutorial", menu => menu.SkipTutorial(), Icons.Skip)
            : null;
        SceneObject exit = panel.Button<PausePanel>("Exit to lobby", menu => menu.ClickExit(), Icons.Home);
        SceneObject leave = panel.Button<PausePanel>("Leave party", menu => menu.ClickLeave(), Icons.Exit);

        panel.Box("Gap").Tall(0f);
        panel.Divider();
        ChoiceRow steering =
            Setting(panel, "HEAD STEERING", ("Look", menu => menu.ClickLookToggle()), ("Tilt", menu => menu.ClickTiltToggle()));
        ChoiceRow pitch = Setting(
            panel, "PITCH", ("Inverted", menu => menu.ClickInvertToggle()), ("Regular", menu => menu.ClickRegularToggle()));

        panel.Add(new PausePanel
        {
            _handler = handler,
            _retryButton = retry,
            _skipButton = skip,
            _exitButton = exit,
            _leaveButton = leave,
            _selected = steering.Highlight,

            // Any scheme beyond these two puts the mark out of sight.
            _selectedParents = [.. steering.Forms, panel.Box("OtherScheme").Hidden()],
            _selectedInvert = pitch.Highlight,
            _selectedInvertParents = pitch.Forms,
        });
    }

    private static ChoiceRow Setting(SceneObject panel, string name, params (string Label, Action<PausePanel> Choose)[] choices)
    {
        SceneObject row = panel.Row(name);
        row.Caption(name, Alignment.Left).Wide(210f);
        ChoiceRow setting = row.Choices(
            "Choices", [.. choices.Select(choice => choice.Label)], i => choices[i].Choose(panel.Above<PausePanel>()));
        setting.Row.Grow();
        return setting;
    }
}
