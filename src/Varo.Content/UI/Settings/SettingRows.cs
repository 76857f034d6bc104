/*
 * Lays out the rows of the settings pages and ties each control to the option it changes. Setting
 * makes the bare row; Choose, Stepped, Notched and Between put buttons or a slider in it, and
 * Toggle and Group build on Choose. Apart from Between, which leaves the wiring to its caller,
 * they end in Enlist, which adds the option to the row and to the pane's list. The page must
 * therefore already stand under an object with an OptionsContainer.
 */
namespace Varo.Content.UI;

/// <summary>The rows of a settings page: each call adds a name with its control, and wires the option to it.</summary>
internal static class SettingRows
{
    private const float ROW_HEIGHT = 96f;
    private const float CONTROL_WIDTH = 700f;
    private const float READOUT_WIDTH = 80f;

    /// <summary>Adds a row and returns the place for its control.</summary>
    public static SceneObject Setting(this SceneObject page, string name)
    {
        SceneObject row = page.Row(name).Tall(ROW_HEIGHT);
        SceneObject rule = row.Divider().Band(Alignment.Bottom, 1.5f).Owner;
        // The label grows into whatever the control's fixed 700 leaves, so the controls of a page
        // line up.
        Label label = row.Text(name, align: Alignment.Left).Grow();
        SceneObject control = row.Row("Control", spacing: 0f).Wide(CONTROL_WIDTH);
        // Enlist finds the row by this component when it climbs from the control, so a row without
        // it could not take an option.
        row.Add(new OptionRow
        {
            _layoutElement = row.Require<LayoutItem>(),
            _leftSection = label.Owner.Require<LayoutItem>(),
            _rightSection = control.Require<LayoutItem>(),
            _bottomBar = rule,
            _nameText = label,
            _contentParent = control,
        });
        return control;
    }

    /// <summary>
    /// Off is form 0 and on is form 1, so the index of the pressed button turns into a bool by
    /// comparing it with 1.
    /// </summary>
    public static void Toggle(this SceneObject page, string name, ToggleOption option, string off = "Off", string on = "On") =>
        (option._optionForms, option._selectHighlight) = page.Choose(name, option, [off, on], index => option.SelectOption(index == 1));

    public static void Group(this SceneObject page, string name, ToggleGroupOption option, params string[] labels) =>
        (option._optionForms, option._selectHighlight) = page.Choose(name, option, labels, option.SelectOption);

    public static (SceneObject[] Forms, SceneObject Highlight) Choose(
        this SceneObject page, string name, Option option, string[] labels, Action<int> choose)
    {
        SceneObject control = page.Setting(name);
        ChoiceRow choices = control.Choices("Choices", labels, choose);
        choices.Row.Grow();
        Enlist(control, option);
        return (choices.Forms, choices.Highlight);
    }

    /// <summary>A slider with a readout, for an option that is made from the two.</summary>
    public static void Stepped(this SceneObject page, string name, Func<DragSlider, Label, SteppedSlider> make)
    {
        SceneObject control = page.Setting(name);
        DragSlider slider = control.Slider("Slider", CONTROL_WIDTH - READOUT_WIDTH);
        // The option is made from the slider and its readout, so the release event can be set only
        // afterwards. The slider gets 700 - 80 = 620, which leaves room for the number.
        SteppedSlider option = make(slider, control.Text("", align: Alignment.Right, bold: true).Wide(READOUT_WIDTH));
        slider._applyValueEvent = option.SelectQuality;
        Enlist(control, option);
    }

    /// <summary>A slider that snaps to labelled values.</summary>
    public static void Notched<T>(this SceneObject page, string name, Func<DragSlider, IndexSliderPoint[], IndexSlider> make,
        params (T Value, string Label)[] points)
        where T : IConvertible
    {
        SceneObject control = page.Setting(name);
        DragSlider slider = control.Slider("Slider", CONTROL_WIDTH).Tall(ROW_HEIGHT - 16f);
        // Depends on the slider having a child named "Track"; without one, the next line fails on
        // null.
        SceneObject track = slider.Owner.Find("Track")!;
        track.Require<UiRect>().AnchoredPosition = new Vector2(0f, 14f);

        SceneObject notch = track.Box("Notch").At(Alignment.Centre, y: -31f);
        notch.Add(new IndexSliderNotch { _form = notch.Require<UiRect>(), _text = notch.Text("", Theme.CAPTION_SIZE).Tinted(Theme.Muted).Sized(120f, 28f) });

        // Enums and integers both pass through IConvertible to a plain int, so (1, "Half") becomes
        // a point with value 1 and the label "Half".
        IndexSlider option = make(slider, [.. points.Select(point => new IndexSliderPoint(point.Value.ToInt32(null), point.Label))]);
        slider._applyValueEvent = option.SlideRelease;
        Enlist(control, option);
    }

    /// <summary>A slider without steps, between two words.</summary>
    public static DragSlider Between(this SceneObject page, string name, (float Value, string Word) low, (float Value, string Word) high)
    {
        const float WORD_WIDTH = 90f;
        SceneObject control = page.Setting(name);
        control.Text(low.Word, Theme.CAPTION_SIZE, Alignment.Left).Tinted(Theme.Muted).Wide(WORD_WIDTH);
        // A word of 90 on either side leaves 700 - 180 = 520 for the slider.
        DragSlider slider = control.Slider("Slider", CONTROL_WIDTH - 2f * WORD_WIDTH);
        control.Text(high.Word, Theme.CAPTION_SIZE, Alignment.Right).Tinted(Theme.Muted).Wide(WORD_WIDTH);
        slider.SetMinMax(low.Value, high.Value);
        return slider;
    }

    // The option goes on the row, so that one which does not apply to the device can hide all of it.
    private static void Enlist(SceneObject control, Option option)
    {
        option._container = control.Above<OptionsContainer>();
        // Add returns the option it placed on the row, and that same instance goes into the
        // container's list, in the order in which the rows are built.
        option._container._options.Add(control.Above<OptionRow>().Owner.Add(option));
    }
}
