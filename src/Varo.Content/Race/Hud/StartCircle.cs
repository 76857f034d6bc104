/*
 * Builds the circle that starts a race, in a version with four arrows and one with eight, each
 * made by Circle when its template is used. Circle lays out the canvas and hands its parts to a
 * GameStartCircle, which holds the references to them. The arrows and the ripple each have an
 * animator with an Off and an On state, switched by the parameters Lock and Pulse. Their clips
 * find the moving child by name, so the names Head and Ripple must match on both sides.
 */
namespace Varo.Content.Race;

/// <summary>The circle that racers look at to start: a metre across, with an arrow closing in for each ready racer.</summary>
public static class StartCircle
{
    /// <summary>
    /// Canvas units that make up one metre; the root's scale is 1 / 400, so the ring of 250 is
    /// 0.625 m across.
    /// </summary>
    private const float DIAMETER = 400f;
    private const float RING_DIAMETER = 250f;
    /// <summary>
    /// The ring's radius is 125 and half an arrowhead is 32, so a locked arrow reaches in to 128,
    /// just clear of the ring.
    /// </summary>
    private const float LOCKED_RADIUS = 160f;
    private const float LOOSE_RADIUS = 215f;

    /// <summary>
    /// Both clips hold still; the arrow travels only through the blend between them, 0.15 s inward
    /// and 0.25 s back out.
    /// </summary>
    private static AnimatorGraph Locking => field ??= Switching("Lock", ArrowAt(LOOSE_RADIUS, 0.4f), ArrowAt(LOCKED_RADIUS, 1f));

    /// <summary>
    /// The ripple grows from 250 to 425 units while it fades to nothing, so its jump back to the
    /// start of the loop happens unseen.
    /// </summary>
    private static AnimatorGraph Pulsing => field ??= Switching("Pulse", Ripple(1f, _ => 0f), Ripple(1.7f, t => 0.7f * (1f - t)));

    /// <summary>
    /// A triangle that points down, so a head at the top of its arm points at the middle.
    /// </summary>
    private static Sprite Arrowhead => field ??= Icons.Draw("", "M4.5 6.5h15L12 18.5z");

    public static SpawnGameStartCircle Spawner() => new()
    {
        _startCircle = new Template("StartCircle", () => Circle(arrows: 4)),
        _startCircleGroup = new Template("StartCircleGroup", () => Circle(arrows: 8)),
    };

    private static SceneObject Circle(int arrows)
    {
        SceneObject root = Ui.Canvas("StartCircle", DIAMETER, DIAMETER);
        root.LocalScale = new Vector3(1f / DIAMETER);
        root.Require<Canvas>().OnTop = true;
        // The box is 1.5 m on a side, so a look that lands somewhat outside the drawing still hits
        // it.
        root.Add(new BoxCollider { Size = new Vector3(DIAMETER * 1.5f, DIAMETER * 1.5f, 1f) });
        root.Fader(shown: false, seconds: 0.5f);

        // The digit and the TOO SOON sign hang from the root instead, so they can show while this
        // group is hidden.
        SceneObject main = root.Box("MainGroup").Fill().Hidden();
        SceneObject pulse = main.Box("Pulse").With(new Animator { Graph = Pulsing });
        pulse.Shape("Ripple", Shapes.Ring).Sized(RING_DIAMETER, RING_DIAMETER);
        main.Shape("Disc", Shapes.Disc).Tinted(Theme.Ink.WithAlpha(0.45f)).Sized(RING_DIAMETER - 10f, RING_DIAMETER - 10f);
        main.Shape("Track", Shapes.Ring).Tinted(Colour.White.WithAlpha(0.85f)).Sized(RING_DIAMETER, RING_DIAMETER);
        Image fill = main.RingFill("Fill", RING_DIAMETER);
        Image[] heads = [.. Enumerable.Range(0, arrows).Select(i => Arrow(main, 360f * i / arrows))];
        SceneObject words = main.Column("Description", spacing: 4f).Sized(190f, 110f);
        words.Icon(Icons.Eye, 44f);
        words.Text("LOOK HERE", 28f, bold: true);
        words.Caption("TO START");

        // Images and animators come from the same list, so an index means the same arrow in both.
        // Each animator is found by climbing from the icon to its arm.
        return root.With(new GameStartCircle
        {
            _arrowImages = heads,
            _arrowAnimators = [.. heads.Select(head => head.Owner.GetInParents<Animator>()!)],
            _pulseAnimator = pulse.Require<Animator>(),
            _fillImage = fill,
            _fillCircle = fill.Owner.Add(new LerpImageFill()),
            _descLerp = words.Fader(seconds: 0.15f),
            _splat = Splats.Number(root, "Digit", 230f),
            _warmSplat = Splats.Warm,
            _coolSplat = Splats.Cool,
            _mainGroup = main,
            _tooSoon = Splats.Warning(root, "TOO SOON", 320f).At(Alignment.Centre, 0f, -290f),
        });
    }

    /// <summary>
    /// The arm carries the angle and the head moves along the arm's own up axis, so one clip serves
    /// every arrow. The clip needs the CanvasGroup on the head.
    /// </summary>
    private static Image Arrow(SceneObject circle, float degrees)
    {
        SceneObject arm = circle.Box("Arrow").With(new Animator { Graph = Locking });
        arm.LocalAngles = new Vector3(0f, 0f, degrees);
        return arm.Box("Head").With(new CanvasGroup()).Icon(Arrowhead, 64f);
    }

    private static AnimationClip ArrowAt(float radius, float alpha) => new AnimationClip("Arrow", 1f, loops: true)
        .Move("Head", _ => Vector3.Up * radius)
        .Drive("Head", "alpha", _ => alpha, (head, value) => head.Require<CanvasGroup>().Alpha = value);

    private static AnimationClip Ripple(float reach, Func<float, float> alpha) => new AnimationClip("Ripple", 1f, loops: true)
        .Scale("Ripple", t => new Vector3(Maths.Lerp(1f, reach, t)))
        .Drive("Ripple", "alpha", alpha, (ripple, value) => ripple.Require<Image>().Colour = Colour.White.WithAlpha(value));

    private static AnimatorGraph Switching(string parameter, AnimationClip off, AnimationClip on)
    {
        var graph = new AnimatorGraph();
        graph.Layer("Base").State("Off", off).State("On", on)
            .Transition("Off", "On", When.True(parameter), fade: 0.15f)
            .Transition("On", "Off", When.False(parameter), fade: 0.25f);
        return graph;
    }
}
