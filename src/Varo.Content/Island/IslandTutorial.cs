namespace Varo.Content.Island;

/// <summary>What the hang glider shows its pilot: a panel of basics before the launch, and a mini-map of the goal.</summary>
internal static class IslandTutorial
{
    private const float PANEL_METRES = 2.2f;
    private const float MAP_SCALE = 0.02f;
    private const float MAP_RADIUS = 5f;

    public static SceneObject Build(AircraftControl glider)
    {
        SceneObject view = View(glider);
        SceneObject sheet = Ui.Sheet("TutorialPanel_HanglidingBasics", view.AddChild("Eyes", Vector3.Up * VRMapping.STANDING_HEIGHT), PANEL_METRES);
        sheet.LocalAngles = new Vector3(Flyer.VIEW_PITCH, 0f, 0f);
        SceneObject panel = Ui.Panel("Basics", 720f, parent: sheet);

        // The first rings hang behind it, and would cover it.
        panel.Require<Canvas>().OnTop = true;
        panel.Title("Hang gliding basics");
        foreach (string line in (string[])
        [
            "Steer with the mouse, the arrow keys or the left stick.",
            "Look for rising air over the warm slopes: it lifts you.",
            "Fly through the orange rings. The golden one is the goal.",
        ])
        {
            panel.Body(line, Alignment.Left);
        }

        SceneObject ok = panel.Box("Button_ok").Tall(Theme.CONTROL_HEIGHT).Solid();
        ok.Shape("Face", Shapes.Accent).Fill();
        ok.Shape("SelectionHighlight", Shapes.AccentLit).Fill().Owner.Hidden();
        ok.Text("Look here and click to fly", bold: true).Fill();
        sheet.Add<TutorialPanel>();
        Stances.Pointing(sheet, ok).byGaze = true;
        return sheet;
    }

    /// <summary>A disc at the foot of the view on which a dot marks the goal, with the glider's heading up.</summary>
    public static RingMiniMapMarker MiniMap(AircraftControl glider)
    {
        SceneObject hud = View(glider).Find("HUDGroup")!;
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

    private static SceneObject View(AircraftControl glider) =>
        glider.Owner.Find("PitchAxis/RollAxis/LaunchPivot/CameraAndHudGroup")!;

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
