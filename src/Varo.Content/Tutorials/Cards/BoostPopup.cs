/*
 * Builds the boost lesson as a panel: a film strip, a gauge and a picture of the controls, all
 * handed to BoostTutorial, which gets the parts to run. The film combines two kinds of movement:
 * an animator moves the flyer between three places, while sprite sequences cycle the ground, the
 * spray and the prompt's glow. The pictures are painted in code, once each, by the Paint methods
 * at the end. AddSpawner puts a spawner in the player's view that refers to the popup's template
 * by name, so that template must be registered before it is called.
 */
namespace Varo.Content.Tutorials;

/// <summary>The little film that explains the boost: a flyer drops to the ground, fills the gauge and shoots off.</summary>
public static class BoostPopup
{
    private const int FILM_WIDTH = 760;
    private const int FILM_HEIGHT = 250;
    private const int GROUND_HEIGHT = 70;
    /// <summary>
    /// One round of the ground is 8 steps of 152 / 8 = 19 units.
    /// </summary>
    private const int FRAMES = 8;

    /// <summary>The ground repeats after this many units, and moves that far in one round of its frames.</summary>
    private const float GROUND_PERIOD = 152f;

    private const float GAUGE_WIDTH = 520f;

    /// <summary>
    /// The flyer's three places: it falls 92 units from High to Low, then rises and crosses to the
    /// right for Away.
    /// </summary>
    private static readonly Vector3 High = new(-170f, 66f, 0f);
    private static readonly Vector3 Low = new(-110f, -26f, 0f);
    private static readonly Vector3 Away = new(230f, 44f, 0f);

    /// <summary>
    /// Painted on first use and then kept, so later popups share the same sprites.
    /// </summary>
    private static Sprite[] GroundFrames => field ??= Frames(FILM_WIDTH, GROUND_HEIGHT, PaintGround);

    private static Sprite[] SprayFrames => field ??= Frames(190, 60, PaintSpray);

    private static Sprite Flyer => field ??= SpriteSheet.Paint(150, 50, PaintFlyer);

    /// <summary>Spawns the popup before a player's second race. Its parent stands at the eyes and turns with the view.</summary>
    public static void AddSpawner(SceneObject hud)
    {
        SceneObject sheet = Ui.Sheet("BoostLesson", hud, metres: 1.8f);
        sheet.Add(new SpawnBoostTutorial { panel = Library.Load<Template>(TutorialsContent.BOOST_POPUP) });
    }

    /// <summary>
    /// Children are added in the order they should appear: heading, text, film, gauge, controls.
    /// Within the film the ground comes before the flyer, and the spray before the figure.
    /// </summary>
    internal static SceneObject Build()
    {
        SceneObject panel = Ui.Panel("BoostTutorial", FILM_WIDTH + 2f * Theme.MARGIN).InFront(4);
        panel.Require<Canvas>().OnTop = true;
        panel.Require<Image>().Sprite = Shapes.OpaquePanel;
        panel.Heading("Fly low to charge your boost");
        panel.Body("Skim ground or walls. Half a gauge is enough to fire.");

        SceneObject film = panel.Shape("Film", Shapes.Rounded).Tinted(Colour.Hex(0x3F78B5)).Owner.Tall(FILM_HEIGHT);
        Image ground = film.Picture(GroundFrames[0]).Band(Alignment.Bottom, GROUND_HEIGHT);
        SceneObject flyer = film.Box("Flyer");
        // A child of the flyer, so it follows the flight without a clip of its own. Its fader
        // starts hidden.
        Image spray = flyer.Shape("Spray", SprayFrames[0]).Sized(190f, 60f).At(Alignment.Centre, -130f, -18f);
        flyer.Shape("Figure", Flyer).Sized(150f, 50f);

        BoostGaugeUi gauge = Gauge(panel);
        SceneObject controls = panel.Boost();
        // Starts without a sprite; its sequence alternates between nothing and an outline, which
        // makes it blink.
        Image glow = controls.Shape("Prompt", null).Tinted(Theme.Gold).Fill(new Insets(150f, -10f));
        return panel.With(new BoostTutorial
        {
            panel = panel.Fader(),
            boostFill = gauge,
            sprayGroup = spray.Owner.Fader(shown: false),
            anim = film.Add(new Animator { Graph = Flight() }),
            groundSeq = ground.Owner.Add(new SpriteSequence { _images = [ground], _sprites = GroundFrames }),
            spraySeq = spray.Owner.Add(new SpriteSequence { _images = [spray], _sprites = SprayFrames }),
            boostHelperSeq = glow.Owner.Add(new SpriteSequence { _images = [glow], _sprites = [null, Shapes.Outline], _delay = 0.15f }),
            sequenceCurve = Curve.Eased((0f, 0f), (0.12f, 1f), (0.6f, 0.8f), (1f, 0f)),
        });
    }

    private static BoostGaugeUi Gauge(SceneObject panel)
    {
        SceneObject row = panel.Row("Gauge").Tall(44f);
        row.Icon(Icons.Bolt);
        SceneObject track = row.Shape("Track", Sprite.Solid).Tinted(Theme.Control).Owner.Sized(GAUGE_WIDTH, 20f);
        LerpImageFill charge = Bar("Charge", Theme.Muted);
        LerpImageFill reserve = Bar("Reserve", AirLook.Boost);
        // Marks half and 0.8 of the gauge. Taking off 2 centres the 4 unit notch on its value: 0.5
        // * 520 - 2 = 258, and 0.8 * 520 - 2 = 414.
        foreach (float notch in (float[])[0.5f, 0.8f])
        {
            track.Shape("Notch", Sprite.Solid).Tinted(Theme.Ink).Sized(4f, 20f).At(Alignment.Left, notch * GAUGE_WIDTH - 2f);
        }

        return row.Add(new BoostGaugeUi { _fillBars = [charge], _underBars = [reserve] });

        // Both bars fill the same track and start empty. A change of level is eased in over a
        // short linear lerp.
        LerpImageFill Bar(string name, Colour colour) => track.Box(name).Fill()
            .With(new Image { Colour = colour, FillStyle = FillStyle.LeftToRight, Fill = 0f })
            .Add(new LerpImageFill { _lerpTime = 0.08f, _lerpCurve = Curve.Linear((0f, 0f), (1f, 1f)) });
    }

