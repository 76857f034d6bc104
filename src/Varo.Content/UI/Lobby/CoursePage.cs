/*
 * Builds the scene objects for choosing a course and hands their parts to the components that run
 * them. Each card has a build method that creates the visible parts first, then adds a component
 * whose fields point at those parts, so the tree and the wiring stand together. Three static
 * templates wrap these methods; the preview's method can also be called directly, to put a card
 * under an existing parent. Texts and pictures that depend on the course start empty here.
 */
namespace Varo.Content.UI;

/// <summary>The three cards of the course page: the map's poster, the grid of courses and the preview.</summary>
internal static class CoursePage
{
    public const float PREVIEW_WIDTH = 468f;

    /// <summary>The width of the grid's card. In free flight the count of the map's collectables takes its place.</summary>
    public const float GRID_WIDTH = 470f;

    /// <summary>Between the edge of a card and what it holds.</summary>
    public const float PADDING = 26f;

    private const float POSTER_WIDTH = 250f;
    private const float MEDAL_SIZE = 15f;
    /// <summary>
    /// The chart's outline is drawn at 1 and the start badge at 2. Both stay below 4, the order
    /// that Ui.OrderAt gives to depth 1, so a canvas laid in front at that depth still covers them.
    /// </summary>
    private const int OUTLINE_ORDER = 1;

    /// <summary>Dims the chart, so that the course stands out from it.</summary>
    private static readonly Colour ChartTint = Colour.Hex(0xD0D8E6);

    public static Template Poster { get; } = new("CourseImage", BuildPoster);

    public static Template Grid { get; } = new("CoursePane", BuildGrid);

    public static Template Preview { get; } = new("CoursePreview", () => BuildPreview(null, displayOnly: false).Owner);

    /// <summary>
    /// With a null parent the card is the root of a template; otherwise it is added to that parent.
    /// When displayOnly is true no leaderboard button is made and its field stays null.
    /// </summary>
    public static CourseSelectPreview BuildPreview(SceneObject? parent, bool displayOnly)
    {
        SceneObject card = Ui.Part("Preview", parent).Sized(PREVIEW_WIDTH, LobbyLayout.PAGE_HEIGHT)
            .AsCard().AsColumn(14f, PADDING);
        SceneObject top = card.Row("Conditions").Tall(48f);
        // Growing takes the room left in the row, which pushes the weather icon to the right edge.
        Label difficulty = top.Caption("", Alignment.Left).Grow();
        difficulty.FontSize = 25f;
        Image weather = top.Icon(null, 48f);

        Image chart = card.Box("ChartArea").Tall(Catalogue.ChartSize.Y).Grow().Picture(null).Tinted(ChartTint);
        Image badge = chart.Owner.Shape("Start", Shapes.Disc).Sized(42f, 42f);
        // The badge needs a canvas of its own to get a sorting order above the outline, which
        // would otherwise run across it.
        badge.Owner.Add(new Canvas { SortingOrder = OUTLINE_ORDER + 1 });
        SceneObject random = chart.Owner.Shape("Random", Shapes.Rounded).Tinted(Theme.Ink.WithAlpha(0.6f)).Fill().Owner;
        random.AsColumn(8f, align: Alignment.Centre).Icon(Icons.Dice, 72f);
        random.Text("Any open course", bold: true);

        SceneObject best = card.ListRow("Best", Theme.CONTROL_HEIGHT);
        best.Caption("YOUR BEST", Alignment.Left).Grow();
        // The initialiser also creates parts, in the order written: the time joins the row after
        // its caption, and the button joins the column last, below that row. Moving these entries
        // changes the layout.
        return card.Add(new CourseSelectPreview
        {
            _displayOnly = displayOnly,
            _difficultyText = difficulty,
            _weatherIcon = weather.Owner.Add(new WeatherIconDisplay { _icon = weather, _data = WeatherIcons.Data }),
            _mapImage = chart,
            _mapLineRenderer = Outline(chart.Owner),
            _courseIndexBgImage = badge,
            _courseIndexText = badge.Owner.Text("", 23f, bold: true).Tinted(Theme.Ink).Fill(4f),
            _randomText = random,
            _personalBestObject = best,
            _personalBestTime = best.Heading("", Alignment.Right),
            _leaderboardButton = displayOnly
                ? null
                : card.Button<CourseSelectPreview>("Leaderboard", preview => preview.OpenLeaderboard(), Icons.Trophy),
        });
    }

