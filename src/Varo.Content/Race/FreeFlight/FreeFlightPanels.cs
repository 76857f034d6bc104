/*
 * Lays out three panels as templates: a small progress widget, the pane with times of day and
 * finds, and the results of a flight, which CourseEnd puts on the base camp's board. Each builder
 * creates its labels, bars and icons blank, then adds a component that holds references to them
 * and fills them in. Progress, Amounts and Grid are shared pieces that append to the column they
 * are given, so the order of the calls is the order down the panel. Colours and their order come
 * from CollectableTemplates.
 */
namespace Varo.Content.Race;

/// <summary>The panels that count a map's collectables, in the lobby and after a free flight.</summary>
public static class FreeFlightPanels
{
    /// <summary>
    /// COLLECTIBLE_AMOUNT must be a multiple of this, because Grid finds its number of rows by
    /// integer division.
    /// </summary>
    private const int GRID_COLUMNS = 10;

    public static Template ProgressWidget { get; } = new("AdventureProgress", BuildProgressWidget);

    public static Template InfoPane { get; } = new("AdventureInfoPane", BuildInfoPane);

    public static Template Results { get; } = new("AdventureResults", BuildResults);

    /// <summary>
    /// Drawn once and tinted at each use, so the same sprite serves for every kind of gem.
    /// </summary>
    private static Sprite Gem => field ??= Icons.Draw("", "M8 5h8l4 5l-8 10L4 10z");

    private static SceneObject BuildProgressWidget()
    {
        SceneObject widget = Ui.Part("Progress").Band(Alignment.Top, 40f, y: -12f, inset: 12f)
            .With(new Image { Sprite = Shapes.Pill, Colour = Theme.Panel }).AsRow(spacing: 8f).Padded(14f, 0f);
        widget.Icon(Gem, 24f).Tinted(Theme.Gold);
        widget.ProgressBar(out Image bar, height: 8f).Grow();
        Label count = widget.Caption("", Alignment.Right).Tinted(Theme.Text).Sized(72f, 30f);
        return widget.With(new ProgressWidget { _text = count, _bar = bar.Owner.Require<UiRect>() });
    }

    private static SceneObject BuildInfoPane()
    {
        SceneObject pane = Ui.Part("Pane").AsCard().Sized(CoursePage.GRID_WIDTH, LobbyLayout.PAGE_HEIGHT)
            .AsColumn(spacing: 12f, padding: CoursePage.PADDING);
        pane.Caption("TIME OF DAY", Alignment.Left);
        SceneObject times = pane.Row("Times", spacing: 10f);
        // The place in this array is the scene variant, and the icons below are gathered in the
        // same order, so button, icon and SelectTime agree on the number.
        SceneObject[] buttons = [.. Enumerable.Range(0, Catalogue.SCENE_VARIANTS).Select(i => TimeButton(times, i))];
        pane.Divider();
        (Label percent, UiRect bar) = Progress(pane);
        AdventureItemGrid grid = Grid(pane, cell: 38f, markFinds: false);
        Label[] amounts = Amounts(pane);
        SceneObject best = pane.ListRow("BestRun", 50f);
        best.Caption("MOST IN ONE FLIGHT", Alignment.Left).Grow();

        // Icons are found by name, so each time button must contain an object called Icon. The
        // selection outline starts out on the first button.
        return pane.With(new AdventureInfoPane
        {
            _timeParents = buttons,
            _timeIcons = [.. buttons.Select(button => button.FindDeep("Icon")!.Require<Image>())],
            _timeSelection = buttons[0].Shape("Selection", Shapes.Outline).Tinted(Theme.Accent).Fill().Owner,
            _singleRunLabel = best.Text("", bold: true, align: Alignment.Right).Sized(50f, 40f),
            _itemGrid = grid,
            _amountLabels = amounts,
            _percentBar = bar,
            _percentLabel = percent,
        });
    }

    private static SceneObject TimeButton(SceneObject row, int variant)
    {
        SceneObject button = row.Box($"Time {variant + 1}").Tall(Theme.CONTROL_HEIGHT).Grow().Pointable();
        button.Face(Shapes.Control, Shapes.ControlLit).Owner.Icon(null, 48f);
        // The pane is looked up at the click, because its component is added only after the
        // buttons are built. The variant counts from 0, though the button's name counts from 1.
        return button.OnClick(() => button.Above<AdventureInfoPane>().SelectTime(variant));
    }

