namespace Varo.Content.UI;

/// <summary>
/// The kit that menus are described with. Each call adds a part to its parent and returns that part. In a row or a column
/// the parts line up by themselves; anywhere else they sit in the middle until <c>At</c> or <c>Fill</c> places them.
/// </summary>
public static partial class Ui
{
    public const float SHEET_HEIGHT = 1080f;

    private const float VIEW_DEGREES = 70f;
    private const float UNITS_PER_DEPTH = 12f;

    /// <summary>Leaves room between two depths for lines and badges that are drawn over a panel.</summary>
    private const int ORDERS_PER_DEPTH = 4;

    /// <summary>Metres to a canvas unit, such that a sheet of 1920 by 1080 fills the view at a distance.</summary>
    public static float ScaleAt(float metres) => 2f * metres * MathF.Tan(VIEW_DEGREES / 2f * Maths.DEG_TO_RAD) / SHEET_HEIGHT;

    /// <summary>
    /// A place ahead of an eye under which lengths are in canvas units. Panels and their spawners go under one.
    /// </summary>
    public static SceneObject Sheet(string name, SceneObject? eye, float metres) => new(name, eye)
    {
        Layer = Layers.Menus,
        LocalPosition = Vector3.Forward * metres,
        LocalScale = new Vector3(ScaleAt(metres)),
    };

    /// <summary>An unseen wall just behind a sheet's menus, so that the reticle does not jump away in the gaps between them.</summary>
    public static SceneObject Backstop(this SceneObject sheet)
    {
        sheet.AddChild("Backstop", Vector3.Forward * UNITS_PER_DEPTH).Add(new BoxCollider { Size = new Vector3(3f * SHEET_HEIGHT, 1.5f * SHEET_HEIGHT, 1f) });
        return sheet;
    }

    /// <summary>A clear canvas: the root of a menu, or of a template that is not part of another canvas.</summary>
    public static SceneObject Canvas(string name, float width, float height, SceneObject? parent = null) =>
        Part(name, parent).Sized(width, height).With(new Canvas());

    /// <summary>A canvas with the panel's background, whose parts form a column. Without a height it fits them.</summary>
    public static SceneObject Panel(string name, float width, float? height = null, SceneObject? parent = null) =>
        Canvas(name, width, height ?? 0f, parent).AsCard().AsColumn(padding: Theme.MARGIN)
            .With(new FitToContent { Height = height is null });

    /// <summary>An empty rectangle; without a parent, the root of a template that is spawned inside a canvas.</summary>
    public static SceneObject Part(string name, SceneObject? parent = null) =>
        new SceneObject(name, parent) { Layer = Layers.Menus }.With(new UiRect());

    public static SceneObject Box(this SceneObject parent, string name) => Part(name, parent);

    public static SceneObject Card(this SceneObject parent, string name) => parent.Box(name).AsCard();

    public static SceneObject Column(this SceneObject parent, string name, float spacing = Theme.GAP, float padding = 0f) =>
        parent.Box(name).AsColumn(spacing, padding);

    public static SceneObject Row(
        this SceneObject parent, string name, float spacing = Theme.GAP, Alignment align = Alignment.Centre) =>
        parent.Box(name).AsRow(spacing, align);

    public static SceneObject Grid(this SceneObject parent, string name, int columns, Vector2 cell, float spacing = Theme.GAP) =>
        parent.Box(name).With(new BarebonesGridLayout
        {
            constraint = BarebonesGridLayout.Constraint.FixedColumnCount,
            constraintCount = columns,
            cellSize = cell,
            spacing = new Vector2(spacing),
            ChildAlignment = Alignment.Top,
        });

    /// <summary>Takes up whatever room a row or column has left.</summary>
    public static SceneObject Spacer(this SceneObject parent) => parent.Box("Spacer").Grow();

    /// <summary>Gives a part the panel's background, which also stops the pointer.</summary>
    public static SceneObject AsCard(this SceneObject part) => part.With(new Image { Sprite = Shapes.Panel }).Solid(depth: 0.5f);

    /// <summary>The part's children stack from the top and take its full width.</summary>
    public static SceneObject AsColumn(
        this SceneObject part, float spacing = Theme.GAP, float padding = 0f, Alignment align = Alignment.Top) =>
        part.With(new StackLayout
        {
            Axis = LayoutAxis.Down,
            Spacing = spacing,
            Padding = new Insets(padding),
            ChildAlignment = align,
            StretchChildren = true,
        });

    /// <summary>The part's children stand side by side, each at its own height.</summary>
    public static SceneObject AsRow(this SceneObject part, float spacing = Theme.GAP, Alignment align = Alignment.Centre) =>
        part.With(new StackLayout { Axis = LayoutAxis.Across, Spacing = spacing, ChildAlignment = align });

    /// <summary>Stops the pointer's ray at the part's rectangle.</summary>
    public static SceneObject Solid(this SceneObject part, float depth = 2f) =>
        part.With(new BoxCollider { Size = Vector3.Zero }).With(new HitBox { Depth = depth });

    /// <summary>Makes the part a canvas that is drawn over, and pointed at before, those of a lower depth.</summary>
    public static SceneObject InFront(this SceneObject part, int depth = 1)
    {
        part.GetOrAdd<Canvas>().SortingOrder = OrderAt(depth);
        part.LocalPosition = part.LocalPosition with { Z = -UNITS_PER_DEPTH * depth };
        return part;
    }

    /// <summary>Like <see cref="InFront"/>, for a part that lies on its panel and must not shift against it in perspective.</summary>
    public static SceneObject LaidOver(this SceneObject part, int depth)
    {
        const float CLEAR_OF_CONTROLS = 3f;
        part.InFront(depth).LocalPosition = part.LocalPosition with { Z = -CLEAR_OF_CONTROLS };
        return part;
    }

    /// <summary>The sorting order of whatever is drawn with the canvases of a depth.</summary>
    public static int OrderAt(int depth) => depth * ORDERS_PER_DEPTH;

    /// <summary>Lets the part fade. While it is not fully shown, the pointer passes through everything in it.</summary>
    public static LerpCanvasGroup Fader(this SceneObject part, bool shown = true, float seconds = 0.3f) =>
        part.With(new CanvasGroup { Alpha = shown ? 1f : 0f, Interactable = shown })
            .Add(new LerpCanvasGroup { _lerpTime = seconds });
}
