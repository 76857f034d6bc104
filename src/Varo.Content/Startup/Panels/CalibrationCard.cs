/*
 * Builds the card on which players choose to be measured standing or sitting, hold a pose and see
 * that they are done. It has five pages, all created hidden and handed to one CalibrationPanel,
 * whose methods the buttons and tiles call. The panel also receives the ring fill of each
 * measuring page. On the console, the standing choice passes through a warning page first.
 */
namespace Varo.Content.Startup;

/// <summary>The lobby panel that measures the player.</summary>
public static class CalibrationCard
{
    private const int FIGURE_SIZE = 190;
    /// <summary>
    /// Leaves 40 units between the ring's edge and the figure's box on each side: (270 - 190) / 2.
    /// </summary>
    private const float RING_SIZE = 270f;
    /// <summary>
    /// Path commands: the arms run from x 2.5 to 21.5 at height 8.6, and the trunk drops from there
    /// to (12, 14.6), where both sets of legs begin.
    /// </summary>
    private const string ARMS_OUT = "M2.5 8.6h19M12 8.6v6";

    /// <summary>
    /// Painted on first use and then kept, so the choice tile and the measuring page share one
    /// sprite.
    /// </summary>
    private static Sprite Standing => field ??= Person("M12 14.6l-2.6 7M12 14.6l2.6 7");

    /// <summary>
    /// The legs bend at the knee, and the remaining strokes draw a stool. The feet end at 21.6,
    /// level with those of the standing figure.
    /// </summary>
    private static Sprite Seated => field ??= Person("M12 14.6h5v7M7 17.8h6.5M8 17.8v3.8M12.5 17.8v3.8");

    public static SceneObject Build()
    {
        SceneObject card = Ui.Canvas("CalibrationPanel", 760f, 520f).AsCard();
        SceneObject standing = Measuring(card, "Standing", seated: false, out Image standingFill);
        SceneObject sitting = Measuring(card, "Sitting", seated: true, out Image sittingFill);
        return card.With(new CalibrationPanel
        {
            choosePanel = Choice(card),
            standingPanel = standing,
            sittingPanel = sitting,
            poseFillerStanding = standingFill,
            poseFillerSitting = sittingFill,
            completePanel = Complete(card),
            standingWarningPanel = Warning(card),
            backButton = card.Button<CalibrationPanel>("", panel => panel.Exit(), Icons.Cross).Sized(60f, 60f).At(Alignment.TopRight, -20f, -20f),
            _canvasGroup = card.Fader(),
        });
    }

    /// <summary>Somebody with the arms out, inside a ring. Returns the ring's fill.</summary>
    internal static Image Figure(SceneObject column, bool seated)
    {
        SceneObject figure = column.Box("Figure").Tall(RING_SIZE).Grow();
        figure.Shape("Track", Shapes.Ring).Tinted(Theme.Faint).Sized(RING_SIZE, RING_SIZE);
        figure.Icon(seated ? Seated : Standing, FIGURE_SIZE);
        // The fill has the same size as the faint track, so it covers the track exactly as it
        // grows.
        return figure.RingFill("Fill", RING_SIZE);
    }

    /// <summary>
    /// The legs are appended directly to the arms, so they must open with an absolute move.
    /// </summary>
    private static Sprite Person(string legs) => SpriteSheet.Paint(FIGURE_SIZE, FIGURE_SIZE, canvas =>
        Icons.Paint(canvas, FIGURE_SIZE, Colour.White, ARMS_OUT + legs, Icons.Circle(12f, 4.2f, 1.3f)));

    /// <summary>
    /// Heading and text go into the column first, so whatever a caller adds comes after them.
    /// </summary>
    private static SceneObject Page(SceneObject card, string name, string heading, string text)
    {
        SceneObject page = card.Column(name, padding: Theme.MARGIN).Fill().Hidden();
        page.Heading(heading);
        page.Body(text);
        return page;
    }

    private static SceneObject Choice(SceneObject card)
    {
        SceneObject page = Page(card, "Choose", "Get fitted", "Your wingsuit is cut to your height and your reach.\nHow would you like to be measured?");
        SceneObject row = page.Row("Choices").Grow();
        // The headset is tested at each press, not while the card is built.
        Tile(row, "Standing", Standing, panel =>
        {
            // The console's camera has to see all of a standing player.
            if (VRMapping.IsPSVR(false))
            {
                panel.SetPanel(CalibrationPanel.STANDING_WARNING);
            }
            else
            {
                panel.CalibrateStanding();
            }
        });
        Tile(row, "Sitting", Seated, panel => panel.CalibrateSitting());
        return page;
    }

    private static void Tile(SceneObject row, string name, Sprite figure, Action<CalibrationPanel> choose)
    {
        // The panel is looked up at the click because it does not exist yet: Build creates the
        // pages while it is still filling in the panel that it then adds to the card.
        SceneObject tile = row.Box(name).Sized(340f, 300f).Pointable().OnClick(() => choose(row.Above<CalibrationPanel>()));
        SceneObject face = tile.Face(Shapes.Control, Shapes.ControlLit).Owner;
        face.Icon(figure, FIGURE_SIZE).At(Alignment.Centre, y: 26f);
        face.Text(name, bold: true).Band(Alignment.Bottom, 44f, y: 20f);
    }

    /// <summary>
    /// The fill comes out separately from the page because the panel needs both. The page is named
    /// after its pose, such as "StandingPose".
    /// </summary>
    private static SceneObject Measuring(SceneObject card, string name, bool seated, out Image fill)
    {
        SceneObject page = Page(card, name + "Pose", "Arms out", "Hold still for a moment.");
        fill = Figure(page, seated);
        Stances.ArmsOut(page, seated);
        return page;
    }

    private static SceneObject Complete(SceneObject card)
    {
        SceneObject page = Page(card, "Complete", "A perfect fit", "You can be measured again from the options.");
        SceneObject badge = page.Box("Badge").Grow();
        badge.Shape("Disc", Shapes.Disc).Tinted(Theme.Control).Sized(200f, 200f);
        // Unlike the two figures, the tick is painted anew for each card. At 128 it sits inside
        // the disc of 200 with 36 to spare on each side.
        badge.Icon(SpriteSheet.Paint(128, 128, canvas => Icons.Paint(canvas, 128f, Colour.White, "M5 12.5l4.8 4.8L19 7.5")), 128f);
        page.Button<CalibrationPanel>("Continue", panel => panel.Exit(), emphasis: Emphasis.Primary);
        return page;
    }

    /// <summary>
    /// Reached only from the standing tile on the console. One button goes on to the measuring, the
    /// other returns to the choice.
    /// </summary>
    private static SceneObject Warning(SceneObject card)
    {
        SceneObject page = Page(card, "Warning", "Make some room", "Stand where the camera can see you,\nwith nothing within arm's reach.");
        page.Box("Sign").Grow().Icon(Icons.Warning, 96f);
        page.Button<CalibrationPanel>("I have room", panel => panel.CalibrateStandingFromWarning(), emphasis: Emphasis.Primary);
        page.Button<CalibrationPanel>("Back", panel => panel.SetPanel(CalibrationPanel.CHOOSE), Icons.Back);
        return page;
    }
}
