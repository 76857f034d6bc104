/*
 * Builds one arrow and name for each possible opponent under the eye, all at the start. An
 * opponent's index serves as the indicator's _id and as its place in both arrays, which
 * UnclutteredNames receives once they are full.
 */
namespace Varo.Content.Flight;

/// <summary>The arrows with names that point out the other racers.</summary>
internal static class RacerMarkers
{
    private const int MOST_OPPONENTS = 7;

    /// <summary>Points down, and stops short of the racer at its origin.</summary>
    private static Mesh Arrow => field ??= new MeshBuilder()
        .Triangle(new(0f, 0.022f, 0f), new(-0.024f, 0.066f, 0f), new(0f, 0.055f, 0f), Colour.White)
        .Triangle(new(0f, 0.022f, 0f), new(0f, 0.055f, 0f), new(0.024f, 0.066f, 0f), Colour.White.Shaded(0.75f))
        .ToMesh();

    public static void Add(SceneObject eye)
    {
        // Without a depth test the arrows show through terrain. Their queue comes before the
        // goggles' water at Overlay - 40, so drops and crust are drawn over them.
        var paint = new Material(Shaders.UI) { Blend = BlendMode.Alpha, DepthTest = false, Queue = RenderQueue.Overlay - 50 };
        var besideArrow = Curve.Eased((0f, 0f), (0.25f, 1f), (0.5f, 0f), (0.75f, 1f), (1f, 0f));
        SceneObject rim = eye.AddChild("MarkerRim")
            .With(new MarkerRim { camera = eye.Require<Camera>(), reach = new Vector2(0.96f, 0.97f) });
        var names = new SceneObject[MOST_OPPONENTS];
        var markers = new PlayerIndicator[MOST_OPPONENTS];
        for (int id = 0; id < MOST_OPPONENTS; id++)
        {
            SceneObject marker = eye.AddChild($"PlayerIndicator {id}");
            marker.AddChild("IndicatorArrow").AddChild("Pyramid001").Show(Arrow, paint);
            names[id] = marker.AddChild("TextContainer").AddChild("Text_Distance");
            names[id].Add(new WorldText { Size = 0.052f, Bold = true, Shadow = Theme.Ink, OnTop = true });
            PlayerIndicator indicator = markers[id] = marker.Add(new PlayerIndicator
            {
                _id = id,
                _textPositionOverAngle = besideArrow,
                _preJumpBaseOffset = Vector3.Up * 1.75f,
                _preJumpPerSlotOffset = Vector3.Zero,
            });
            // The arrow and text objects are made before this call. The rim is assigned after it,
            // so that it stands whatever camera the call may have set.
            indicator.AssignReferences();
            indicator._cameraTransform = rim;
        }

        eye.Add(new UnclutteredNames { names = names, markers = markers });
    }
}
