/*
 * Exercises menus that are worked by looking at a button and clicking with a mouse, gamepad or
 * keyboard. Pointer comes first in each setup, because its VRInput turns device presses into the
 * clicks the menus take. LookAt then moves the camera in front of a button and steps a frame so
 * that the highlight follows, and Click goes through Press, which holds, releases and steps on.
 * The tests wait between clicks wherever two of them must not count as a double click.
 */
namespace Varo.Game.Tests.UI;

public sealed class PrototypeMenuTests
{
    /// <summary>
    /// The two gaps lie on either side of the double-click limit: a second click after 0.15 s
    /// belongs to the first, one after 0.5 s stands alone.
    /// </summary>
    private const float DOUBLE_CLICK_GAP_SECONDS = 0.15f;
    private const float CLICKS_APART_SECONDS = 0.5f;

    /// <summary>
    /// The rings value is the index of the active ring set. The race plane has none, and -1 is what
    /// Array.FindIndex returns when nothing matches.
    /// </summary>
    [Theory]
    [InlineData(1, "HangGlider", 0, "mouse")]
    [InlineData(2, "Wingsuit", 3, "gamepad")]
    [InlineData(3, "RacePlane", -1, "keys")]
    public void Gaze_and_a_click_of_any_device_choose_an_aircraft_with_its_rings(int button, string aircraft, int rings, string device) =>
        Fresh.Run(() =>
    {
        MainMenuHandler menu = Menu();
        LookAt(0);
        Assert.Equal([0], Highlighted(menu));
        Click(device);
        Assert.Equal([false, true], menu.panels.Select(panel => panel.Active));

        // Without this wait the next click would count as the second half of a double click and
        // choose nothing.
        Frames.Seconds(CLICKS_APART_SECONDS);
        LookAt(button);
        Assert.Equal([button], Highlighted(menu));
        Click(device);
        SceneObject[] fleet = [menu.hangglider, menu.wingsuit, menu.raceplane];
        // Single throws unless exactly one craft is active, so this also proves that the other two
        // are hidden.
        Assert.Equal(aircraft, fleet.Single(craft => craft.Active).Name);
        Assert.Equal(rings, Array.FindIndex(menu.ringPathContainers, set => set.Active));
        Assert.Equal((false, button), (menu.Owner.Active, menu.SelectedAircraft));
    });

    [Fact]
    public void A_double_click_that_opens_the_aircraft_page_presses_nothing_on_it() => Fresh.Run(() =>
    {
        // The wingsuit's button stands where the one that opens its page did.
        MainMenuHandler menu = Menu();
        menu.buttons[2].Position = menu.buttons[0].Position;
        LookAt(0);
        Click("mouse");
        // The first click has already changed the page, so the second lands on the wingsuit's
        // button and must still be ignored.
        Frames.Seconds(DOUBLE_CLICK_GAP_SECONDS);
        Click("mouse");
        Assert.Equal((true, false), (menu.panels[1].Active, menu.wingsuit.Active));

        Frames.Seconds(CLICKS_APART_SECONDS);
        Click("mouse");
        Assert.True(menu.wingsuit.Active);
    });

    [Fact]
    public void Only_a_short_press_of_cancel_goes_back() => Fresh.Run(() =>
    {
        MainMenuHandler menu = Menu();
        menu.ChangeToPanel(1);
        // A full second is too long to count as cancel; the press after it lasts Press's default
        // of 0.05 s and does go back.
        Press(Keyboard.Keys, Key.Escape, seconds: 1f);
        Assert.True(menu.panels[1].Active);
        Press(Keyboard.Keys, Key.Escape);
        Assert.True(menu.panels[0].Active);
    });

    [Theory]
    [InlineData("gamepad")]
    [InlineData("mouse")]
    public void The_first_select_menu_loads_the_scene_of_the_button_looked_at(string device) => Fresh.Run(() =>
    {
        string[] scenes = ["Menu", "Glider", "Suit"];
        // Registered in reverse, as Suit, Glider, Menu, so that index 2 means Suit only in the
        // menu's own array and not in the order of registration.
        Array.ForEach([.. scenes.Reverse()], name => Scenes.Register(name, () => { }));
        Pointer();
        new SceneObject("GazeDirection").Add(new TempSelectMenu { scenes = scenes });
        new SceneObject("Button_WingSuit") { Position = Vector3.Forward * 5f }.Add(new BoxCollider());
        Click(device);
        Assert.Equal("Suit", Scenes.Active.Name);
    });

