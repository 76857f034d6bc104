/*
 * Builds the pane where suits are chosen, and lends its stage and stand to other popups. Fill sets
 * a grid of designs and a row of swatches beside the stage, then gives CustomizationPanel the
 * parents and the templates from which buttons and model are made. Both kinds of button carry a
 * note built by Note, and NotePivots says how each note hangs. The name under the model takes
 * another path: SuitName listens to the panel's static event and writes the label itself.
 */
namespace Varo.Content.UI;

/// <summary>The pane of suits: the designs, the chosen one's swatches, and a model that wears the choice.</summary>
internal static class Wardrobe
{
    private const int COLUMNS = 6;
    private const float SPACING = 12f;
    private const float GRID_WIDTH = 720f;
    private const float SWATCH_SIZE = 76f;
    private const float NOTE_WIDTH = 320f;

    /// <summary>A note over the first column is hung off centre, or it would leave the pane.</summary>
    private const float FIRST_NOTE_PIVOT = 0.18f;

    /// <summary>
    /// Six columns leave five gaps, so a button is (720 - 5 × 12) / 6 = 110 wide and the grid fills
    /// its width exactly.
    /// </summary>
    private static readonly Vector2 DesignSize = new((GRID_WIDTH - (COLUMNS - 1) * SPACING) / COLUMNS, 128f);

    public static void Fill(SettingsPane pane)
    {
        SceneObject body = pane.Root.Row("Body", Theme.MARGIN, Alignment.TopLeft);
        SceneObject choices = body.Column("Choices").Wide(GRID_WIDTH);
        SceneObject designs = choices.Grid("Designs", COLUMNS, DesignSize, SPACING);
        choices.Divider();
        SceneObject swatches = choices.Row("Swatches", SPACING + 4f, Alignment.Left).Tall(SWATCH_SIZE + 16f);

        SceneObject stage = Stage(body).Tall(676f).Grow();
        // SuitName goes onto the label's own object, because Show looks for the label on its
        // owner.
        stage.Text("", 30f, bold: true).Band(Alignment.Bottom, 44f, y: 18f, inset: Theme.GAP).Owner.Add(new SuitName());
        pane.Root.Add(new CustomizationPanel
        {
            _swatchInfo = Suits.Catalogue,
            _skinButtonTemplate = new Template("Design", DesignButton),
            _skinButtonParent = designs,
            _swatchButtonTemplate = new Template("Swatch", SwatchButton),
            _swatchButonParent = swatches,
            _skinModelTemplate = new Template("Model", Model),
            _skinModelParent = Stand(stage, new Vector2(-30f, -170f), unitsPerMetre: 208f),
            _skinModelCopy = pane.Root.Require<CanvasGroup>(),
        });
    }

    /// <summary>A lighter ground, against which dark suits show too.</summary>
    public static SceneObject Stage(SceneObject parent) => parent.Shape("Stage", Shapes.Control).Owner;

    /// <summary>Where a model's feet go. It stands out from the panel, or the panel would cut through it.</summary>
    public static SceneObject Stand(SceneObject stage, Vector2 feet, float unitsPerMetre)
    {
        // The offset is in the stage's units, as the stand's scale reaches only its children: at
        // 208 units per metre the stand comes 52 units forward.
        SceneObject stand = stage.AddChild("Stand", new Vector3(feet, -0.25f * unitsPerMetre));
        stand.LocalScale = new Vector3(unitsPerMetre);
        // The half turn brings a child's positive z towards the viewer, which puts the lamp, at z
        // 1.1, in front of the model.
        stand.LocalAngles = new Vector3(0f, 180f, 0f);

        // The lobby's sun is behind the menus. The lamp is warm, against the cool tint that suits have there.
        stand.AddChild("Lamp", new Vector3(0.3f, 1.2f, 1.1f))
            .Add(new Light { Type = LightType.Point, Colour = Colour.Hex(0xFFE6CC), Intensity = 1.3f, Range = 1.7f });
        return stand;
    }

    private static SceneObject Model()
    {
        var model = new SceneObject("Model");
        // The lobby's light is cooler than the wardrobe's.
        var lobbyTint = new Colour(0.62f, 0.73f, 0.8f);
        return model.With(new SkinModel { charRenderer = Avatars.Mannequin(model).Skin, lobbyTint = lobbyTint });
    }

    private static SceneObject DesignButton()
    {
        SceneObject button = Ui.Part("Design").Pointable();
        Image face = button.Face(Shapes.Control);
        Image icon = face.Owner.Icon(null).Fill(8f);
        (LerpCanvasGroup note, Label text, UiRect arrow) = Note(button);
        // Both note arrays get one entry per design, so a design's index fits either. The offsets
        // stay zero and only the pivots differ.
        int designs = Suits.Catalogue.designs.Length;
        return button.With(new SkinButton
        {
            _imageBg = face,
            _inactiveBg = Shapes.Control,
            _activeBg = Shapes.ControlLit,
            _imageIcon = icon,
            _lockedIconColor = Theme.Muted.WithAlpha(0.35f),
            _lockObject = face.Owner.Icon(Icons.Lock, 28f).At(Alignment.BottomRight, -4f, 6f).Owner,
            _unlocked = NewMark(face.Owner),
            _lockLerp = note,
            _lockText = text,
            _lockNotePos = note.Owner.Require<UiRect>(),
            _lockNoteArrowPos = arrow,
            _lockNoteOffsets = new float[designs],
            _lockNotePivotOffsets = NotePivots(designs, COLUMNS),
        });
    }

