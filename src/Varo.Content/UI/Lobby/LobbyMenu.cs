/*
 * Assembles two canvases of the same size: the host's menu, driven by a LobbyPanel, and the mirror
 * for the guests, driven by a LobbyClientPanel. Build makes the pages, cards and chips first, many
 * of them hidden, and then hands references to them to a single LobbyPanel on the root.
 * BuildMirror follows the same pattern with far fewer parts and no buttons. Both use the same
 * helpers for the heading, the catch-up chip and the mode and map cards, so a change to one of
 * these shows on both sides.
 */
namespace Varo.Content.UI;

/// <summary>The host's lobby menu with its pages, and the mirror of it that the other members see.</summary>
internal static class LobbyMenu
{
    /// <summary>
    /// Shared by the heading and the chips, so that the cards above the page have one height and
    /// one lift.
    /// </summary>
    private const float CHIP_HEIGHT = 68f;

    /// <summary>
    /// Works from the parts up to the panel, because the fields of the LobbyPanel take the parts
    /// themselves. In these chains With hands back the scene object and Add hands back the
    /// component.
    /// </summary>
    public static SceneObject Build()
    {
        SceneObject root = Ui.Canvas("LobbyMenu", LobbyLayout.PAGE_WIDTH, LobbyLayout.PAGE_HEIGHT);
        SceneObject menu = root.Box("Menu").Fill();
        // The label starts empty and takes the name that PageHeading searches for. When a part
        // with a PageHeading is enabled, it climbs to the LobbyPanel, looks below it for this name
        // and writes its text there. Under another name the heading would stay blank.
        Heading(menu, "").Owner.Name = PageHeading.LABEL;

        SceneObject main = menu.Box("Pages").Fill();
        // Four tiles and five tiles divide the same 1220 units, so each width has a row and a
        // fader of its own.
        SceneObject longHolder = main.Row("FourTiles").Fill().Hidden();
        SceneObject thinHolder = main.Row("FiveTiles").Fill().Hidden();

        SceneObject countdown = menu.Row("Countdown").Fill().Hidden().With(new PageHeading { text = "Get ready" });
        // Mode first, then map: the mirror lists its selections in the same order.
        LobbyClientSelection[] selections =
            [Selection(countdown, "Mode", MenuIcons.Modes), Selection(countdown, "Map", MenuIcons.Maps)];
        SceneObject randomWait = RandomWait(menu, out Label waitSeconds);
        LeaderboardPane leaderboard = LeaderboardPane.Build(menu);

        SceneObject points = Chip(menu, "Points", 230f).Hidden();
        points.Icon(Icons.Star, 30f).Tinted(Theme.Gold);
        points.Caption("POINTS");
        Label pointsText = points.Text("", 30f, bold: true);

        SceneObject catchUp = CatchUp(menu, out SceneObject tick);
        // The panel is looked up when the click comes, since the root has no LobbyPanel yet at
        // this point. The mirror's chip gets no click handler, so guests can only read it.
        catchUp.Pointable().OnClick(() => root.Require<LobbyPanel>().TapProMode());

        // At 4000 by 3000 the cover reaches past the side columns, whose outer edges lie 765 + 125
        // = 890 from the middle. The message box stands at 6 against the cover's 5, which keeps it
        // in front of the veil.
        SceneObject cover = root.Box("Cover").Sized(4000f, 3000f).InFront(5).Solid().Hidden();
        cover.Add(new Image { Colour = Theme.Veil });
        SceneObject messageBox = root.Dialogue().Solid(depth: 0.5f).InFront(6).Hidden();
        (Label messageTitle, Label message) = messageBox.Message<LobbyPanel>(lobby => lobby.CloseError(), Icons.Info);

        // The initialiser also builds parts, in the order of its fields: the Cards row, the
        // preview, the status bar and the two buttons. The preview comes third in the countdown's
        // row only because the mode and map cards were added before it.
        return root.With(new LobbyPanel
        {
            _levelInfo = Catalogue.Info,
            _swatchInfo = Suits.Catalogue,
            _lerpCanvas = menu.Fader(),
            _mainPane = main,
            _buttonParent = main.Row("Cards").Fill(),
            _longButtonParent = longHolder,
            _longCanvas = longHolder.Fader(),
            _thinButtonParent = thinHolder,
            _thinCanvas = thinHolder.Fader(),
            _modeButtonTemplate = LobbyTiles.Mode,
            _mapButtonTemplate = LobbyTiles.Map,
            _thinMapButtonTemplate = LobbyTiles.ThinMap,
            _progressWidgetTemplate = FreeFlightPanels.ProgressWidget,
            _courseImageTemplate = CoursePage.Poster,
            _coursePaneTemplate = CoursePage.Grid,
            _coursePreviewTemplate = CoursePage.Preview,
            _adventurePaneTemplate = FreeFlightPanels.InfoPane,
            _countdownPane = countdown,
            _selections = selections,
            _selectionPreview = CoursePage.BuildPreview(countdown, displayOnly: true),
            _infoText = StatusBar(countdown),
            _randomWaitPane = randomWait,
            _randomWaitCountdown = waitSeconds,
            _leaderboardPane = leaderboard.Container.Owner,
            _leaderboardContainer = leaderboard.Container,
            _leaderboardNoConnection = leaderboard.NoConnection,
            _leaderboardNotAvailable = leaderboard.NotAvailable,
            _backButton = BarButton(menu.Button<LobbyPanel>("Back", lobby => lobby.GoBack(), Icons.Back), -1f, 250f),
            _nextButton =
                BarButton(menu.Button<LobbyPanel>("Fly", lobby => lobby.TapNext(), Icons.Play, Emphasis.Primary), 1f, 300f),
            _queuedPlaces = LobbyLayout.QueuedBarPlaces,
            _usualPlaces = LobbyLayout.MobileBarPlaces,
            _pointsPane = points,
            _pointsText = pointsText,
            _proModeToggle = catchUp,
            _proModeTick = tick,
            _inputCover = cover,
            _msgBox = messageBox,
            _msgTitleText = messageTitle,
            _msgText = message,
        });
    }

