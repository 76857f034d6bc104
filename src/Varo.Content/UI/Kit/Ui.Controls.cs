namespace Varo.Content.UI;

/// <summary>How much a button stands out. A panel has at most one primary button.</summary>
public enum Emphasis
{
    Plain,
    Primary,
}

/// <summary>A row of choices. The highlight marks the chosen one when it is made a child of that choice's form.</summary>
public sealed record ChoiceRow(SceneObject Row, SceneObject[] Forms, SceneObject Highlight);

// Parts that the player operates.
public static partial class Ui
{
    private const string FACE = "Face";
    private const float PRESS_FADE_SECONDS = 0.07f;

    private static readonly AnimatorGraph PressGraph = BuildPressGraph();

    /// <summary>Makes a part a pointer target with the menu sounds. What it does and how it looks is up to the caller.</summary>
    public static SceneObject Pointable(this SceneObject part) =>
        part.Solid().With(new VRInteractiveItem()).With(new ButtonSound());

    /// <summary>
    /// Adds the visible body of a pointable part, which swells under the pointer and gives way when pressed. It is a child, so
    /// that the hit area stays still.
    /// </summary>
    public static Image Face(this SceneObject part, Sprite? sprite)
    {
        part.With(new Animator { Graph = PressGraph }).With(new SelectionAnimator());
        return part.Shape(FACE, sprite).Fill();
    }

    /// <summary>Adds a face that shows one sprite at rest and another under the pointer.</summary>
    public static Image Face(this SceneObject part, Sprite? resting, Sprite lit)
    {
        Image face = part.Face(resting);
        part.Add(new SelectionSpriteSwap { _imageBg = face, _inactiveBg = resting, _activeBg = lit });
        return face;
    }

    public static SceneObject OnClick(this SceneObject part, Action action) =>
        part.With(new GenericButton { _useRadial = false, _selectionCall = action });

    /// <summary>The text may be empty for a button that has only an icon.</summary>
    public static SceneObject Button(
        this SceneObject parent, string text, Action action, Sprite? icon = null, Emphasis emphasis = Emphasis.Plain)
    {
        SceneObject button = parent.Box(text == "" ? "Button" : text).Tall(Theme.CONTROL_HEIGHT).Pointable().OnClick(action);
        Image face = emphasis == Emphasis.Primary
            ? button.Face(Shapes.Accent, Shapes.AccentLit)
            : button.Face(Shapes.Control, Shapes.ControlLit);
        SceneObject content = face.Owner.AsRow(spacing: 12f).Padded(12f, 0f);
        if (icon is not null)
        {
            content.Icon(icon);
        }

        if (text != "")
        {
            content.Text(text, bold: true);
        }

        return button;
    }

    /// <summary>A button that calls the nearest <typeparamref name="T"/> above it, which may be added later.</summary>
    public static SceneObject Button<T>(
        this SceneObject parent, string text, Action<T> action, Sprite? icon = null, Emphasis emphasis = Emphasis.Plain)
        where T : Component =>
        parent.Button(text, () => action(parent.Above<T>()), icon, emphasis);

    /// <summary>The component that a control serves: the nearest one on this part or above it.</summary>
    public static T Above<T>(this SceneObject part) where T : Component =>
        part.GetInParents<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name} above {part}.");

    /// <summary>Choices side by side, of which one holds: a toggle, a set of tabs, a group of options.</summary>
    public static ChoiceRow Choices(this SceneObject parent, string name, string[] labels, Action<int> choose, float height = 56f)
    {
        SceneObject row = parent.Shape(name, Shapes.Control).Owner.Tall(height).AsRow(spacing: 0f);
        SceneObject[] forms = [.. labels.Select((label, index) => Choice(row, label, () => choose(index), height))];
        return new ChoiceRow(row, forms, forms[0].Shape("Highlight", Shapes.Accent).Fill().Owner);
    }

    /// <summary>A slider of a fixed width. Give it a range and an <c>_applyValueEvent</c>.</summary>
    public static DragSlider Slider(this SceneObject parent, string name, float width, bool wholeNumbers = false)
    {
        const float KNOB = 32f;
        SceneObject slider = parent.Box(name).Sized(width, 56f).Pointable();
        SceneObject track = slider.ProgressBar(out Image bar, height: 10f).Band(Alignment.Centre, 10f, inset: KNOB);
        Image knob = track.Shape("Knob", Shapes.Disc).Sized(KNOB, KNOB);
        slider.Add(new SelectionSpriteSwap
        {
            _imageBg = slider.Shape("Hover", null).Tinted(Theme.Faint).Fill(),
            _activeBg = Shapes.Rounded,
        });
        return slider.Add(new DragSlider
        {
            _slider = slider.Add(new Slider { Bar = RectOf(bar), Handle = RectOf(knob), WholeNumbers = wholeNumbers }),
            _dragRange = new Vector2(KNOB - width / 2f, width / 2f - KNOB),
        });
    }

    private static SceneObject Choice(SceneObject row, string label, Action choose, float height)
    {
        SceneObject choice = row.Box(label).Tall(height).Grow().Pointable().OnClick(choose);
        SceneObject form = choice.Box("Form").Fill();
        Image face = choice.Face(null, Shapes.Box(Theme.CONTROL_RADIUS, Theme.Faint, Colour.White));
        face.Owner.Text(label, Theme.BODY_SIZE - 2f, bold: true).Fill(new Insets(10f, 0f));
        return form;
    }

    private static AnimatorGraph BuildPressGraph()
    {
        var graph = new AnimatorGraph();
        graph.Layer("Press")
            .State("Rest", Scaled(1f))
            .State("Over", Scaled(1.03f))
            .State("Down", Scaled(0.97f))
            .Transition("Rest", "Over", When.True("Over"), PRESS_FADE_SECONDS)
            .Transition("Over", "Rest", When.False("Over"), PRESS_FADE_SECONDS)
            .Transition("Over", "Down", When.True("Down"), PRESS_FADE_SECONDS)
            .Transition("Down", "Over", When.False("Down"), PRESS_FADE_SECONDS);
        return graph;

        static AnimationClip Scaled(float scale) => new AnimationClip("Hold", 1f).Scale(FACE, _ => new Vector3(scale, scale, 1f));
    }
}
