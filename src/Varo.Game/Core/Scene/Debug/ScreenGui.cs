/*
 * Draws immediate-mode controls with a pool of scene objects. Each Label, Button or Toggle call
 * has Show fill the next pooled control, and OnLateFrame hides those not asked for and starts the
 * count again. A control therefore stays visible only while its call is repeated every frame.
 */
namespace Varo.Core;

/// <summary>
/// Labels and buttons over the picture for debug panels, described afresh in every frame by calls from per-frame callbacks.
/// Rectangles are in pixels from the top left of the window.
/// </summary>
[CallOrder(int.MaxValue)]
public sealed class ScreenGui : Component
{
    private const float FONT_SIZE = 13f;

    private static readonly Colour _buttonShade = Colour.Black.WithAlpha(0.6f);

    private readonly List<(UiRect Place, Image Ground, Label Text)> _controls = [];
    private int _used;

    /// <summary>
    /// Built on first use, and again if the object has since been destroyed.
    /// </summary>
    private static ScreenGui Instance => field = field.IfAlive()
        ?? new SceneObject("ScreenGui").With(new UiRect()).With(new Canvas { ScreenSpace = true }).Add<ScreenGui>();

    private static Vector2 Window => new(Display.Width, Display.Height);

    public static void Label(Rect place, string text, Colour colour, float fontSize = FONT_SIZE) =>
        Instance.Show(place, text, colour, fontSize, isButton: false);

    /// <summary>Returns whether it was pressed in this frame.</summary>
    public static bool Button(Rect place, string text, Colour colour)
    {
        Instance.Show(place, text, colour, FONT_SIZE, isButton: true);
        // The mouse position is a fraction of the window with y upwards, so y is flipped before
        // scaling: (0.5, 0.9) in a 1000 by 500 window becomes (500, 50).
        return Mouse.Buttons.WasPressed(MouseButton.Left) && place.Contains(Window * Mouse.Position with { Y = 1f - Mouse.Position.Y });
    }

    /// <summary>Returns the state after this frame's press, if there was one.</summary>
    public static bool Toggle(Rect place, string text, Colour colour, bool isOn) =>
        isOn != Button(place, (isOn ? "[x] " : "[ ] ") + text, colour);

    /// <summary>
    /// Has to follow the frame's last caller, hence the call order: FpsDisplay adds its label in
    /// its own OnLateFrame.
    /// </summary>
    protected override void OnLateFrame()
    {
        Owner.Require<UiRect>().SizeDelta = Window;
        // Shrinks the canvas to one unit each way, whatever the window's size in pixels.
        Owner.LocalScale = new Vector3(Vector2.One / Window, 1f);
        for (int i = 0; i < _controls.Count; i++)
        {
            _controls[i].Place.Owner.Active = i < _used;
        }

        _used = 0;
    }

    private void Show(Rect place, string text, Colour colour, float fontSize, bool isButton)
    {
        // The pool grows only when a frame asks for more controls than any before it.
        if (_used == _controls.Count)
        {
            _controls.Add(NewControl());
        }

        (UiRect rect, Image ground, Label label) = _controls[_used++];
        (rect.AnchoredPosition, rect.SizeDelta) = (new Vector2(place.X, -place.Y), place.Size);
        // A pooled control may have been a button in the last frame, so a label must clear the
        // shade.
        ground.Colour = isButton ? _buttonShade : Colour.Clear;
        (label.Text, label.Colour, label.FontSize) = (text, colour, fontSize);
        label.Alignment = isButton ? Alignment.Centre : Alignment.TopLeft;
    }

    private (UiRect, Image, Label) NewControl()
    {
        SceneObject control = Owner.AddChild("Control");
        // Anchors and pivot sit at the parent's top left with y upwards, which is why Show negates
        // the y of a place.
        return (
            control.Add(new UiRect { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.UnitY, Pivot = Vector2.UnitY }),
            control.Add<Image>(),
            control.AddChild("Text").With(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One }).Add<Label>());
    }
}
