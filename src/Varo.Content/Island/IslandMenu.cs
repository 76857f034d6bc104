namespace Varo.Content.Island;

/// <summary>
/// The island's own menu on its lookout: pages of buttons that are chosen by looking at them and clicking, in the order that
/// <see cref="MainMenuHandler"/> knows them by.
/// </summary>
internal static class IslandMenu
{
    private const float SHEET_METRES = 2.6f;
    private const float WIDTH = 760f;
    private const float BUTTON_HEIGHT = 96f;
    private const float LOOK_DOWN_DEGREES = 14f;

    public static MainMenuHandler Build(Pose lookout, AircraftControl glider, AircraftControl plane, WingSuitControl suit,
        SceneObject[] ringSets)
    {
        var manager = new SceneObject("MainMenuManager") { Pose = lookout };
        PlayerRig rig = PlayerRig.Build(manager);
        rig.Eye.AddChild("GazeDirection");
        MenuPointer.Ray(rig.Eye);

        // Fixed in the view over the island, so that turning the head moves the gaze over the buttons.
        // Below the horizon, so that the island shows above it.
        SceneObject eyes = manager.AddChild("Eyes", Vector3.Up * VRMapping.STANDING_HEIGHT);
        eyes.LocalAngles = new Vector3(LOOK_DOWN_DEGREES, 0f, 0f);
        SceneObject sheet = Ui.Sheet("Sheet", eyes, SHEET_METRES);
        Stances.Pointing(manager, sheet).byGaze = true;
        List<SceneObject> buttons = [];

        const string WELCOME = "Three ways to fly round the island. Look round with the mouse or a stick: the dot marks where you "
            + "look. Click, or press A, on the button it rests on.";
        SceneObject welcome = Page(sheet, "Island", WELCOME);
        buttons.Add(GazeButton(welcome, buttons.Count, "Fly", "Choose an aircraft", Icons.Play, primary: true));
        welcome.Button("Back to the lobby", GameEventMediator.LoadMenu, Icons.Home);

        const string CHOICE = "Each from its own start, told how it flies before it goes. Esc or B comes back here.";
        SceneObject choice = Page(sheet, "Choose your aircraft", CHOICE).Hidden();
        buttons.Add(GazeButton(choice, buttons.Count, "Hang glider", "Slow and calm. Rising air lifts it.", Icons.Compass));
        buttons.Add(GazeButton(choice, buttons.Count, "Wingsuit", "From a balloon, steered where you look.", Icons.Wingsuit));
        buttons.Add(GazeButton(choice, buttons.Count, "Race plane", "Fast, under its own power, free of rings.", Icons.Bolt));
        buttons.Add(GazeButton(choice, buttons.Count, "Back", "", Icons.Back));

        return manager.Add(new MainMenuHandler
        {
            cameraTF = rig.Eye,
            panels = [welcome, choice],
            buttons = [.. buttons],
            hangglider = glider.Owner,
            raceplane = plane.Owner,
            wingsuit = suit.Owner,
            ringPathContainers = ringSets,
        });
    }

    private static SceneObject Page(SceneObject sheet, string title, string text)
    {
        SceneObject page = Ui.Panel(title, WIDTH, parent: sheet).With(new MainMenuPanel());
        page.Title(title);
        page.Body(text).Tinted(Theme.Muted);
        return page;
    }

    /// <summary>A button as the gaze menu wants it: a highlight shown while it is looked at, and a gauge under it.</summary>
    private static SceneObject GazeButton(SceneObject page, int id, string text, string detail, Sprite icon, bool primary = false)
    {
        SceneObject button = page.Box(text).Tall(detail == "" ? Theme.CONTROL_HEIGHT : BUTTON_HEIGHT).Solid();
        button.Shape("Face", primary ? Shapes.Accent : Shapes.Control).Fill();
        button.Shape("SelectionHighlight", primary ? Shapes.AccentLit : Shapes.ControlLit).Fill();
        SceneObject content = button.Box("Content").Fill().AsRow(spacing: 16f, Alignment.Left).Padded(20f, 0f);
        content.Icon(icon, 40f);
        SceneObject words = content.Column("Words", spacing: 2f).Grow();
        words.Text(text, align: Alignment.Left, bold: true);
        if (detail != "")
        {
            words.Caption(detail, Alignment.Left).Tinted(Theme.Muted);
        }

        button.Shape("GazeGauge", Sprite.Solid).Tinted(Theme.Text).Band(Alignment.Bottom, 4f);
        return button.With(new MainMenuButton { buttonID = id });
    }
}
