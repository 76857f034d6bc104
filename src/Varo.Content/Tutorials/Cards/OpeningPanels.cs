/*
 * Builds the canvases that come before a flight: the questions about steering, the circle or
 * button that starts a replay, the gaze ring and the loading note. They reach the FlightTutorial
 * through its fields, except the gaze ring, which goes back to the caller. The answers to the
 * first questions pass a CHOICE_ constant to SetDesktopControls, while hand detection and the
 * recommendation answer through a component on their own panel. In both methods that take it,
 * withHands decides what gets built. Welcome lays out the three plain questions, and Choice makes
 * the answer buttons.
 */
namespace Varo.Content.Tutorials;

/// <summary>The questions that come before the first flight.</summary>
internal static class OpeningPanels
{
    private const float WIDTH = 820f;
    /// <summary>
    /// An offset from the centre of the canvas, not a size: the negative value puts things below
    /// the middle.
    /// </summary>
    private const float PANEL_HEIGHT = -190f;
    private const float CIRCLE_SIZE = 150f;

    /// <summary>
    /// Builds the look choice in both cases, but shows it at once just when there are no hands.
    /// With hands, the canvas starts faded out and its four groups are switched off, so both the
    /// fader and one of the groups have to be turned on before a question appears.
    /// </summary>
    public static void AddControlChoice(FlightTutorial tutorial, bool withHands)
    {
        SceneObject canvas = Ui.Canvas("ControlChoice", 1400f, Ui.SHEET_HEIGHT, tutorial.tuteUI);
        canvas.Require<Canvas>().OnTop = true;
        tutorial.controlSelect = canvas.Fader(shown: !withHands, seconds: 0.45f);
        tutorial.lookStartBtns = LookStart(tutorial, canvas);
        tutorial.lookStartBtns.Active = !withHands;
        // Without hands these three fields are not assigned here, so code that uses them must
        // allow for that.
        if (withHands)
        {
            tutorial.touchStartBtns = HandStart(tutorial, canvas).Hidden();
            tutorial.touchConnectedBtns = HandDetection(canvas).Hidden();
            tutorial.lookReccommendBtns = Recommendation(canvas).Hidden();
        }
    }

    /// <summary>For a replay by somebody who has already chosen to steer by looking.</summary>
    public static void AddLookCircle(FlightTutorial tutorial, SceneObject sheet, bool withHands)
    {
        SceneObject canvas = tutorial.lookCircleUI = Ui.Canvas("LookCircle", 900f, 900f, tutorial.canvas).Hidden();
        // Set up ahead of the branch because the button and the circle both need the cue.
        StanceCue cue = Stances.Pointing(canvas, sheet);
        (cue.byGaze, cue.when) = (true, () => !FlightTutorial.startedFlying);
        // The button takes the same place as the circle, so the early return keeps the two from
        // being stacked.
        if (!withHands)
        {
            canvas.Button("Begin", tutorial.StartFlying, Icons.Play, Emphasis.Primary).Sized(380f, 88f).At(Alignment.Centre, y: PANEL_HEIGHT);
            return;
        }

        SceneObject circle = canvas.Box("Circle").Sized(CIRCLE_SIZE, CIRCLE_SIZE).Pointable().At(Alignment.Centre, y: PANEL_HEIGHT);
        circle.Shape("Disc", Shapes.Disc).Tinted(Theme.Panel).Fill();
        circle.Icon(Icons.Eye, 64f);
        // The radial and the look circle are given this one item, so both follow the same target.
        var item = circle.Require<VRInteractiveItem>();
        // The text starts empty and stands at -190 - 150 = -340, clear of the circle, whose lower
        // edge is at -190 - 75 = -265.
        canvas.Add(new TutorialPCLookCircle
        {
            m_InteractiveItem = item,
            m_SelectionRadial = circle.Add(new SelectionHoverRadial
            {
                m_Selection = circle.RingFill("Ring", CIRCLE_SIZE),
                m_InteractiveItem = item,
                m_HideOnStart = false,
            }),
            m_InfoText = canvas.Heading("").Shadowed().Sized(600f, 60f).At(Alignment.Centre, y: PANEL_HEIGHT - CIRCLE_SIZE),
            _pullCircle = circle.Add(new Animator { Graph = Swelling() }),
            _tutorial = tutorial,
        });
    }

    /// <summary>Tells a player without a beam that it is the middle of the view that points.</summary>
    public static SceneObject GazeRing(SceneObject eye)
    {
        SceneObject canvas = FlightCards.Sheet(eye, "GazeRing");
        // Puts the ring over canvases with a lower order, so a panel does not cover the pointer.
        canvas.Require<Canvas>().SortingOrder = 10;
        canvas.Shape("Ring", Shapes.Ring).Tinted(Theme.Text.WithAlpha(0.7f)).Sized(44f, 44f);
        // The caller gets the ring hidden and has to switch it on.
        return canvas.Hidden();
    }

    public static void AddLoadingNote(FlightTutorial tutorial)
    {
        SceneObject panel = tutorial.loadingUI = Ui.Panel("Loading", 520f, parent: tutorial.canvas).Hidden();
        panel.Box("Wait").Tall(64f).Spinner(64f);
        panel.Heading("Joining your party");
    }

