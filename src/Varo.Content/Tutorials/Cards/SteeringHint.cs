namespace Varo.Content.Tutorials;

/// <summary>Shows which way to steer on the four keys or on a stick, by the state of the animator on its object.</summary>
internal sealed class SteeringHint : Component
{
    private const float STICK_TRAVEL = 26f;
    private const float STICK_UNITS_PER_SECOND = 160f;
    private const float PITCH = Keycaps.SIZE + 6f;

    private static readonly (string Name, Vector2 Direction, Vector2 Place)[] Keys =
    [
        ("W", Vector2.UnitY, new(0f, 0.5f)), ("A", -Vector2.UnitX, new(-1f, -0.5f)),
        ("S", -Vector2.UnitY, new(0f, -0.5f)), ("D", Vector2.UnitX, new(1f, -0.5f)),
    ];

    private readonly Image[] _caps;
    private readonly UiRect _knob;
    private readonly Label _caption;
    private Step[] _steps = [];

    private SteeringHint(Image[] caps, UiRect knob, Label caption) => (_caps, _knob, _caption) = (caps, knob, caption);

    /// <summary>Adds the picture and its caption to a row, and a state for each step to <paramref name="animated"/>.</summary>
    /// <param name="row">Where the picture goes.</param>
    /// <param name="animated">Gets the animator. The first step is its resting state.</param>
    /// <param name="steps">What each trigger asks for.</param>
    /// <param name="motion">What else moves for a step.</param>
    public static Animator Add(SceneObject row, SceneObject animated, Step[] steps, Func<Step, AnimationClip>? motion = null)
    {
        SceneObject picture = row.Box("Controls").Sized(3f * PITCH, 2f * PITCH);
        SceneObject keys = picture.Box("Keys").Fill();
        Image[] caps = [.. Keys.Select(key => keys.Key(key.Name).At(Alignment.Centre, key.Place.X * PITCH, key.Place.Y * PITCH))];
        SceneObject stick = picture.Shape("Stick", Shapes.Disc).Tinted(Theme.Control).Sized(2f * PITCH, 2f * PITCH).Owner;
        SceneObject knob = stick.Shape("Knob", Shapes.Disc).Tinted(Theme.Accent).Sized(58f, 58f).Owner;
        knob.Text("L", bold: true).Fill();
        picture.ByDevice(keys, stick);

        Label caption = row.Text("", align: Alignment.Left, bold: true).Tall(2f * PITCH).Grow();
        animated.Add(new SteeringHint(caps, knob.Require<UiRect>(), caption) { _steps = steps });

        var graph = new AnimatorGraph();
        AnimatorLayer layer = graph.Layer("Steps");
        foreach (Step step in steps)
        {
            layer.State(step.Trigger, motion?.Invoke(step) ?? new AnimationClip(step.Trigger, seconds: 1f));
            layer.Transition(null, step.Trigger, When.Trigger(step.Trigger), fade: 0.6f);
        }

        return animated.Add(new Animator { Graph = graph });
    }

    protected override void OnLateFrame()
    {
        Animator animator = Owner.Require<Animator>();
        foreach (Step step in _steps)
        {
            if (animator.IsIn(step.Trigger))
            {
                Show(step);
            }
        }
    }

    private void Show(Step step)
    {
        Vector2 direction = step.Alternates && Maths.Repeat(Clock.Time, 2f) > 1f ? -step.Direction : step.Direction;
        for (int i = 0; i < _caps.Length; i++)
        {
            _caps[i].Sprite = Keys[i].Direction == direction ? Lit : Unlit;
        }

        _knob.AnchoredPosition = Maths.MoveTowards(_knob.AnchoredPosition, direction * STICK_TRAVEL, STICK_UNITS_PER_SECOND * Clock.Delta);
        _caption.Text = Controls.UsingGamepad ? step.WithGamepad : step.WithKeys;
    }

    private static Sprite Lit => field ??= Shapes.AccentLit;

    private static Sprite Unlit => field ??= Shapes.Control;

    /// <summary>One thing to ask of the player.</summary>
    /// <param name="Trigger">The animator's trigger and state.</param>
    /// <param name="Direction">Which way to steer.</param>
    /// <param name="WithKeys">The caption for keys and mouse.</param>
    /// <param name="WithGamepad">The caption for a gamepad.</param>
    /// <param name="Alternates">Shows the direction and its opposite by turns.</param>
    public sealed record Step(string Trigger, Vector2 Direction, string WithKeys, string WithGamepad, bool Alternates = false);
}
