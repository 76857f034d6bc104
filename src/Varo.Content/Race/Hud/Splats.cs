/*
 * Builds the numbers, strips and warnings that pop up in a race, and draws their paint sprites in
 * code. Every builder makes an outer object, which the caller places, and inside it a body, which
 * the clips scale, slide and fade by name. Number and Strip hand their parts to a TextSplatter
 * whose animator answers the triggers Play, Open and Close, while Warning has a single clip and no
 * graph. Sprites and graphs are made on first use and then shared.
 */
namespace Varo.Content.Race;

/// <summary>The paint splats that numbers burst onto, and the motions of everything that pops up in a race.</summary>
internal static class Splats
{
    /// <summary>
    /// Half of this, 80, bounds a blot: the farthest drop is centred at 69 + 6 with radius 4, so it
    /// ends at 79.
    /// </summary>
    private const int SIZE = 160;
    /// <summary>
    /// Clips find their target by this name, so it must stay the name of the box that Body makes.
    /// </summary>
    private const string BODY = "Body";

    /// <summary>
    /// Pairs of time and scale: it starts at a fifth of full size, swells to 1.15 and settles at 1.
    /// </summary>
    private static readonly Curve _overshoot = Curve.Eased((0f, 0.2f), (0.6f, 1.15f), (1f, 1f));

    /// <summary>Two paints for each map.</summary>
    private static readonly int[][] _paints =
        [[0xFF6A13, 0xE93055], [0x2F8CFF, 0x7A4DFF], [0x08B5D6, 0xE93055], [0xF07A00, 0x8B45E8], [0xF02BB4, 0x08B58A]];

    public static Sprite Warm => field ??= Paint(Theme.Accent, seed: 1);

    public static Sprite Cool => field ??= Paint(Colour.Hex(0x2F8CFF), seed: 2);

    /// <summary>
    /// The colour's number doubles as its seed, so a colour that appears for two maps has the same
    /// blot in both.
    /// </summary>
    public static MapSplatData Data => field ??= new MapSplatData
    {
        _maps = [.. _paints.Select(paints => new MapSplat([.. paints.Select(rgb => Paint(Colour.Hex(rgb), seed: rgb))]))],
        _whiteSplat = Paint(Colour.White, seed: 3),
    };

    /// <summary>
    /// Open holds alpha at 1 because Hidden and the end of Close both leave it at 0.
    /// </summary>
    private static AnimatorGraph Bursting => field ??= Graph(
        open: Fading(new AnimationClip("Open", 0.2f).Scale(BODY, t => new Vector3(_overshoot.Evaluate(t))), _ => 1f),
        close: Fading(new AnimationClip("Close", 0.25f).Scale(BODY, t => new Vector3(1f + 0.3f * t)), t => 1f - t));

    /// <summary>
    /// The squares ease the slide: halfway through either clip the strip is 120 * 0.25 = 30 units
    /// from its place.
    /// </summary>
    private static AnimatorGraph Sliding => field ??= Graph(
        open: Fading(new AnimationClip("Open", 0.2f).Move(BODY, t => Vector3.Left * 120f * (1f - t) * (1f - t)), t => t),
        close: Fading(new AnimationClip("Close", 0.2f).Move(BODY, t => Vector3.Left * 120f * t * t), t => 1f - t));

    /// <summary>A number on a splat of paint.</summary>
    public static TextSplatter Number(SceneObject parent, string name, float size)
    {
        SceneObject splat = parent.Box(name).Sized(size, size);
        SceneObject body = Body(splat, size, size);
        return splat.Add(new TextSplatter
        {
            _animator = splat.Add(new Animator { Graph = Bursting }),
            _image = body.Shape("Paint", null).Fill(),
            _text = body.Text("", size * 0.42f, bold: true).Shadowed().Fill(size * 0.22f),
            _disableTimer = 1f,
        });
    }

    /// <summary>A racer's place, name and time on a strip that slides in, with or without room for a split.</summary>
    public static TextSplatter Strip(SceneObject parent, string name, bool withSplit)
    {
        const float HEIGHT = 58f;
        const float TEXT = 30f;

        // The columns take 34 + 210 + 144 and two gaps of 10, which is 408, and a split adds 150
        // and another gap. Either width leaves 32 for the padding at both ends, so a change to a
        // column must be matched here.
        float width = withSplit ? 600f : 440f;
        SceneObject strip = parent.Box(name).Sized(width, HEIGHT);
        SceneObject body = Body(strip, width, HEIGHT);
        Image ground = body.Shape("Ground", Shapes.Rounded).Fill();
        SceneObject row = body.Row("Row", spacing: 10f).Padded(Theme.GAP, 0f).Fill();
        return strip.Add(new TextSplatter
        {
            _animator = strip.Add(new Animator { Graph = Sliding }),
            _image = ground,
            _timepassPosition = row.Text("", TEXT, bold: true).Sized(34f, HEIGHT),
            _text = row.Text("", TEXT, Alignment.Left, bold: true).Sized(210f, HEIGHT),
            _timepassTime = row.Text("", TEXT, Alignment.Right, bold: true).Sized(144f, HEIGHT),
            _timepassSplit = withSplit ? row.Text("", TEXT, Alignment.Right, bold: true).Sized(150f, HEIGHT) : null,
            _timepassSprite = Shapes.Rounded,
            _timepassYellow = Theme.Gold,
            _timepassTransparentBg = Theme.Ink.WithAlpha(0.8f),
            _timepassTransparentBgMe = Theme.Ink,
            _darkNameEdge = Colour.Hex(0xE6ECF5),
            _disableTimer = 0.3f,
        });
    }

