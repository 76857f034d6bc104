namespace Varo.Content.Island;

/// <summary>The course end: after the fade, the view from the north beach, the verdict and the way on.</summary>
internal static class IslandCourseEnd
{
    private const float VERDICT_METRES = 9f;
    private const float PANEL_METRES = 2.4f;
    private const float WIDTH = 720f;

    /// <summary>The race plane's number on the island's menu, and so among its scenes.</summary>
    private const int RACE_PLANE = 3;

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

        // Its own menu answers the middle of the view, so every button here does, and the reticle shows where that is.
        MenuPointer.Ray(rig.Eye);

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
        Stances.Pointing(group, sheet).byGaze = true;
        return manager.Add(new CourseCompletedManager
        {
            _panelSpawner = sheet.Add(new SpawnPanelTriggered { _panel = new Template("IslandWayOn", WayOn) }),
        });
    }

    private static SceneObject WayOn()
    {
        SceneObject panel = Ui.Panel("WayOn", WIDTH);
        Label heading = panel.Heading("Where next?");
        Label result = panel.Body("").Tinted(Theme.Muted);
        panel.Button<IslandWayOn>("Fly again", way => way.FlyAgain(), Icons.Retry, Emphasis.Primary);
        SceneObject again = panel.Row("Again", spacing: Theme.GAP);
        Straight(again, "Button_HangGlider", "Hang glider again");
        Straight(again, "Button_WingSuit", "Wingsuit again");
        Straight(again, "Button_RacePlane", "Race plane again").OnClick(() => again.Above<IslandWayOn>().Fly(RACE_PLANE));
        panel.Button("Back to the lobby", GameEventMediator.LoadMenu, Icons.Home);
        return panel.With(new IslandWayOn
        {
            heading = heading,
            result = result,
            scenes = IslandFlight.AircraftScenes,
            names = ["", "Hang glider", "Wingsuit", "Race plane"],
        });
    }

    /// <summary>
    /// A button that lights up under the gaze as the others do. The hang glider's and the wingsuit's are pressed by the course
    /// end's own gaze menu, which knows them by name and loads the island with that aircraft already chosen.
    /// </summary>
    private static SceneObject Straight(SceneObject row, string name, string text)
    {
        SceneObject button = row.Box(name).Tall(Theme.CONTROL_HEIGHT).Grow().Pointable();
        button.Face(Shapes.Control, Shapes.ControlLit).Owner.Text(text, Theme.CAPTION_SIZE + 2f, bold: true).Fill();
        return button;
    }
}