    private static LineRibbon Outline(SceneObject chart)
    {
        // Six canvas units turned into metres at the menu's distance. At 2 metres, for instance, a
        // unit is about 0.0026, which makes the line about 0.016 wide.
        float width = 6f * Ui.ScaleAt(LobbyScene.MENU_METRES);

        return chart.AddChild("Outline").Add(new LineRibbon
        {
            // Among the menus, so that it is drawn over the chart by its sorting order and not hidden under the card.
            Material = new Material(Shaders.UI)
            {
                Blend = BlendMode.Alpha,
                Cull = CullMode.None,
                Colour = Theme.Text,
                Queue = RenderQueue.Menus,
            },
            SortingOrder = OUTLINE_ORDER,
            Flat = true,
            StartWidth = width,
            EndWidth = width,
        });
    }

    private static SceneObject BuildPoster()
    {
        SceneObject card = Ui.Part("Poster").Sized(POSTER_WIDTH, LobbyLayout.PAGE_HEIGHT)
            .With(new PageHeading { text = "Choose a course" });
        (Image picture, Image icon, Label name) = LobbyTiles.Poster(card);
        card.Shape("Frame", LobbyTiles.Frame(lit: false)).Fill();
        return card.With(new CourseSelectImage { _pane = picture, _image = icon, _name = name });
    }

    private static SceneObject BuildGrid()
    {
        SceneObject card = Ui.Part("Courses").Sized(GRID_WIDTH, LobbyLayout.PAGE_HEIGHT).AsCard();
        // Three tiles of 132 and two gaps of 10.5 take 417 of the 418 units that the padding
        // leaves of the card's 470, so a wider tile or gap needs a wider card.
        return card.With(new CourseSelectPane
        {
            _buttonParent = card.Grid("Tiles", columns: 3, new Vector2(132f, 72f), spacing: 10.5f).Fill(PADDING),
            _buttonTemplate = new Template("CourseTile", BuildTile),
        });
    }

    private static SceneObject BuildTile()
    {
        SceneObject tile = Ui.Part("Course").Pointable();
        Image face = tile.Face(Shapes.Control);
        Label number = face.Owner.Text("", 30f, bold: true).Fill();
        SceneObject medals = face.Owner.Row("Medals", spacing: 7f).Band(Alignment.Bottom, MEDAL_SIZE, y: 9f);
        // The medals are created as the list is evaluated, so bronze, silver and gold stand from
        // left to right. The badge's offset pushes it 8 units right of and 10 above the tile's
        // corner.
        return tile.With(new CourseSelectButton
        {
            _buttonImage = face,
            _standardBg = Shapes.Control,
            _selectedBg = Shapes.Box(Theme.CONTROL_RADIUS, Theme.Accent, Colour.White),
            _courseNumber = number,
            _textRect = number.Owner.Require<UiRect>(),
            _bottomWithMedals = 20f,
            _randomImage = face.Owner.Icon(Icons.Dice, 42f),
            _lockedImage = face.Owner.Icon(Icons.Lock, 30f).Tinted(Theme.Muted),
            _lockedAlpha = tile.Add<CanvasGroup>(),
            _collider = tile.Require<BoxCollider>(),
            _medalContainer = medals,
            _medals = [Medal(Theme.Bronze), Medal(Theme.Silver), Medal(Theme.Gold)],
            _unlockedObject = face.Owner.Badge("NEW", 66f).Tall(28f).At(Alignment.TopRight, 8f, 10f).Hidden(),
        });

        // Returns the metal disc and not its socket, so hiding the result leaves the dark socket
        // in the row and the other medals in place.
        SceneObject Medal(Colour metal)
        {
            SceneObject socket = medals.Shape("Socket", Shapes.Disc).Tinted(Theme.Ink.WithAlpha(0.6f))
                .Sized(MEDAL_SIZE, MEDAL_SIZE).Owner;
            return socket.Shape("Medal", Shapes.Disc).Tinted(metal).Fill().Owner;
        }
    }
}
