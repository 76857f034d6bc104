namespace Varo.Game.Tests.UI;

public sealed class PointerTests
{
    /// <summary>Far above the lobby, where the ray meets only what a test puts there.</summary>
    private static readonly Vector3 Aloft = new(0f, 9000f, 0f);

    [Fact]
    public void The_ray_tells_elements_when_it_comes_and_goes_and_carries_presses_to_them() => Fresh.Run(() =>
    {
        List<string> heard = [];
        (UiCasterOverride laser, _) = BeforeTwoElements(heard, gaze: false);
        Frames.Step(5);
        Assert.True(VREyeRaycaster.IsOverInteractable);

        laser.Owner.Position += Vector3.Right * 2f;
        Frames.Step();
        Click();
        Click();
        Assert.Equal(["A over", "A out", "B over", "B down", "B up", "B click", "B down", "B up", "B double click"], heard);

        // A wall half a metre ahead blocks the menu and shortens the beam.
        new SceneObject("Wall") { Position = laser.Owner.Position + Vector3.Forward }.Add(new BoxCollider());
        Frames.Step();
        Assert.Equal(("B out", false), (heard[^1], VREyeRaycaster.IsOverInteractable));
        LineRibbon line = laser.Package.line!;
        Assert.Equal([0f, 0.2f, 0.5f, 0.5f], Enumerable.Range(0, line.Count).Select(i => MathF.Round(line[i].Z, 3)));
        Assert.Equal(0.5f, line.Gradient!.Evaluate(0.7f).A, 0.01f);

        // The laser registered last drives the ray for as long as it is on.
        UiCasterOverride second = Laser();
        Frames.Step(2);
        Assert.Equal(("A over", false), (heard[^1], line.Enabled));
        second.Enabled = false;
        Frames.Step(2);
        Assert.Equal(("A out", true), (heard[^1], line.Enabled));
    });

    [Fact]
    public void Gaze_selection_clicks_only_the_element_that_the_pointer_stayed_on() => Fresh.Run(() =>
    {
        List<string> heard = [];
        (UiCasterOverride laser, _) = BeforeTwoElements(heard, gaze: true);

        // Pressing starts the fill anew, and must leave no second one running.
        Frames.Seconds(1f);
        Mouse.Buttons.Set(MouseButton.Left, true);
        Frames.Seconds(0.9f);
        laser.Owner.Position += Vector3.Right * 2f;
        Frames.Seconds(1.9f);
        Assert.Equal(["A over", "A down", "A out", "B over"], heard);

        Frames.Seconds(0.2f);
        Assert.Equal(["B down", "B click"], heard[4..]);

        // Switching the setting off under a filling ring must not leave the ring to click what the pointer has left.
        laser.Owner.Position -= Vector3.Right * 2f;
        Frames.Seconds(1f);
        ControlScheme.GazeSelect = false;
        laser.Owner.Position += Vector3.Up * 2f;
        Frames.Seconds(3f);
        Assert.Equal(["B out", "A over", "A out"], heard[6..]);
    });

    [Fact]
    public void A_ring_held_full_on_a_hold_button_clicks_only_that_button() => Fresh.Run(() =>
    {
        List<string> heard = [];
        (UiCasterOverride laser, SceneObject hold) = BeforeTwoElements(heard, gaze: true);
        hold.Add(new GenericButton { _selectionCall = () => heard.Add("B selected") });
        Frames.Seconds(1f);

        // The gaze began the ring on A. Without gaze selection the player's own beam is back, so this one takes over again.
        ControlScheme.GazeSelect = false;
        Frames.Step();
        laser.Enabled = false;
        laser.Enabled = true;
        laser.Owner.Position += Vector3.Right * 2f;
        Frames.Step();

        // B shows the ring itself, and select held fills it.
        Mouse.Buttons.Set(MouseButton.Left, true);
        Frames.Seconds(2.2f);

        Assert.Equal(["A over", "A out", "B over", "B down", "B selected"], heard);
    });

    [Fact]
    public void A_slider_follows_a_drag_and_applies_its_value_when_the_drag_ends() => Fresh.Run(() =>
    {
        LobbyVisit.Open();
        UiCasterOverride laser = Laser();
        SceneObject canvas = Ui.Canvas("Sliders", 400f, 100f);
        (canvas.Position, canvas.LocalScale) = (Aloft + Vector3.Forward, new Vector3(0.01f));
        List<float> applied = [];
        DragSlider slider = canvas.Slider("Slider", 400f);
        (slider._dragRange, slider._applyValueEvent) = (new Vector2(-100f, 100f), applied.Add);
        slider.SetMinMax(0f, 20f);
        Frames.Step(3);
        Assert.Equal(0f, slider.Value);

        Mouse.Buttons.Set(MouseButton.Left, true);
        Frames.Step(3);
        Assert.Equal(10f, slider.Value, 0.01f);
        laser.Owner.Position += Vector3.Right * 1.5f;
        Frames.Step();
        Assert.Empty(applied);

        laser.Owner.Position += Vector3.Up;
        Mouse.Buttons.Set(MouseButton.Left, false);
        Frames.Step(3);
        Assert.Equal([20f], applied);
    });

    /// <summary>Opens the lobby and aims a laser aloft at element A, with element B two metres to its right.</summary>
    private static (UiCasterOverride Laser, SceneObject B) BeforeTwoElements(List<string> heard, bool gaze)
    {
        LobbyVisit.Open();
        if (gaze)
        {
            ControlScheme.GazeSelect = true;
        }

        UiCasterOverride laser = Laser();
        Element("A", 0f, heard);
        return (laser, Element("B", 2f, heard));
    }

    private static UiCasterOverride Laser() => MenuPointer.Beam(new SceneObject("Hand") { Position = Aloft }, isLeft: false);

    private static SceneObject Element(string name, float x, List<string> heard)
    {
        var owner = new SceneObject(name) { Layer = Layers.Menus, Position = Aloft + new Vector3(x, 0f, 3f) };
        VRInteractiveItem item = owner.With(new BoxCollider()).Add<VRInteractiveItem>();
        item.OnOver += () => heard.Add($"{name} over");
        item.OnOut += () => heard.Add($"{name} out");
        item.OnDown += () => heard.Add($"{name} down");
        item.OnUp += () => heard.Add($"{name} up");
        item.OnClick += () => heard.Add($"{name} click");
        item.OnDoubleClick += () => heard.Add($"{name} double click");
        return owner;
    }

    private static void Click()
    {
        Mouse.Buttons.Set(MouseButton.Left, true);
        Frames.Step(3);
        Mouse.Buttons.Set(MouseButton.Left, false);
        Frames.Step(3);
    }
}