    /// <summary>
    /// The two answers differ just in the constant they pass, so each caption must agree with what
    /// its constant does to the pitch.
    /// </summary>
    private static SceneObject HandStart(FlightTutorial tutorial, SceneObject canvas)
    {
        SceneObject group = Welcome(canvas, "HandStart", "How do you like to climb and dive?", out SceneObject row);
        Choice(row, "Regular", "Push up to climb", () => tutorial.SetDesktopControls(FlightTutorial.CHOICE_HANDS_REGULAR), Emphasis.Primary);
        Choice(row, "Inverted", "Push up to dive", () => tutorial.SetDesktopControls(FlightTutorial.CHOICE_HANDS_INVERTED));
        return group;
    }

    private static SceneObject LookStart(FlightTutorial tutorial, SceneObject canvas)
    {
        SceneObject group = Welcome(canvas, "LookStart", "How would you like your head to steer?", out SceneObject row);
        Choice(row, "Look", "Fly where you look", () => tutorial.SetDesktopControls(FlightTutorial.CHOICE_LOOK), Emphasis.Primary);
        Choice(row, "Tilt", "Lean into the turns", () => tutorial.SetDesktopControls(FlightTutorial.CHOICE_TILT));
        return group;
    }

    private static SceneObject Recommendation(SceneObject canvas)
    {
        SceneObject group = Welcome(canvas, "Recommendation", "What would you like to steer with?", out SceneObject row);
        // Comes before the buttons, which bind to the methods of this very instance.
        LookRecommend recommend = group.Add<LookRecommend>();
        Choice(row, "Hands", "Spread your arms and fly", recommend.SelectHands, Emphasis.Primary);
        Choice(row, "Head", "Gentlest on the stomach", recommend.SelectLook);
        return group;
    }

    private static SceneObject HandDetection(SceneObject canvas)
    {
        SceneObject panel = canvas.Card("HandDetection").AsColumn(padding: Theme.MARGIN).Sized(WIDTH, 320f);
        panel.Heading("You have put your controllers down");
        SceneObject status = panel.Row("Status").Tall(48f);
        SceneObject spinner = status.Spinner(36f);
        SceneObject missing = status.Text("Press H, or Back on a gamepad, to pick them up").Tinted(Theme.Muted).Owner;
        SceneObject found = status.Text("Got them. Ready when you are.").Tinted(FlightCards.Good).Owner;

        SceneObject row = panel.Row("Choices").Grow();
        // The component is looked up at the click, because it is not created until the end of the
        // method, where it needs the objects built here.
        SceneObject hands = Choice(row, "Use hands", "Carry on", () => panel.Above<HandDetectionTutorial>().UseHands(), Emphasis.Primary);
        Choice(row, "Use my head", "Steer by looking", () => panel.Above<HandDetectionTutorial>().UseLook());
        // Gets the parts of the "Use hands" button and the three pieces of the status row, but
        // nothing of the "Use my head" button. The image is there to be found because Choice gives
        // its button a face.
        return panel.With(new HandDetectionTutorial
        {
            connectedCG = hands.Add<CanvasGroup>(),
            connectedBG = hands.GetInChildren<Image>()!,
            connectedColl = hands.Require<BoxCollider>(),
            spinner = spinner,
            notConnectedText = missing,
            connectedText = found,
        });
    }

    /// <summary>The game's name over a question, and a row for the answers.</summary>
    private static SceneObject Welcome(SceneObject canvas, string name, string question, out SceneObject answers)
    {
        SceneObject group = canvas.Box(name).Fill();
        TitlePrompts.Wordmark(group, 230f).At(Alignment.Centre, y: 210f);
        // With a height of 310 around -190 the panel spans -345 to -35, which leaves the upper
        // half to the wordmark at 210.
        SceneObject panel = group.Card("Question").AsColumn(padding: Theme.MARGIN).Sized(WIDTH, 310f).At(Alignment.Centre, y: PANEL_HEIGHT);
        panel.Caption("YOUR FIRST FLIGHT");
        panel.Heading(question);
        answers = panel.Row("Answers").Grow();
        return group;
    }

    private static SceneObject Choice(SceneObject row, string name, string meaning, Action choose, Emphasis emphasis = Emphasis.Plain)
    {
        // Two of these and one gap add up to WIDTH less a margin on each side, so a row holds
        // exactly two answers. A third would need a new width.
        SceneObject button = row.Box(name).Sized((WIDTH - Theme.GAP) / 2f - Theme.MARGIN, 124f).Pointable().OnClick(choose);
        Image face = emphasis == Emphasis.Primary ? button.Face(Shapes.Accent, Shapes.AccentLit) : button.Face(Shapes.Control, Shapes.ControlLit);
        SceneObject lines = face.Owner.AsColumn(spacing: 2f, align: Alignment.Centre);
        lines.Heading(name);
        lines.Text(meaning, Theme.BODY_SIZE - 3f);
        return button;
    }

    /// <summary>
    /// Enlarges the eye by a quarter while the "Active" parameter is true, and lets it go back when
    /// that turns false. The clip finds the picture by the name "Icon" below the animator's object.
    /// </summary>
    private static AnimatorGraph Swelling()
    {
        var graph = new AnimatorGraph();
        graph.Layer("Gaze")
            .State("Rest", new AnimationClip("Rest", seconds: 1f))
            .State("Active", new AnimationClip("Active", seconds: 1f).Scale("Icon", _ => new Vector3(1.25f)))
            .Transition("Rest", "Active", When.True("Active"))
            .Transition("Active", "Rest", When.False("Active"));
        return graph;
    }
}