    /// <summary>
    /// The host's countdown page without its preview. It spans the whole page, so that it stands between the side columns as
    /// the host's pages do: the mode keeps the width of the host's card, and the map takes the preview's place too.
    /// </summary>
    public static SceneObject BuildMirror()
    {
        // The host's row holds two equal cards, the preview and two gaps. Taking the preview and
        // both gaps from the page and halving the rest gives one card, which is why a single gap
        // is subtracted after the division.
        const float MODE_WIDTH = (LobbyLayout.PAGE_WIDTH - CoursePage.PREVIEW_WIDTH) / 2f - Theme.GAP;
        SceneObject root = Ui.Canvas("LobbyMirror", LobbyLayout.PAGE_WIDTH, LobbyLayout.PAGE_HEIGHT).AsRow();
        Heading(root, "Next race");
        LobbyClientSelection mode = Selection(root, "Mode", MenuIcons.Modes);
        // Selection lets both cards grow. Grow(0f) takes that back for the mode, so it keeps
        // MODE_WIDTH and the map gets the rest of the row.
        mode.Owner.Wide(MODE_WIDTH).Grow(0f);
        return root.With(new LobbyClientPanel
        {
            _levelInfo = Catalogue.Info,
            _selections = [mode, Selection(root, "Map", MenuIcons.Maps)],
            _infoText = root.Title("").Shadowed().Sized(300f, 80f).At(Alignment.Centre, y: -LobbyLayout.BAR_OFFSET),
            _proModePanel = CatchUp(root, out SceneObject tick),
            _proModeTick = tick,
        });
    }

    /// <summary>On a card of its own, because white type is lost against the clouds.</summary>
    private static Label Heading(SceneObject menu, string text)
    {
        SceneObject card = menu.Shape("Heading", Shapes.Panel).Owner.Tall(CHIP_HEIGHT)
            .At(Alignment.TopLeft, y: CHIP_HEIGHT + Theme.GAP);
        // The width follows the text, because the page's name changes while the menu is in use.
        card.AsRow().Padded(24f, 0f).Add(new FitToContent { Width = true });
        card.Shape("Stroke", Shapes.Pill).Tinted(Theme.Accent).Sized(8f, 34f);
        return card.Heading(text);
    }

    /// <summary>Puts a button under the left or right edge of the page, anchored in the middle as the menu expects.</summary>
    private static SceneObject BarButton(SceneObject button, float side, float width) =>
        button.Wide(width).At(Alignment.Centre, side * (LobbyLayout.PAGE_WIDTH - width) / 2f, -LobbyLayout.BAR_OFFSET).Hidden();