    /// <summary>A warning on a red tag that pops up whenever it is shown. It starts hidden.</summary>
    public static SceneObject Warning(SceneObject parent, string text, float width)
    {
        const float HEIGHT = 72f;

        SceneObject sign = parent.Box(text).Sized(width, HEIGHT).Hidden();
        SceneObject body = Body(sign, width, HEIGHT).With(new Image { Sprite = Shapes.Accent }).AsRow(spacing: 12f);
        body.Icon(Icons.Warning, 40f);
        body.Heading(text);
        var pop = new AnimationClip("Pop", 0.25f).Scale(BODY, t => new Vector3(_overshoot.Evaluate(t)));
        // The player sits on the sign, not the body, because the clip looks for the body by name
        // beneath it.
        return sign.With(new ClipPlayer { Clip = pop });
    }

    /// <summary>
    /// A separate child lets clips move and scale it without disturbing where the caller put the
    /// parent. Fading requires the CanvasGroup.
    /// </summary>
    private static SceneObject Body(SceneObject parent, float width, float height) =>
        parent.Box(BODY).Sized(width, height).With(new CanvasGroup());

    private static AnimationClip Fading(AnimationClip clip, Func<float, float> alpha) =>
        clip.Drive(BODY, "alpha", alpha, (body, value) => body.Require<CanvasGroup>().Alpha = value);

    /// <summary>
    /// No transition leads back to Hidden; a closed splat stays unseen because Close ends at alpha
    /// 0. The triggers cut straight in, with no blend.
    /// </summary>
    private static AnimatorGraph Graph(AnimationClip open, AnimationClip close)
    {
        // Clip time runs from 0 to 1, so t * 5 ends the burst at 0.19 s. The fade starts at t =
        // 0.8, or 0.76 s, and reaches 0 at the end.
        AnimationClip play = Fading(
            new AnimationClip("Play", 0.95f).Scale(BODY, t => new Vector3(_overshoot.Evaluate(t * 5f))),
            t => Maths.InverseLerp(1f, 0.8f, t));

        var graph = new AnimatorGraph();
        graph.Layer("Base")
            .State("Hidden", Fading(new AnimationClip("Hidden", 1f), _ => 0f))
            .State("Play", play).State("Open", open).State("Close", close)
            .Transition(null, "Play", When.Trigger("Play"), fade: 0f)
            .Transition(null, "Open", When.Trigger("Open"), fade: 0f)
            .Transition(null, "Close", When.Trigger("Close"), fade: 0f);
        return graph;
    }

    /// <summary>A blot with tongues of paint running out of it, and a drop beyond the longer ones.</summary>
    private static Sprite Paint(Colour paint, int seed) => SpriteSheet.Paint(SIZE, SIZE, canvas =>
    {
        const int TONGUES = 13;

        // The same seed gives the same blot, as long as the draws below keep their number and
        // order.
        var random = new RandomSequence(seed);
        using SKPaint brush = Shapes.Brush(paint);
        // Puts the origin in the middle, so that the rotations below turn about the blot's centre.
        canvas.Translate(SIZE / 2f, SIZE / 2f);
        canvas.DrawCircle(0f, 0f, 49f, brush);
        for (int i = 0; i < TONGUES; i++)
        {
            (float reach, float width) = (random.Range(52f, 69f), random.Range(5f, 10f));
            canvas.Save();
            // Tongues are about 27.7 degrees apart and stray by at most a quarter of that, so
            // neighbours never swap places.
            canvas.RotateDegrees((i + random.Range(-0.25f, 0.25f)) * 360f / TONGUES);
            // The oval runs from reach - 44 to reach. Its root lies within the circle of 49, and 3
            // to 20 units stick out.
            canvas.DrawOval(reach - 22f, 0f, 22f, width, brush);
            canvas.DrawCircle(reach + 6f, 0f, reach > 60f ? width * 0.4f : 0f, brush);
            canvas.Restore();
        }
    });
}