    private static SceneObject SwatchButton()
    {
        // Eight swatches of 76 with seven gaps of 16 make 720, the full width of the choices. A
        // design with more would outgrow both the row and the pivots made below.
        const int MOST_SWATCHES = 8;
        SceneObject button = Ui.Part("Swatch").Sized(SWATCH_SIZE, SWATCH_SIZE).Pointable();
        SceneObject face = button.Face(null).Owner;
        Image second = face.Shape("Second", Shapes.Rounded).Fill(6f);
        // Main lies over Second but stops 26 short of one edge where Second stops 6 short, so a
        // strip of 20 in the second colour stays in view.
        Image main = face.Shape("Main", Shapes.Rounded).Fill(new Insets(6f, 6f, 6f, 26f));
        SceneObject locked = face.Shape("Locked", Shapes.Rounded).Tinted(Theme.Ink.WithAlpha(0.65f)).Fill(5f).Owner;
        locked.Icon(Icons.Lock);
        (LerpCanvasGroup note, Label text, UiRect arrow) = Note(button);
        return button.With(new SkinSwatchButton
        {
            _swatchTop = main,
            _swatchBottom = second,
            _selectedBorder = face.Shape("Border", Shapes.Box(Theme.CONTROL_RADIUS + 5f, Colour.Clear, Colour.White, 3.5f)).Fill().Owner,
            _lockedObject = locked,
            _unlocked = NewMark(face),
            _lockLerp = note,
            _lockText = text,
            _lockNotePos = note.Owner.Require<UiRect>(),
            _lockNoteArrowPos = arrow,
            _lockNoteOffsets = [new([0f], NotePivots(MOST_SWATCHES, MOST_SWATCHES))],
        });
    }

    /// <summary>
    /// Gives one pivot per button, counted row by row. With 8 buttons in 6 columns, indices 0 and 6
    /// get 0.18 and the others 0.5; with as many columns as buttons, only index 0 is moved. At 0.18
    /// a note 320 wide reaches about 58 to the left instead of 160.
    /// </summary>
    private static float[] NotePivots(int buttons, int columns) =>
        [.. Enumerable.Range(0, buttons).Select(index => index % columns == 0 ? FIRST_NOTE_PIVOT : 0.5f)];

    private static SceneObject NewMark(SceneObject face) => face.Badge("NEW", 66f).Tall(28f).At(Alignment.TopRight, 4f, 6f).Hidden();

    /// <summary>A speech bubble over a button.</summary>
    private static (LerpCanvasGroup Fader, Label Text, UiRect Arrow) Note(SceneObject button)
    {
        SceneObject note = button.Box("Note").Sized(NOTE_WIDTH, 76f).At(Alignment.Top, y: 14f);
        // With its pivot on the lower edge the note rises from the button's top instead of
        // covering it.
        note.Require<UiRect>().Pivot = new Vector2(0.5f, 0f);
        note.LaidOver(depth: 3);
        Image arrow = note.Shape("Arrow", Sprite.Solid).Sized(20f, 20f).At(Alignment.Bottom);
        // Turned about its middle, the square becomes a diamond centred on the note's lower edge.
        // Half its diagonal, about 14, points down and bridges the gap of 14 above the button. The
        // bubble is added later and covers the upper half.
        arrow.Owner.Require<UiRect>().Pivot = new Vector2(0.5f);
        arrow.Owner.LocalAngles = new Vector3(0f, 0f, 45f);
        Label text = note.Shape("Bubble", Shapes.Rounded).Fill().Owner.Text("", 23f, bold: true).Tinted(Theme.Ink).Fill(8f);
        return (note.Fader(shown: false, seconds: 0.12f), text, arrow.Owner.Require<UiRect>());
    }

    /// <summary>Names the suit that the model wears.</summary>
    private sealed class SuitName : Component
    {
        /// <summary>
        /// The event is static, so a handler left on it would keep this component alive; Listen
        /// therefore gets the way to unsubscribe along with the way to subscribe.
        /// </summary>
        protected override void OnCreate() =>
            Listen(() => CustomizationPanel.OnSkinUpdated += Show, () => CustomizationPanel.OnSkinUpdated -= Show);

        /// <summary>
        /// Both numbers in the pair must be valid indices into the catalogue, or the lookup throws.
        /// </summary>
        private void Show(SkinPair pair)
        {
            SuitDesign design = Suits.Catalogue.designs[pair.skin];
            string swatch = design.swatches[pair.colour].name;
            // A swatch that is unnamed or repeats the design's name adds nothing: "Heron" with ""
            // or "Heron Red" shows "Heron", while "Red" shows "Heron · Red". The comparison heeds
            // case.
            Owner.Require<Label>().Text = swatch.Length == 0 || swatch.Contains(design.name) ? design.name : $"{design.name} · {swatch}";
        }
    }
}