    private static SceneObject BuildResults()
    {
        const float WIDTH = 1100f;
        const float COLUMN_HEIGHT = 450f;
        const float CAPTION_HEIGHT = 40f;

        SceneObject panel = Ui.Panel("Results", WIDTH, height: 760f);
        // Turns canvas units into metres, so that the panel's 1100 units span the width of the
        // camp's board.
        panel.LocalScale = new Vector3(BaseCamp.BoardWidth / WIDTH);
        Label header = panel.Title("");
        SceneObject columns = panel.Row("Columns", spacing: 48f).Tall(COLUMN_HEIGHT);

        // The two columns hold counts of the same kinds, so each says whose they are: this flight's or every flight's on the map.
        SceneObject run = columns.Column("ThisFlight").Sized(480f, COLUMN_HEIGHT);
        run.Caption("FOUND ON THIS FLIGHT").Tall(CAPTION_HEIGHT);
        Label total = run.Text("", 200f, bold: true).Tall(240f).Grow();
        Label[] runAmounts = Amounts(run);

        // With 60 collectables the column just fits: caption 40, progress 40, grid 6 x 48 = 288,
        // amounts 50 and three gaps of 10 make 448 of the 450 units.
        SceneObject all = columns.Column("AllFlights", spacing: 10f).Sized(500f, COLUMN_HEIGHT);
        all.Caption("FOUND ON ALL FLIGHTS").Tall(CAPTION_HEIGHT);
        (Label percent, UiRect bar) = Progress(all);
        AdventureItemGrid grid = Grid(all, cell: 45f, markFinds: true).Grow();
        Label[] allAmounts = Amounts(all);

        panel.Divider();
        SceneObject choices = panel.Row("Choices");
        // The handlers are given the AdventureResults instead of capturing it, since it is added
        // to the panel only at the end.
        choices.Button<AdventureResults>("Retry", results => results.TapRetry(), Icons.Retry).Grow();
        choices.Button<AdventureResults>("Continue", results => results.TapContinue(), Icons.Play, Emphasis.Primary).Grow();

        return panel.With(new AdventureResults
        {
            _header = header,
            _itemGrid = grid,
            _allAmounts = allAmounts,
            _allBar = bar,
            _allPercent = percent,
            _runAmounts = runAmounts,
            _runTotal = total,
        });
    }

    private static (Label Percent, UiRect Bar) Progress(SceneObject column)
    {
        SceneObject row = column.Row("Progress").Tall(40f);
        Label percent = row.Text("", bold: true, align: Alignment.Left).Sized(170f, 40f);
        row.ProgressBar(out Image bar).Grow();
        return (percent, bar.Owner.Require<UiRect>());
    }

    /// <summary>
    /// Adds one counter for each colour, so label n belongs to the item type with value n. The
    /// spread runs the query at once and only once, which creates the counters as it goes.
    /// </summary>
    private static Label[] Amounts(SceneObject column)
    {
        SceneObject row = column.Row("Amounts", spacing: 10f).Tall(50f);
        return [.. CollectableTemplates.Colours.Select(colour =>
        {
            SceneObject amount = row.ListRow("Amount", 50f).Grow();
            amount.Icon(Gem).Tinted(colour);
            return amount.Text("", bold: true, align: Alignment.Right).Tall(40f).Grow();
        })];
    }

    private static AdventureItemGrid Grid(SceneObject column, float cell, bool markFinds)
    {
        const int ROWS = AdventureConstants.COLLECTIBLE_AMOUNT / GRID_COLUMNS;

        // The height allows a gap for each row. At a cell size of 38, six rows need 6 x 41 = 246
        // units, and ten cells with nine gaps are 407 wide.
        SceneObject cells = column.Grid("Items", GRID_COLUMNS, new Vector2(cell), spacing: 3f).Tall(ROWS * (cell + 3f));
        for (int i = 0; i < AdventureConstants.COLLECTIBLE_AMOUNT; i++)
        {
            // The ring is created hidden on each cell, even where markFinds is false; that flag
            // only reaches the component as _useOverlay.
            cells.Icon(Gem, cell).Owner.Shape("Found", Shapes.Ring).Tinted(Theme.Accent).Fill(-1f).Hidden();
        }

        AdventureItemGrid grid = cells.Add(new AdventureItemGrid
        {
            _types = CollectableTemplates.Colours,
            _uncollected = Theme.Control,
            _useOverlay = markFinds,
        });
        // Both calls come after the loop, when the cells and their rings exist to be found.
        grid.FindItems();
        grid.FindOverlays();
        return grid;
    }
}
