namespace Varo.Content.Island;

/// <summary>The course end: after the fade, the view from the north beach, the verdict and the way on.</summary>
internal static class IslandCourseEnd
{
    private const float VERDICT_METRES = 9f;
    private const float PANEL_METRES = 2.4f;

    /// <summary>Active when the scene starts, so that the flyers find it, and shown by them only when a flight ends.</summary>
    public static CourseCompletedManager Build(Pose view)
    {
        var manager = new SceneObject("CourseCompletedManager");
        SceneObject group = manager.AddChild("Beach").Hidden();
        group.Pose = view;
        PlayerRig rig = PlayerRig.Build(group);
        rig.Fade.m_FadeInOnStart = true;
        rig.Eye.AddChild("GazeDirection");
        group.Add(new TempSelectMenu { scenes = IslandFlight.AircraftScenes });
        MenuPointer.Ray(rig.Eye);
        MenuPointer.Beam(rig.RightHand, isLeft: false);

        SceneObject eyes = group.AddChild("Eyes", Vector3.Up * VRMapping.STANDING_HEIGHT);
        SceneObject results = group.AddChild("ResultsPanel", new Vector3(0f, VRMapping.STANDING_HEIGHT + 1.6f, VERDICT_METRES));
        results.AddChild("Text_CourseCompleted").Add(new WorldText
        {
            Text = "",
            Size = 1.1f,
            Bold = true,
            Colour = Theme.Gold,
            Shadow = Theme.TextShadow,
        });

        SceneObject sheet = Ui.Sheet("Sheet", eyes, PANEL_METRES);
        sheet.LocalPosition += Vector3.Down * 0.35f;
        Stances.Pointing(group, sheet);
        return manager.Add(new CourseCompletedManager
        {
            _panelSpawner = sheet.Add(new SpawnPanelTriggered { _panel = new Template("IslandWayOn", WayOn) }),
        });
    }

    private static SceneObject WayOn()
    {
        SceneObject panel = Ui.Panel("WayOn", 620f);
        panel.Heading("Where next?");
        panel.Button("Fly again", IslandFlight.Visit, Icons.Retry, Emphasis.Primary);
        SceneObject again = panel.Row("Again", spacing: Theme.GAP);
        Straight(again, "Button_HangGlider", "Hang glider again");
        Straight(again, "Button_WingSuit", "Wingsuit again");
        panel.Button("Back to the lobby", GameEventMediator.LoadMenu, Icons.Home);
        return panel;
    }

    /// <summary>A button that the course end's own gaze menu answers: it loads the island with that aircraft already chosen.</summary>
    private static void Straight(SceneObject row, string name, string text)
    {
        SceneObject button = row.Box(name).Tall(Theme.CONTROL_HEIGHT).Grow().Solid();
        button.Shape("Face", Shapes.Control).Fill();
        button.Text(text, Theme.CAPTION_SIZE + 2f, bold: true).Fill();
    }
}
