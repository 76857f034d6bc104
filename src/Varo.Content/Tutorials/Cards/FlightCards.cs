namespace Varo.Content.Tutorials;

/// <summary>What the tutorial shows over the view during the flight.</summary>
internal static class FlightCards
{
    public static readonly Colour Good = Colour.Hex(0x2FBF71);

    private const float DISTANCE_METRES = 2f;
    private const float CARD_HEIGHT = 164f;

    /// <summary>Cards hang under the row of marks, since the rings come up in the lower half of the view.</summary>
    private const float CARD_TOP = -140f;

    private const int MOST_RINGS = 3;

    private const float NOTE_WIDTH = 250f;
    private const float NOTE_HEIGHT = 44f;

    private static readonly SteeringHint.Step[] RingSteps =
    [
        new("Up", Vector2.Zero, "Steer with these keys,\nthe arrows or the mouse", "Steer with\nthe left stick"),
        new("UpDown", Vector2.UnitY, "Dive for speed,\nthen pull up", "Dive for speed,\nthen pull up", Alternates: true),
        new("Right", Vector2.UnitX, "Bank right\nthrough the rings", "Bank right\nthrough the rings"),
        new("Left", -Vector2.UnitX, "Bank left\nthrough the rings", "Bank left\nthrough the rings"),
        new("Show", Vector2.Zero, "Line up with\nthe last rings", "Line up with\nthe last rings"),
    ];

    /// <summary>A canvas that fills the view and is drawn over everything in it.</summary>
    public static SceneObject Sheet(SceneObject hud, string name)
    {
        SceneObject canvas = Ui.Canvas("Canvas", 1440f, Ui.SHEET_HEIGHT, Ui.Sheet(name, hud, DISTANCE_METRES));
        canvas.Require<Canvas>().OnTop = true;
        return canvas;
    }

    /// <summary>A panel's background that the pointer does not notice.</summary>
    public static SceneObject Card(SceneObject canvas, float width) => canvas.Shape("Card", Shapes.Panel).Owner.Sized(width, CARD_HEIGHT);

    public static TutorialMarkers Markers(SceneObject hud)
    {
        SceneObject canvas = Sheet(hud, "Markers");
        SceneObject row = canvas.Row("Slots").Sized(400f, 72f).At(Alignment.Top, y: -48f);
        SceneObject[] slots =
            [.. Enumerable.Range(0, MOST_RINGS).Select(_ => row.Shape("Slot", Shapes.Disc).Tinted(Theme.Ink.WithAlpha(0.6f)).Sized(72f, 72f).Owner)];
        Array.ForEach(slots, slot => slot.Shape("Rim", Shapes.Ring).Tinted(Theme.Text.WithAlpha(0.5f)).Fill());
        return canvas.Add(new TutorialMarkers
        {
            markers = slots,
            marks = [.. slots.Select(slot => slot.Icon(Icons.Tick, 48f))],
            tick = Icons.Tick,
            cross = Icons.Cross,
            tickColor = Good.Shaded(1.25f),
            crossColor = Theme.AccentLit,
            canvasGroup = canvas.Fader(shown: false),
        });
    }

    public static void AddSteeringCard(FlightTutorial tutorial, SceneObject hud)
    {
        SceneObject canvas = Sheet(hud, "SteeringCard");
        SceneObject card = Card(canvas, 600f).AsRow(spacing: 24f).Padded(Theme.MARGIN, 0f).At(Alignment.Top, y: CARD_TOP);
        tutorial.touchTutorial = canvas.Add(new TouchTutorialDisplay
        {
            _animator = SteeringHint.Add(card, canvas, RingSteps),
            _lerpGroup = canvas.Fader(shown: false, seconds: 0.5f),
            _useLerpGroup = true,
        });

        // The hand lesson has its own words in the same place.
        canvas.Add(new ShownWhile { target = card, condition = () => tutorial.touchCanvas?.GetVisible() != true });
        AddPauseNote(tutorial, hud);
    }

    public static LerpCanvasGroup BoostHint(SceneObject hud, string name)
    {
        SceneObject canvas = Sheet(hud, name);
        SceneObject card = Card(canvas, 520f).AsColumn(spacing: 12f, padding: 24f).At(Alignment.Top, y: CARD_TOP);
        card.Heading("Boost!");
        card.Boost();
        return canvas.Fader(shown: false);
    }

    public static void AddBoostHints(FlightTutorial tutorial, SceneObject hud)
    {
        // The same buttons boost whatever the headset, so one card serves the hands and the gamepad.
        tutorial.boostCanvas = tutorial.boostCanvasGamepad = BoostHint(hud, "BoostByHand");
        tutorial.boostObject = tutorial.boostCanvas.Owner.Parent;
    }

    private static void AddPauseNote(FlightTutorial tutorial, SceneObject hud)
    {
        SceneObject canvas = Sheet(hud, "PauseNote");
        canvas.ByDevice(Note("Esc: pause or skip"), Note("Start: pause or skip"));
        tutorial.Owner.Add(new ShownWhile { target = canvas, condition = () => FlightTutorial.startedFlying });

        // On a chip of its own: bare small text is lost against a bright sky.
        SceneObject Note(string text)
        {
            SceneObject chip = canvas.Shape("Note", Shapes.Panel).Owner.Sized(NOTE_WIDTH, NOTE_HEIGHT).At(Alignment.TopRight, y: -60f);
            chip.Text(text, Theme.CAPTION_SIZE, bold: true).Fill();
            return chip;
        }
    }
}
