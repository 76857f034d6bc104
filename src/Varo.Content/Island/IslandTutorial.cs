namespace Varo.Content.Island;

/// <summary>
/// What the aircraft show their pilots: a page for each of how it flies, before the launch, and for the hang glider a mini-map
/// of the goal.
/// </summary>
internal static class IslandTutorial
{
    private const float PANEL_METRES = 2.2f;
    private const float MAP_SCALE = 0.02f;
    private const float MAP_RADIUS = 5f;

    private const float PAGE_WIDTH = 980f;

    private const string STEER = "Steer with the mouse, WASD or the arrows, or the left stick: up climbs, or dives with Inverted pitch.";
    private const string LOOK = "Look around with the middle button held, or with the right stick.";

    /// <summary>Every flight can be paused, and left or begun again from there.</summary>
    private const string PAUSE = "Esc or Start pauses: fly on, restart or leave.";

    public static void Build(AircraftControl glider, AircraftControl plane, WingSuitControl suit)
    {
        Page(glider.Owner, "TutorialPanel_HanglidingBasics", "Hang gliding basics",
        [
            STEER,
            LOOK,
            "Rising air over the warm slopes lifts you: circle in it to climb.",
            "Fly through the orange rings to the golden goal.",
            PAUSE,
        ]);
        Page(plane.Owner, "TutorialPanel_RacePlane", "Flying the race plane",
        [
            STEER,
            LOOK,
            "Hold the left button to throttle back; let go for full power.",
            "No rings: fly where you like. A crash ends the flight.",
            "Esc or Start pauses: fly on, restart, end the flight or leave.",
        ]).Owner.Hidden();
        Page(suit.Owner, "TutorialPanel_WingSuit", "Flying the wingsuit",
        [
            "Steer with the mouse, WASD or the arrows, or the left stick: you go where you look.",
            "Look into the circle below and hold still: you jump on a count of three.",
            "Fly through the rings down the cliffs to the golden goal.",
            PAUSE,
        ]).Owner.Hidden();
    }

    /// <summary>
    /// A page in the aircraft's view before its launch, with its own pointer, so that the middle of the view is marked, and one
    /// button that is looked at and clicked to fly.
    /// </summary>
    private static TutorialPanel Page(SceneObject aircraft, string name, string title, string[] lines)
    {
        SceneObject view = View(aircraft);
        SceneObject page = view.AddChild(name, Vector3.Up * VRMapping.STANDING_HEIGHT);
        SceneObject sheet = Ui.Sheet("Sheet", page, PANEL_METRES);
        sheet.LocalAngles = new Vector3(Flyer.VIEW_PITCH, 0f, 0f);
        SceneObject panel = Ui.Panel("Basics", PAGE_WIDTH, parent: sheet);

        // The first rings hang behind it, and would cover it.
        panel.Require<Canvas>().OnTop = true;
        panel.Title(title);
        foreach (string line in lines)
        {
            panel.Body(line, Alignment.Left);
        }

        SceneObject ok = panel.Box("Button_ok").Tall(Theme.CONTROL_HEIGHT).Solid();
        ok.Shape("Face", Shapes.Accent).Fill();
        ok.Shape("SelectionHighlight", Shapes.AccentLit).Fill().Owner.Hidden();
        ok.Text("Look here and click, or press A, to fly", bold: true).Fill();

        // On the page, so that it is on while the page is; and not on the sheet, whose scale would shrink the reticle.
        MenuPointer.Ray(view.Find("Main Camera")!).Owner.SetParent(page, keepWorldPose: false);
        Stances.Pointing(page, ok).byGaze = true;
        return page.Add(new TutorialPanel { aircraft = aircraft });
    }

    /// <summary>A disc at the foot of the view on which a dot marks the goal, with the glider's heading up.</summary>
    public static RingMiniMapMarker MiniMap(AircraftControl glider)
    {
        SceneObject hud = View(glider.Owner).Find("HUDGroup")!;
        SceneObject map = hud.AddChild("MiniMap", new Vector3(-0.62f, -0.36f, 2f));
        (map.LocalAngles, map.LocalScale) = (new Vector3(-90f, 0f, 0f), new Vector3(MAP_SCALE));
        Material glass = FlightHud.Mark(alpha: 0.55f);
        Mesh rim = Disc(32, MAP_RADIUS + 0.15f, Colour.White);
        map.AddChild("Rim", Vector3.Down * 0.1f).Facing().Show(rim, FlightHud.Mark(alpha: 0.7f));
        map.AddChild("Disc").Facing().Show(Disc(32, MAP_RADIUS, Theme.Ink), glass);
        map.AddChild("You").Facing().Show(Disc(12, 0.35f, Colour.White), FlightHud.Mark());

        // The mark's depth follows the goal's height, so it is drawn over the disc whether the goal is above or below.
        Material over = FlightHud.Mark();
        over.DepthTest = false;
        SceneObject marker = map.AddChild("Ahead").With(new TurnsAgainstHeading { glider = glider.Owner }).AddChild("Marker");
        marker.AddChild("Dot").Facing().Show(Disc(16, 0.5f, Theme.Gold), over).SortingOrder = 1;
        return marker.Add(new RingMiniMapMarker());
    }

    /// <summary>Turns a flat shape of the map, drawn across x and y, back toward the eye.</summary>
    private static SceneObject Facing(this SceneObject part)
    {
        part.LocalAngles = new Vector3(90f, 0f, 0f);
        return part;
    }

    private static Mesh Disc(int sides, float radius, Colour colour) =>
        AirLook.Loops(sides, (AirLook.Circle(0f), colour), (AirLook.Circle(radius), colour));

    private static SceneObject View(SceneObject aircraft) => aircraft.Find("PitchAxis/RollAxis/LaunchPivot/CameraAndHudGroup")!;

    /// <summary>
    /// The mark is placed by its offset in the world, and the disc turns with the glider; turning the mark's frame back by the
    /// heading puts what lies ahead at the top of the disc.
    /// </summary>
    private sealed class TurnsAgainstHeading : Component
    {
        public required SceneObject glider;

        protected override void OnFrame() => Owner.LocalRotation = Quaternion.AroundAxis(Vector3.Up, -glider.Angles.Y);
    }
}
