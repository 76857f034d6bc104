/*
 * Builds the controls pane as four pages behind a row of tabs: steering, aids, devices and a table
 * of bindings. Fill creates one ControlsPanel and passes it to the page builders that have
 * something to wire; they store their sliders and rows in its fields and point their events back
 * at its methods. The popup that offers the tutorial is made first, because the steering choice
 * needs it. The panel goes onto the pane's root last, when its pages, tabs and sliders are in
 * place.
 */
using Options.Gameplay;

namespace Varo.Content.UI;

/// <summary>How the player steers, what helps with it, and which buttons do what.</summary>
internal static class ControlsPane
{
    /// <summary>
    /// The level that "On" stands for. The choice's index is multiplied by it, so Off gives 0 * 2 =
    /// 0 and On gives 1 * 2 = 2.
    /// </summary>
    private const int FOVEATION_LEVEL = 2;

    /// <summary>
    /// Form is the number handed to SelectControl and the slot in _optionForms, so it must stay
    /// below ControlSchemeOption.FormCount. It is not the button's position: among the remote
    /// schemes the first button, "Look", has form 1.
    /// </summary>
    private static readonly (int Form, string Label)[] UsualSchemes = [(0, "Hands"), (1, "Look"), (2, "Head tilt"), (3, "Stick")];
    private static readonly (int Form, string Label)[] RemoteSchemes =
        [(1, "Look"), (2, "Head tilt"), (3, "Stick"), (4, "Hand tilt"), (5, "Hand aim")];

    /// <summary>
    /// Text for the Buttons page alone; editing it changes what the player reads, not what a key
    /// does. An empty string leaves that cell blank.
    /// </summary>
    private static readonly (string Deed, string Keys, string Pad)[] Bindings =
    [
        ("Steer", "W A S D, arrows or mouse", "Left stick"),
        ("Boost, select, fire", "Left button or Space", "A or right trigger"),
        ("Look around", "Hold the middle button", "Right stick"),
        ("Pause, back", "Esc", "Start or B"),
        ("Grab, drop; hold to throw", "Right button", "Right bumper"),
        ("Open a can", "F", "X"),
        ("Pass to the other hand", "Q", "Y"),
        ("Drink", "R", "Left bumper"),
        ("Put down or pick up the controllers", "H", "Back"),
        ("Full screen", "F11", ""),
    ];

    public static void Fill(SettingsPane pane)
    {
        var panel = new ControlsPanel();
        ControlSchemePopup popup = ReplayQuestion(pane.Root);
        // The order here is the order of the tabs, and SelectPane receives the index of the chosen
        // one. The first page is left showing and the others start hidden, so that they do not lie
        // over one another.
        panel._optionPanes =
        [
            Steering(pane.Page("Steering"), panel, popup),
            Aids(pane.Page("Aids"), panel).Hidden(),
            Devices(pane.Page("Devices"), panel).Hidden(),
            Buttons(pane.Root.Column("Buttons", spacing: 8f)).Hidden(),
        ];
        // The tab labels are the names of the page objects, so renaming a page, such as "Aids",
        // also changes what the player reads.
        ChoiceRow tabs = pane.Header.Choices("Tabs", [.. panel._optionPanes.Select(page => page.Name)], panel.SelectPane);
        tabs.Row.Wide(660f);
        (panel._tabForms, panel._tabHighlight) = (tabs.Forms, tabs.Highlight);
        pane.Root.Add(panel);
    }

    private static SceneObject Steering(SceneObject page, ControlsPanel panel, ControlSchemePopup popup)
    {
        Schemes(page, panel, popup);
        page.Toggle("Pitch", new InvertedToggle(), off: "Inverted", on: "Regular");
        panel._sensitivitySlider = page.Between("Sensitivity without hands", (0.6f, "Calm"), (1.6f, "Sharp"));
        panel._sensitivitySlider._applyValueEvent = panel.SelectSensitivity;

        // The tutorial is flown alone, and starting it would strand the rest of a party.
        if (PartyMediator.State != PartyState.Online)
        {
            Offer(page, "Flying lesson", "Replay the tutorial", Icons.Wingsuit, _ => panel.ReplayTutorial());
        }

        return page;
    }

    private static void Schemes(SceneObject page, ControlsPanel panel, ControlSchemePopup popup)
    {
        (int Form, string Label)[] offered = VRMapping.Is3Dof() ? RemoteSchemes : UsualSchemes;
        // Made before its buttons, because Choose enlists it and the callback captures it. Its
        // highlight and forms can be set only once Choose has returned.
        var scheme = new ControlSchemeOption { _popup = popup };
        (SceneObject[] buttons, scheme._selectHighlight) =
            page.Choose("Steer with", scheme, [.. offered.Select(choice => choice.Label)], button =>
            {
                // Translates the button's position into a form: with the remote schemes, button 3
                // is "Hand tilt" and selects form 4.
                scheme.SelectControl(offered[button].Form);
                panel.RefreshOptions();
            });

        // A scheme that this headset does not offer puts the mark out of sight.
        scheme._optionForms = [.. Enumerable.Repeat(page.Box("OtherScheme").Hidden(), ControlSchemeOption.FormCount)];
        // Replaces the shared hidden box with the real button in each offered slot. With the usual
        // schemes slots 0 to 3 get buttons and any from 4 up keep the box; with the remote ones
        // slot 0 keeps it.
        foreach (((int form, _), SceneObject button) in offered.Zip(buttons))
        {
            scheme._optionForms[form] = button;
        }
    }

