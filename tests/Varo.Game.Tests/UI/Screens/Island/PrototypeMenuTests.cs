namespace Varo.Game.Tests.UI;

public sealed class PrototypeMenuTests
{
    [Theory]
    [InlineData(1, "HangGlider", 0)]
    [InlineData(2, "Wingsuit", 3)]
    [InlineData(3, "RacePlane", -1)]
    public void Gaze_and_a_click_choose_an_aircraft_with_its_rings(int button, string aircraft, int rings) => Fresh.Run(() =>
    {
        MainMenuHandler menu = Menu();
        LookAt(0);
        Assert.Equal([0], Highlighted(menu));
        Press(Mouse.Buttons, MouseButton.Left);
        Assert.Equal([false, true], menu.panels.Select(panel => panel.Active));

        LookAt(button);
        Assert.Equal([button], Highlighted(menu));
        Press(Mouse.Buttons, MouseButton.Left);
        SceneObject[] fleet = [menu.hangglider, menu.wingsuit, menu.raceplane];
        Assert.Equal(aircraft, fleet.Single(craft => craft.Active).Name);
        Assert.Equal(rings, Array.FindIndex(menu.ringPathContainers, set => set.Active));
        Assert.False(menu.Owner.Active);
    });

    [Fact]
    public void Only_a_short_press_of_cancel_goes_back() => Fresh.Run(() =>
    {
        SimulatedPlayer.Start(Devices.ProfileOf(ActiveDevice.None));
        MainMenuHandler menu = Menu();
        menu.ChangeToPanel(1);
        Press(Keyboard.Keys, Key.Escape, seconds: 1f);
        Assert.True(menu.panels[1].Active);
        Press(Keyboard.Keys, Key.Escape);
        Assert.True(menu.panels[0].Active);
    });

    [Fact]
    public void The_first_select_menu_loads_the_scene_of_the_button_looked_at() => Fresh.Run(() =>
    {
        string[] scenes = ["Menu", "Glider", "Suit"];
        Array.ForEach([.. scenes.Reverse()], name => Scenes.Register(name, () => { }));
        new SceneObject("GazeDirection").Add(new TempSelectMenu { scenes = scenes });
        new SceneObject("Button_WingSuit") { Position = Vector3.Forward * 5f }.Add(new BoxCollider());
        Press(Mouse.Buttons, MouseButton.Left);
        Assert.Equal("Suit", Scenes.Active.Name);
    });

    private static MainMenuHandler Menu()
    {
        MainMenuHandler menu = new SceneObject("MainMenuManager").Add(new MainMenuHandler
        {
            cameraTF = new SceneObject("Camera").AddChild("GazeDirection").Root,
            panels = [new SceneObject("Start"), new SceneObject("Aircraft") { Active = false }],
            buttons = [.. Enumerable.Range(0, 5).Select(Button)],
            hangglider = new SceneObject("HangGlider"),
            wingsuit = new SceneObject("Wingsuit"),
            raceplane = new SceneObject("RacePlane"),
            ringPathContainers = [.. Enumerable.Range(0, 4).Select(_ => new SceneObject("Rings"))],
        });
        Frames.Step();
        return menu;
    }

    private static SceneObject Button(int id)
    {
        var button = new SceneObject("Button") { Layer = Layers.Menus, Position = new Vector3(2f * id, 0f, 5f) };
        button.AddChild("SelectionHighlight");
        return button.With(new BoxCollider()).With(new MainMenuButton { buttonID = id });
    }

    private static IEnumerable<int> Highlighted(MainMenuHandler menu) =>
        Enumerable.Range(0, menu.buttons.Length).Where(id => menu.buttons[id].Find("SelectionHighlight")!.Active);

    private static void LookAt(int button)
    {
        Scenes.Find("Camera")!.Position = Vector3.Right * 2f * button;
        Frames.Step();
    }

    private static void Press<T>(ButtonSet<T> buttons, T button, float seconds = 0.05f) where T : struct, Enum
    {
        buttons.Set(button, true);
        Frames.Seconds(seconds);
        buttons.Set(button, false);
        Frames.Step(2);
    }
}
