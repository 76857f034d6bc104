namespace Varo.Content.Tutorials;

/// <summary>The picture of the hands on their bar, with the two areas that the lesson asks them into.</summary>
internal static class HandLesson
{
    private const float UNITS_PER_METRE = 400f;
    private const float AREA_SIZE = 116f;
    private const float HAND_SIZE = 62f;

    /// <summary>Where level hands are drawn on the sheet.</summary>
    private const float LEVEL_HEIGHT = 40f;

    private const string HAND = "M7.5 13V6.5M10.7 12V4M13.9 12V4.8M17 13V7.5M7 15l-3-3.3";
    private const string PALM = "M7.5 12.5h9.5v3.2c0 6-8 6.3-10 0z";

    private static readonly SteeringHint.Step[] Steps =
    [
        new("Show", Vector2.Zero, "Let go of\nthe keys", "Let go of\nthe stick"),
        new("Left", -Vector2.UnitX, "Hold A or\nthe left arrow", "Hold the\nstick left"),
        new("Right", Vector2.UnitX, "Hold D or\nthe right arrow", "Hold the\nstick right"),
        new("Up", Vector2.UnitY, "Hold W or\nthe up arrow", "Hold the\nstick up"),
        new("Down", -Vector2.UnitY, "Hold S or\nthe down arrow", "Hold the\nstick down"),
    ];

    /// <summary>In the order of <see cref="TutorialHandPing.Status"/>.</summary>
    private static readonly Colour[] AreaColours =
        [Theme.Ink.WithAlpha(0.3f), Theme.Ink.WithAlpha(0.7f), FlightCards.Good.WithAlpha(0.85f), Theme.Ink.WithAlpha(0f)];

    public static void Add(FlightTutorial tutorial, SceneObject hud)
    {
        SceneObject canvas = FlightCards.Sheet(hud, "HandLesson");
        tutorial.touchCanvas = canvas.Fader(shown: false, seconds: 0.5f);
        tutorial.touchIntroText = Instruction(canvas);

        // The markers stand at the hands' place from the eyes, so the eyes are drawn above the level line.
        SceneObject eyes = canvas.Box("Eyes").At(Alignment.Centre, y: LEVEL_HEIGHT - Marker(true, Vector2.Zero, regularPitch: true).Y);
        SceneObject[] areas = [Area(eyes, "LeftArea"), Area(eyes, "RightArea")];
        tutorial.touchHandTrackers = [Hand(eyes, isLeft: true), Hand(eyes, isLeft: false)];
        tutorial.touchBoxColliders = [.. areas.Select(area => area.Require<BoxCollider>())];
        tutorial.touchHandPings = [.. areas.Select(area => area.Require<TutorialHandPing>())];
        tutorial.touchHandPingRings = [.. areas.Select(area => area.RingFill("Progress", AREA_SIZE + 22f).Tinted(Theme.Text))];

        SceneObject card = FlightCards.Card(canvas, 470f).AsRow(spacing: 24f).Padded(Theme.MARGIN, 0f).At(Alignment.Bottom, y: 50f);
        tutorial.touchIntroAnimator = SteeringHint.Add(card, canvas, Steps, step => new AnimationClip(step.Trigger, seconds: 1f, loops: true)
            .Move("LeftArea", _ => Marker(left: true, step.Direction, ControlScheme.InvertFlight))
            .Move("RightArea", _ => Marker(left: false, step.Direction, ControlScheme.InvertFlight)));
    }

    /// <summary>A line of text on a plate that fits it, and that goes when the line is empty.</summary>
    private static Label Instruction(SceneObject canvas)
    {
        SceneObject plate = canvas.Shape("Instruction", Shapes.Panel).Owner.Tall(84f).At(Alignment.Top, y: -110f);
        Label line = plate.AsRow().Padded(40f, 0f).With(new FitToContent { Width = true, Height = false }).Text("", 44f, bold: true);
        canvas.Add(new ShownWhile { target = plate, condition = () => line.Text.Length > 0 });
        return line;
    }

    /// <summary>Where a hand's marker comes to rest while a direction is held.</summary>
    private static Vector3 Marker(bool left, Vector2 direction, bool regularPitch)
    {
        Vector3 hand = Bar.HandAt(left, direction);
        return new Vector3(hand.X, hand.Y + (regularPitch ? TutorialHandUiTracker.REGULAR_PITCH_LIFT : 0f), 0f) * UNITS_PER_METRE;
    }

    private static SceneObject Area(SceneObject eyes, string name)
    {
        SceneObject area = eyes.Box(name).Sized(AREA_SIZE, AREA_SIZE);
        Image disc = area.Shape("Disc", Shapes.Disc).Tinted(AreaColours[0]).Fill();
        area.Shape("Rim", Shapes.Ring).Tinted(Theme.Text.WithAlpha(0.35f)).Sized(AREA_SIZE + 22f, AREA_SIZE + 22f);

        // Only measured against, so it takes no part in the physics.
        area.Add(new BoxCollider { Size = new Vector3(AREA_SIZE), Enabled = false });
        return area.With(new TutorialHandPing { colors = AreaColours, image = disc });
    }

    private static SceneObject Hand(SceneObject eyes, bool isLeft)
    {
        SceneObject marker = eyes.Box(isLeft ? "LeftHand" : "RightHand");
        marker.Icon(Icons.Draw(HAND, PALM), HAND_SIZE).Owner.LocalScale = new Vector3(isLeft ? -1f : 1f, 1f, 1f);
        return marker.With(new TutorialHandUiTracker { _isLeft = isLeft, _unitMult = UNITS_PER_METRE });
    }
}