    private static SceneObject Devices(SceneObject page, ControlsPanel panel)
    {
        page.Toggle("Pointing hand", new PrimaryHandToggle(), off: "Left", on: "Right");
        page.Toggle("Select by resting your gaze", new GazeSelectionToggle());
        page.Notched("Vibration", (slider, points) => new HapticFeedbackSlider { _slider = slider, _points = points },
            (0, "Off"), (1, "Half"), (2, "Full"));
        OfferToHost(page, "Height and arm span", "Calibrate", Icons.Ruler, options => options.Calibrate());

        SceneObject control = page.Setting("Less detail at the edges");
        ChoiceRow foveation = control.Choices("Choices", ["Off", "On"], on => panel.SelectFoveatedRendering(on * FOVEATION_LEVEL));
        foveation.Row.Grow();
        (panel._foveatedSelectedParents, panel._foveatedSelected) = (foveation.Forms, foveation.Highlight);
        // Climbs from the control to the OptionRow above it, so that the panel holds the whole
        // row, name and rule included, and not just the two choices.
        panel._goDisable = [control.Above<OptionRow>().Owner];
        return page;
    }

    private static SceneObject Aids(SceneObject page, ControlsPanel panel)
    {
        page.Toggle("Guideline along the course", new GuidelineToggle());
        page.Toggle("Boost by itself when full", new AutoBoostToggle());
        OfferToHost(page, "Boost lesson", "Show me", Icons.Bolt, options => options.ShowBoostTutorial());
        page.Toggle("Goggles", new HelmetToggle());
        panel._comfortSlider = page.Between("Darken the edges in turns", (ControlScheme.LEAST_COMFORT, "Off"), (ControlScheme.MOST_COMFORT, "Most"));
        // Between enlists no option, so the slider does nothing until its event is set here by
        // hand.
        panel._comfortSlider._applyValueEvent = panel.SelectComfort;
        page.Group("Launch reticle", new LaunchReticleOption(), "Dot", "Hoop");
        page.Group("Grip", new GripModeToggleGroup(), "Hybrid", "Hold", "Toggle");
        return page;
    }

    private static SceneObject Buttons(SceneObject page)
    {
        const float COLUMN = 340f;
        SceneObject captions = page.Row("Captions").Padded(Theme.GAP, 6f);
        // Takes the space that the growing deed text takes in the rows below. Together with the
        // same two fixed widths, 340 and 260, this keeps each caption over its column.
        captions.Spacer();
        captions.Caption("KEYBOARD AND MOUSE", Alignment.Left).Wide(COLUMN);
        captions.Caption("GAMEPAD", Alignment.Left).Wide(COLUMN - 80f);
        foreach ((string deed, string keys, string pad) in Bindings)
        {
            SceneObject row = page.ListRow(deed, height: 54f);
            row.Text(deed, Theme.BODY_SIZE - 2f, Alignment.Left).Tinted(Theme.Muted).Grow();
            row.Text(keys, Theme.BODY_SIZE - 2f, Alignment.Left, bold: true).Wide(COLUMN);
            row.Text(pad, Theme.BODY_SIZE - 2f, Alignment.Left, bold: true).Wide(COLUMN - 80f);
        }

        return page;
    }

    private static void Offer(SceneObject page, string name, string text, Sprite icon, Action<OptionsPanel> action) =>
        page.Setting(name).Button(text, action, icon).Tall(56f).Grow();

    /// <summary>For what opens in place of the lobby menu, which the other members of a party do not have.</summary>
    private static void OfferToHost(SceneObject page, string name, string text, Sprite icon, Action<OptionsPanel> action)
    {
        // Asked once, while the pane is being built: for anyone but the host the row is not added
        // at all, and a later change of host does not add it to a pane already made.
        if (PartyMediator.IsHost())
        {
            Offer(page, name, text, icon, action);
        }
    }

    private static ControlSchemePopup ReplayQuestion(SceneObject pane)
    {
        SceneObject cover = pane.Cover("ReplayQuestion", depth: 3);
        SceneObject question = cover.Question(Icons.Wingsuit, "Try it out?", "Fly the tutorial again, steering the new way.");
        // The answers name the popup only by its type, so they can be wired before it is added to
        // the cover that holds them.
        question.Answers<ControlSchemePopup>("Not now", popup => popup.No(), "Fly", popup => popup.Yes());
        return cover.Add(new ControlSchemePopup());
    }
}