    [Fact]
    public void The_aircraft_page_takes_a_click_only_once_it_has_been_up_longer_than_a_double_click() => Fresh.Run(() =>
    {
        Pointer();
        SceneObject aircraft = new("PlayerRacePlane");
        // The page is handed only the aircraft, while the gaze that aims at its button hangs five
        // levels below it.
        SceneObject gaze = aircraft.AddChild("PitchAxis").AddChild("RollAxis")
            .AddChild("CameraAndHudGroup").AddChild("Main Camera").AddChild("GazeDirection");
        var page = new SceneObject("Page") { Active = false };
        page.Add(new TutorialPanel { aircraft = aircraft });
        // Placed along the gaze's own forward axis, so the button is looked at without turning
        // anything.
        SceneObject ok = new SceneObject("Button_ok", page) { Layer = Layers.Menus, Position = gaze.Forward * 3f };
        ok.AddChild("SelectionHighlight").Active = false;
        ok.Add(new BoxCollider());
        Frames.Step();

        // The page's waiting time starts here and not when it was built, so the click that follows
        // at once is ignored and the one half a second later closes it.
        page.Active = true;
        Click("mouse");
        Assert.True(page.Active);
        Frames.Seconds(CLICKS_APART_SECONDS);
        Click("mouse");
        Assert.False(page.Active);
    });

    private static MainMenuHandler Menu()
    {
        Pointer();
        SceneObject[] panels = [new SceneObject("Start"), new SceneObject("Aircraft") { Active = false }];
        // Button 0 goes on the start page and buttons 1 to 4 on the aircraft page, which begins
        // hidden.
        SceneObject[] buttons = [.. Enumerable.Range(0, 5).Select(id => Button(id, panels[id == 0 ? 0 : 1]))];
        MainMenuHandler menu = new SceneObject("MainMenuManager").Add(new MainMenuHandler
        {
            cameraTF = new SceneObject("Camera").AddChild("GazeDirection").Root,
            panels = panels,
            buttons = buttons,
            hangglider = new SceneObject("HangGlider"),
            wingsuit = new SceneObject("Wingsuit"),
            raceplane = new SceneObject("RacePlane"),
            ringPathContainers = [.. Enumerable.Range(0, 4).Select(_ => new SceneObject("Rings"))],
        });
        Frames.Step();
        return menu;
    }

    /// <summary>The device's select, turned into the clicks that every menu takes.</summary>
    private static void Pointer()
    {
        SimulatedPlayer.Start(Devices.ProfileOf(ActiveDevice.None));
        new SceneObject("Pointer").Add(new VRInput { _isPrimary = true });
    }

    private static SceneObject Button(int id, SceneObject page)
    {
        // Buttons stand two metres apart and five ahead. LookAt gives the camera the same x, so
        // button 3 is faced from x = 6.
        var button = new SceneObject("Button", page) { Layer = Layers.Menus, Position = new Vector3(2f * id, 0f, 5f) };
        button.AddChild("SelectionHighlight");
        return button.With(new BoxCollider()).With(new MainMenuButton { buttonID = id });
    }

    private static IEnumerable<int> Highlighted(MainMenuHandler menu) =>
        Enumerable.Range(0, menu.buttons.Length).Where(id => menu.buttons[id].Find("SelectionHighlight")!.IsActive);

    private static void LookAt(int button)
    {
        Scenes.Find("Camera")!.Position = Vector3.Right * 2f * button;
        Frames.Step();
    }

    private static void Click(string device)
    {
        switch (device)
        {
            case "gamepad":
                // The pad has to be connected before its button is pressed; the other devices need
                // no such step here.
                Gamepad.Connected = true;
                Press(Gamepad.Buttons, GamepadButton.A);
                break;
            case "keys":
                Press(Keyboard.Keys, Key.Enter);
                break;
            default:
                Press(Mouse.Buttons, MouseButton.Left);
                break;
        }
    }

    private static void Press<T>(ButtonSet<T> buttons, T button, float seconds = 0.05f) where T : struct, Enum
    {
        buttons.Set(button, true);
        Frames.Seconds(seconds);
        buttons.Set(button, false);
        // The release needs frames of its own, so that the click is dealt with before the caller
        // checks the result.
        Frames.Step(2);
    }
}
