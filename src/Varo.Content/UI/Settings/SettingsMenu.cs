/*
 * Builds the lobby's options menu from one table, Sections, which gives each tile its name, icon,
 * pane and condition. Build makes the column, then calls Pane for every section, and hands
 * OptionsPanel parallel arrays in which one index means the same section throughout. Pane prepares
 * a hidden root with its container and header before it lets the section's Fill add the content.
 * The panes share one animator graph, which fades them in and out on the "Show" parameter.
 */
namespace Varo.Content.UI;

/// <summary>The lobby's options: a column of tiles on the left, and the panes that open over the lobby's pages.</summary>
internal static class SettingsMenu
{
    /// <summary>Tall enough to cover the heading and the buttons of the lobby's page as well.</summary>
    private const float PANE_HEIGHT = 2f * LobbyLayout.BAR_OFFSET + Theme.CONTROL_HEIGHT + 4f;

    private const float FADE_SECONDS = 0.16f;

    /// <summary>
    /// The order is that of the tiles and of the indices in OptionsPanel. "About" has to stay last,
    /// because _creditsIndex is taken as the length less one. "Leave party" has no Fill and so gets
    /// a tile but no pane.
    /// </summary>
    private static readonly Section[] Sections =
    [
        new("Suits", Icons.Wingsuit, Wardrobe.Fill),
        new("Controls", Icons.Gamepad, ControlsPane.Fill),
        new("Leave party", Icons.Exit, Fill: null, PartyState.Online),
        new("Graphics", Icons.Screen, GraphicsPane.Fill),
        new("Sound", Icons.Sound, FillSound),
        new("About", Icons.Info, FillAbout),
    ];

    private static readonly AnimatorGraph PaneGraph = BuildPaneGraph();

    public static SceneObject Build()
    {
        var menu = new SceneObject("OptionsPanel") { Layer = Layers.Menus };
        // The height starts at zero because FitToContent sets it from the tiles.
        SceneObject column = Ui.Canvas("Sections", LobbyLayout.SIDE_WIDTH, 0f, menu)
            .AsColumn(spacing: 12f).With(new FitToContent { Height = true })
            .At(Alignment.Top, -LobbyLayout.SIDE_OFFSET, LobbyLayout.PAGE_HEIGHT / 2f).Solid(depth: 0.5f);
        // Keeps a null for a section without a pane instead of skipping it, so that the later
        // indices still match their tiles: "Graphics" stays at 3 although "Leave party" at 2 has
        // none.
        SceneObject?[] panes = [.. Sections.Select((section, index) => Pane(menu, section, index))];
        return menu.With(new OptionsPanel
        {
            _tileTemplate = LobbyTiles.Section,
            _buttonParent = column,
            _mainPanel = column,
            _sectionNames = [.. Sections.Select(section => section.Name)],
            _sectionIcons = [.. Sections.Select(section => section.Icon)],
            _sectionNews = [.. panes.Select(pane => pane?.Get<NewNotifier>())],
            _optionPanes = [.. panes.Select(pane => pane?.Get<Animator>())],
            _visibility = [.. Sections.Select(section => section.OnlyWhen)],
            _creditsIndex = Sections.Length - 1,
        });
    }

    private static SceneObject? Pane(SceneObject menu, Section section, int index)
    {
        if (section.Fill is null)
        {
            return null;
        }

        // The OptionsContainer must be in place before Fill runs, since each option row looks
        // upward for it as it is added. The CanvasGroup is what the graph's clips fade.
        SceneObject root = Ui.Panel(section.Name, LobbyLayout.PAGE_WIDTH, PANE_HEIGHT, menu).InFront(2).Hidden()
            .With(new CanvasGroup()).With(new Animator { Graph = PaneGraph }).With(new Options.OptionsContainer());

        // Opaque, unlike other panels, because the lobby's own page stays open behind it.
        root.Require<Image>().Sprite = Shapes.OpaquePanel;
        SceneObject header = root.Row("Header");
        header.Heading(section.Name, Alignment.Left).Grow();
        // Called between the heading and the close button, because the header lays out its
        // children in the order they are added; this puts a pane's own tabs or buttons in the
        // middle.
        section.Fill(new SettingsPane(root, header));
        // Closing passes the section's own index, the same one under which OptionsPanel holds this
        // pane's animator.
        header.Button<OptionsPanel>("Close", options => options.HandleButton(index), Icons.Cross).Sized(150f, 56f);
        return root;
    }

    private static void FillSound(SettingsPane pane)
    {
        // The only page of this pane, so it needs neither tabs nor hiding.
        SceneObject page = pane.Page("Sound");
        page.Toggle("Music", new Options.Music.MusicToggle());
        page.Stepped("Music volume", (slider, readout) => new Options.Music.MusicSlider { _musicLevel = slider, _musicDisplay = readout });
        page.Toggle("Sound effects", new Options.Music.SoundEffectsToggle());
        page.Stepped("Sound volume", (slider, readout) =>
            new Options.Music.SoundEffectsSlider { _musicLevel = slider, _musicDisplay = readout });
        page.Toggle("Announcer", new Options.Music.VoiceOverToggle());
    }

    private static void FillAbout(SettingsPane pane)
    {
        SceneObject page = pane.Root.Column("About", spacing: 20f).Padded(180f, 130f);
        TitlePrompts.Wordmark(page, 130f);
        page.Body("Wingsuit racing for up to eight players.").Tinted(Theme.Text);
        page.Body("We made every mountain, suit, sound and tune in Varo with our own code. Thank you for flying with us.");
        page.Caption($"VERSION {VersionAssistant.Version.extended}");
    }

    private static AnimatorGraph BuildPaneGraph()
    {
        var graph = new AnimatorGraph();
        // Opening takes 0.16 seconds from alpha 0 and scale 0.97 to full, and closing runs the
        // same way back when "Show" turns false.
        graph.Layer("Pane")
            .State("Closed", Look(alpha: 0f, scale: 0.97f))
            .State("Open", Look(alpha: 1f, scale: 1f))
            .Transition("Closed", "Open", When.True("Show"), FADE_SECONDS)
            .Transition("Open", "Closed", When.False("Show"), FADE_SECONDS);
        return graph;

        // Both curves ignore the time they are given, so a clip is a fixed pose and the movement
        // comes from the transition between two of them. The empty path addresses the animated
        // pane itself, which must carry a CanvasGroup.
        static AnimationClip Look(float alpha, float scale) => new AnimationClip("Hold", 1f)
            .Scale("", _ => new Vector3(scale))
            .Drive("", "alpha", _ => alpha, (pane, value) => pane.Require<CanvasGroup>().Alpha = value);
    }

    /// <summary>
    /// A null Fill means that the tile opens no pane. OnlyWhen is passed on to OptionsPanel as the
    /// section's visibility, and stays Unset for the sections that name no party state.
    /// </summary>
    private sealed record Section(string Name, Sprite Icon, Action<SettingsPane>? Fill, PartyState OnlyWhen = PartyState.Unset);
}

/// <summary>A pane while it is being filled. Whatever is added to its header stands between the title and the close button.</summary>
internal sealed record SettingsPane(SceneObject Root, SceneObject Header)
{
    /// <summary>Adds a column for rows of settings.</summary>
    public SceneObject Page(string name) => Root.Column(name, spacing: 0f);
}
