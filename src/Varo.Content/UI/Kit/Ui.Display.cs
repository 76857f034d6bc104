namespace Varo.Content.UI;

// Parts that only show something.
public static partial class Ui
{
    private static readonly AnimationClip Spin =
        new AnimationClip("Spin", seconds: 1.1f, loops: true).Rotate("Arc", t => Quaternion.FromAngles(0f, 0f, -360f * t));

    public static Label Title(this SceneObject parent, string text, Alignment align = Alignment.Centre) =>
        parent.Text(text, Theme.TITLE_SIZE, align, bold: true);

    public static Label Heading(this SceneObject parent, string text, Alignment align = Alignment.Centre) =>
        parent.Text(text, Theme.HEADING_SIZE, align, bold: true);

    /// <summary>Running text, which wraps.</summary>
    public static Label Body(this SceneObject parent, string text, Alignment align = Alignment.Centre)
    {
        Label label = parent.Text(text, Theme.BODY_SIZE, align).Tinted(Theme.Muted);
        label.Wrap = true;
        return label;
    }

    /// <summary>Small, quiet and widely spaced: for the names of columns and groups, best in capitals.</summary>
    public static Label Caption(this SceneObject parent, string text, Alignment align = Alignment.Centre)
    {
        Label label = parent.Text(text, Theme.CAPTION_SIZE, align, bold: true).Tinted(Theme.Muted);
        label.Tracking = 0.07f;
        return label;
    }

    /// <summary>White text that does not wrap. Outside a row or column, give it a size.</summary>
    public static Label Text(
        this SceneObject parent, string text, float size = Theme.BODY_SIZE,
        Alignment align = Alignment.Centre, bool bold = false) =>
        parent.Box("Text").Add(new Label { Text = text, FontSize = size, Alignment = align, Bold = bold, Colour = Theme.Text });

    /// <summary>For text that stands over scenery.</summary>
    public static Label Shadowed(this Label label)
    {
        label.Shadow = Theme.TextShadow;
        return label;
    }

    /// <summary>Any sprite, stretched to the part.</summary>
    public static Image Shape(this SceneObject parent, string name, Sprite? sprite) =>
        parent.Box(name).Add(new Image { Sprite = sprite });

    public static Image Icon(this SceneObject parent, Sprite? icon, float size = 32f) =>
        parent.Box("Icon").Sized(size, size).Add(new Image { Sprite = icon, KeepAspect = true });

    /// <summary>A picture with rounded corners that covers the part, whatever its proportions.</summary>
    public static Image Picture(this SceneObject parent, Sprite? picture, float radius = Theme.CONTROL_RADIUS) =>
        parent.Box("Picture").Add(new Image { Sprite = picture, Crop = true, CornerRadius = radius });

    public static Image Divider(this SceneObject parent) => parent.Shape("Divider", Sprite.Solid).Tinted(Theme.Faint).Tall(2f);

    /// <summary>A row on a faint background, as in lists and tables.</summary>
    public static SceneObject ListRow(this SceneObject parent, string name, float height = 56f) =>
        parent.Shape(name, Shapes.Rounded).Tinted(Theme.Faint).Owner.Tall(height)
            .AsRow(align: Alignment.Left).Padded(Theme.GAP, 0f);

    /// <summary>A small tag in the accent colour, such as "NEW".</summary>
    public static SceneObject Badge(this SceneObject parent, string text, float width = 76f)
    {
        SceneObject badge = parent.Shape("Badge", Shapes.Pill).Tinted(Theme.Accent).Owner.Sized(width, 34f);
        badge.Caption(text).Tinted(Theme.Text).Fill(new Insets(10f, 0f));
        return badge;
    }

    /// <summary>Shows that something is under way.</summary>
    public static SceneObject Spinner(this SceneObject parent, float size = 48f)
    {
        SceneObject spinner = parent.Box("Spinner").Sized(size, size).With(new ClipPlayer { Clip = Spin, PlayOnEnable = true });
        spinner.Shape("Track", Shapes.Ring).Tinted(Theme.Faint).Sized(size, size);
        spinner.RingFill("Arc", size).Fill = 0.3f;
        return spinner;
    }

    /// <summary>An empty ring in the accent colour, which fills clockwise.</summary>
    public static Image RingFill(this SceneObject parent, string name, float size) => parent.Box(name).Sized(size, size)
        .Add(new Image { Sprite = Shapes.Ring, Colour = Theme.Accent, FillStyle = FillStyle.Clockwise, Fill = 0f });

    /// <summary>
    /// A track with a bar in it. Returns the track; <paramref name="bar"/> grows by its fill or by its right anchor.
    /// </summary>
    public static SceneObject ProgressBar(this SceneObject parent, out Image bar, float height = 12f)
    {
        SceneObject track = parent.Shape("Track", Shapes.Pill).Tinted(Theme.Control).Owner.Tall(height);
        bar = track.Shape("Bar", Shapes.Pill).Tinted(Theme.Accent).Fill();
        return track;
    }
}