    /// <summary>A small card above the right edge of the page.</summary>
    private static SceneObject Chip(SceneObject menu, string name, float width) =>
        menu.Shape(name, Shapes.Panel).Owner.Sized(width, CHIP_HEIGHT).At(Alignment.TopRight, y: CHIP_HEIGHT + Theme.GAP)
            .AsRow(10f).Padded(14f, 0f);

    /// <summary>
    /// The tick is handed out apart from the chip, so that a panel can switch it without touching
    /// the chip around it.
    /// </summary>
    private static SceneObject CatchUp(SceneObject menu, out SceneObject tick)
    {
        SceneObject chip = Chip(menu, "CatchUp", 230f).Hidden();
        SceneObject box = chip.Shape("Box", Shapes.Control).Sized(36f, 36f).Owner;
        tick = box.Shape("Tick", Shapes.Accent).Fill().Owner;
        tick.Icon(Icons.Tick, 26f);
        chip.Text("Catch-up", bold: true);
        return chip;
    }

    /// <summary>
    /// At 620 wide the bar spans -310 to 310 and fits between the buttons on the same line: Back
    /// ends at -610 + 250 = -360, and Fly begins at 610 - 300 = 310. A wider bar or a wider Fly
    /// button would overlap.
    /// </summary>
    private static Label StatusBar(SceneObject pane) => pane.Shape("Status", Shapes.Accent).Owner
        .Sized(620f, Theme.CONTROL_HEIGHT).At(Alignment.Centre, y: -LobbyLayout.BAR_OFFSET)
        .Text("", 33f, bold: true).Fill(new Insets(Theme.GAP, 0f));

    /// <summary>
    /// The width of 0 together with Grow leaves the card's width to the row it stands in.
    /// </summary>
    private static LobbyClientSelection Selection(SceneObject row, string name, IReadOnlyList<Sprite> choices)
    {
        SceneObject card = row.Card(name).Sized(0f, LobbyLayout.PAGE_HEIGHT).Grow();

        // While the host chooses, the card has no picture, and glass this tall would show the poles and railing through it.
        card.Require<Image>().Sprite = Shapes.OpaquePanel;
        (Image picture, Image icon, Label text) = LobbyTiles.Poster(card);
        // Twice the height that Poster gives a name, 96 against 48, because the undecided text has
        // two lines. Top alignment keeps a name of one line on the upper of them.
        text.Band(Alignment.Bottom, 96f, y: 26f, inset: 14f).Alignment = Alignment.Top;
        return card.Add(new LobbyClientSelection
        {
            _paneImage = picture,
            _selectionIcon = icon,
            _iconObject = icon.Owner,
            _selectionText = text,
            _waitObject = Waiting(card, choices),
            _undecidedText = $"The host is choosing\nthe {name.ToLowerInvariant()}",
        });
    }

    /// <summary>
    /// While the host chooses: a spinner under the faint emblems of what there is to choose from, so that a card with no picture
    /// yet is not a bare dark field.
    /// </summary>
    private static SceneObject Waiting(SceneObject card, IReadOnlyList<Sprite> choices)
    {
        SceneObject waiting = card.Box("Waiting").Fill().AsColumn(Theme.MARGIN, align: Alignment.Centre).Hidden();
        SceneObject emblems = waiting.Row("Choices", spacing: 20f);
        foreach (Sprite emblem in choices)
        {
            // One emblem for each choice, so an empty list leaves just the spinner.
            emblems.Icon(emblem, 52f).Tinted(Theme.ControlLit);
        }

        waiting.Spinner(72f);
        return waiting;
    }

    /// <summary>
    /// The label for the seconds is handed out as well, because the LobbyPanel needs it for the
    /// countdown. The card carries its own PageHeading, which renames the page when the card is
    /// shown.
    /// </summary>
    private static SceneObject RandomWait(SceneObject menu, out Label seconds)
    {
        SceneObject card = menu.Card("RandomWait").Band(Alignment.Top, 320f)
            .AsColumn(padding: Theme.MARGIN, align: Alignment.Centre).Hidden();
        card.Add(new PageHeading { text = "Quick match" });
        card.Heading("Waiting for players");
        seconds = card.Text("", 130f, bold: true).Tinted(Theme.AccentLit);
        card.Body("When the time is up, bots take the free places and a course is drawn.");
        return card;
    }
}