    /// <summary>
    /// The states only hover, so the flight itself is the fade between two of them: over 1.25 the
    /// flyer drifts from High to Low. The path runs one way, and the Boost trigger has a transition
    /// only from Skim, so DropIn has to come first.
    /// </summary>
    private static AnimatorGraph Flight()
    {
        var graph = new AnimatorGraph();
        graph.Layer("Flight")
            .State("Cruise", Hover(High))
            .State("Skim", Hover(Low))
            .State("Boost", Hover(Away))
            .Transition("Cruise", "Skim", When.Trigger("DropIn"), fade: 1.25f)
            .Transition("Skim", "Boost", When.Trigger("Boost"), fade: 1.4f);
        return graph;

        // Bobs 3 units above and below the place; the sine is 0 at both t = 0 and t = 1. The name
        // Flyer must match the box that Build puts under the film, where the animator sits.
        static AnimationClip Hover(Vector3 place) => new AnimationClip("Hover", seconds: 1.6f, loops: true)
            .Move("Flyer", t => place + Vector3.Up * (3f * MathF.Sin(MathF.Tau * t)));
    }

    /// <summary>
    /// Phases run from 0 to 0.875. Phase 1 would look the same as phase 0, so it is left out and
    /// the round repeats without a doubled frame.
    /// </summary>
    private static Sprite[] Frames(int width, int height, Action<SKCanvas, float> paint) =>
        [.. Enumerable.Range(0, FRAMES).Select(frame => SpriteSheet.Paint(width, height, canvas => paint(canvas, (float)frame / FRAMES), pixelsPerUnit: 1))];

    private static void PaintGround(SKCanvas canvas, float phase)
    {
        // The first tile starts up to one period off the left edge, so no gap opens as the ground
        // slides. At phase 0.5 the tiles start at -76, 76 and so on to 684, which reaches past the
        // film's right edge at 760.
        for (float x = -phase * GROUND_PERIOD; x < FILM_WIDTH; x += GROUND_PERIOD)
        {
            // Undoes the shift at the end of each turn; otherwise the shifts would add up from
            // tile to tile.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(x, 0f);
            // The tile runs from -1 to 153, a unit over its period on both sides, and is 26 down
            // at both ends, so neighbours overlap and their crests join.
            Fill(canvas, "M-1 26L44 12L88 24L120 18L153 26V70H-1z", Colour.Hex(0x4E9A55));
            Fill(canvas, "M44 12L88 24L60 70H20zM120 18L153 26L130 70H104z", Colour.Hex(0x3F8549));
        }
    }

    private static void PaintSpray(SKCanvas canvas, float phase)
    {
        const int SPECKS = 14;
        for (int i = 0; i < SPECKS; i++)
        {
            // Spreads the specks over different ages, and each lives exactly one life per round.
            // Speck 3 at phase 0.125 has 1.11 + 0.125 = 1.235, so its age is 0.235.
            float age = (i * 0.37f + phase) % 1f;
            // Specks drift left from 180 towards 10, and the square root makes them rise fast at
            // first. The height varies by speck from 10 to 39 units: speck 5 gets 10 + 35 % 34 =
            // 11.
            var speck = new SKPoint(180f - 170f * age, 52f - (10f + i * 7 % 34) * MathF.Sqrt(age));
            // A speck grows from 2 to 6 and fades to nothing by age 1, which hides its jump back
            // to the start.
            canvas.DrawCircle(speck, 2f + 4f * age, Shapes.Brush(AirLook.Charge.WithAlpha(1f - age)));
        }
    }

    /// <summary>
    /// Seen from the side and a little above, heading right: the far wing in shade over the back, the near wing spread
    /// under the body from the outstretched arm, and a helmet with its visor to the front.
    /// </summary>
    private static void PaintFlyer(SKCanvas canvas)
    {
        // Shapes are painted from back to front, so the order of these calls decides what covers
        // what.
        Fill(canvas, "M110 19L93 9L64 19z", Theme.Accent.Shaded(0.6f));
        Fill(canvas, "M8 22L62 18L116 17L119 29L62 33L8 28z", Theme.Accent);
        Fill(canvas, "M114 26L99 47L58 31z", Theme.AccentLit);
        canvas.DrawLine(114f, 26f, 99f, 47f, Shapes.Pen(Theme.Ink, 4f));
        Fill(canvas, "M3 21L10 21L10 29L3 28z", Theme.Ink);

        canvas.DrawCircle(129f, 22f, 10f, Shapes.Brush(Theme.Text));
        // The visor's arc has the helmet's radius of 10, and its ends lie 5 above and below the
        // centre: 129 + sqrt(100 - 25) is about 137.7, so it follows the helmet's edge.
        Fill(canvas, "M127 17H137.7A10 10 0 0 1 137.7 27H127z", Theme.Ink);
    }

    /// <summary>
    /// Outlines are SVG path data in the canvas's units, with y growing downwards; capital letters
    /// give absolute positions.
    /// </summary>
    private static void Fill(SKCanvas canvas, string outline, Colour colour)
    {
        using SKPath path = SKPath.ParseSvgPathData(outline);
        canvas.DrawPath(path, Shapes.Brush(colour));
    }
}
