/*
 * Builds the parts of the HUD that stand 2 m ahead of the eyes. Build takes an AircraftControl
 * that already exists, since the burning gauge is wired to it and the launch reticle is stored in
 * it. Gauges, hints and verdicts are laid out on canvases from Sheet, loose lines of text come
 * from Notice in the same units, and the marks are meshes from Hoop painted by Mark. The helpers
 * keep no state: they add objects under the parent they are given and leave later changes to the
 * components attached there.
 */
namespace Varo.Content.Flight;

/// <summary>The flyer's own part of the HUD: the boost gauge, the aiming mark and the verdicts.</summary>
internal static class FlightHud
{
    /// <summary>
    /// Sheet and Notice both take their scale from this distance, so loose text and canvas text of
    /// one size match only while the two share it.
    /// </summary>
    private const float DISTANCE_METRES = 2f;
    private const float GAUGE_WIDTH = 420f;

    /// <summary>Fills the HUD group, which stands at the eyes.</summary>
    public static void Build(SceneObject hud, AircraftControl flyer)
    {
        ThermalNotice(hud.AddChild("HudGroupB"));
        BoostGauge(hud, flyer);
        Verdict(hud, "Text_Goal", "FINISH!", Theme.Gold, "Click or press A for the results");
        Verdict(hud, "Text_Fin", "THE END OF THE RUN", Theme.Gold, "Click or press A for the results");
        Verdict(hud, "Text_Crashed", "CRASHED", Theme.AccentLit);
        // This search needs the Verdict call above to have made the sheet, and it yields the named
        // parent, not the canvas below it.
        CrackedLens.Add(hud.Find("Text_Crashed")!);
        Verdict(hud, "Text_Splashdown", "SPLASHDOWN", AirLook.Boost);
        Notice(hud.AddChild("Text_LaunchCountDown"), "Text_CountDownLabel", "", Vector2.Zero, size: 120f);
        Notice(hud, "Text_LookHereToStart", "Look here to start", Vector2.Zero, Theme.HEADING_SIZE);

        Crosshair(hud);
        flyer._launchReticle = Reticle(hud);
    }

    public static SceneObject Crosshair(SceneObject hud)
    {
        SceneObject crosshair = hud.AddChild("CrosshairGroup", Vector3.Forward * DISTANCE_METRES);
        crosshair.AddChild("Quad").Show(Hoop(0.012f), Mark());
        return crosshair;
    }

    /// <summary>A dot in the middle of the view.</summary>
    public static void Cursor(SceneObject gaze, string name) =>
        gaze.AddChild(name, Vector3.Forward * DISTANCE_METRES).Hidden().Show(Hoop(0.003f), Mark(alpha: 0.35f));

    private static void BoostGauge(SceneObject hud, AircraftControl flyer)
    {
        SceneObject sheet = Sheet(hud, "BoostGauge");
        SceneObject track = GaugeTrack(sheet, Theme.Ink.WithAlpha(0.6f), rim: Colour.Clear, bolt: Colour.White);
        track.Parent!.Add(new ClearOfNames());
        track.Shape("Empty", Sprite.Solid).Tinted(Colour.White.WithAlpha(0.16f)).Fill();
        LerpImageFill charge = Bar(track.Shape("Charge", Sprite.Solid).Fill());
        LerpImageFill reserve = Bar(track.Shape("Reserve", Sprite.Solid).Band(Alignment.Bottom, 4f, y: -7f));
        // Three limits part the charge into four ranges, so there is one colour more than there
        // are limits.
        charge.Owner.Add(new BoostFillColor
        {
            _image = charge.ImageTarget,
            _intervals = [0.5f, 0.8f, 0.99f],
            _colors = [Theme.Muted, AirLook.Charge, Colour.Hex(0xFFE45C), AirLook.Boost],
        });
        // These repeat the first two limits of the colours above; change both together, or the
        // notches no longer stand where the colour changes.
        foreach (float notch in (float[])[0.5f, 0.8f])
        {
            // Half of the notch's 4 units is taken off to centre it on its share of the track: 0.5
            // * 420 - 2 = 208 and 0.8 * 420 - 2 = 334.
            track.Shape("Notch", Sprite.Solid).Tinted(Theme.Ink).Sized(4f, 16f).At(Alignment.Left, notch * GAUGE_WIDTH - 2f);
        }

        sheet.Parent!.Add(new BoostGaugeUi
        {
            _fillBars = [charge, BurningBar(hud, flyer)],
            _underBars = [reserve],
            _helper = Hint(sheet, "Helper", "Boost is ready: Space, click or A"),
            _matchmaking = Hint(sheet, "Matchmaking", "Looking for other racers"),
        });
    }

    /// <summary>Lights up over the gauge while a boost burns.</summary>
    private static LerpImageFill BurningBar(SceneObject hud, AircraftControl flyer)
    {
        SceneObject sheet = Sheet(hud, "BurningGauge");
        Canvas canvas = sheet.Require<Canvas>();
        // One above the canvas order that the plain gauge is left with, so the flame covers the
        // charge bar instead of fighting with it.
        canvas.SortingOrder = 1;
        sheet.Add(new BoostEnable { fx = canvas, control = flyer });
        // GaugeTrack gives the same geometry as for the plain gauge, so the two coincide; the
        // clear plate lets the one beneath show through.
        SceneObject track = GaugeTrack(sheet, Colour.Clear, rim: AirLook.Boost, bolt: AirLook.Boost);
        return Bar(track.Shape("Flame", Sprite.Solid).Tinted(AirLook.Boost).Fill());
    }

    private static SceneObject GaugeTrack(SceneObject sheet, Colour plateColour, Colour rim, Colour bolt)
    {
        const float HEIGHT = 48f;
        // The plate is 420 + 84 = 504 units wide. With the track 24 from its right end, 504 - 420
        // - 24 = 60 units stay free on the left for the bolt.
        SceneObject plate = sheet.Shape("Plate", Shapes.Box(HEIGHT / 2f, plateColour, rim)).Owner
            .Sized(GAUGE_WIDTH + 84f, HEIGHT).At(Alignment.Bottom, 0f, 44f);
        plate.Icon(Icons.Bolt, 30f).Tinted(bolt).At(Alignment.Left, 18f);
        return plate.Box("Track").Sized(GAUGE_WIDTH, 16f).At(Alignment.Right, -24f);
    }

    private static LerpImageFill Bar(Image image)
    {
        (image.FillStyle, image.Fill) = (FillStyle.LeftToRight, 0f);
        return image.Owner.Add(new LerpImageFill { _lerpTime = 0.08f, _lerpCurve = Curve.Linear((0f, 0f), (1f, 1f)) });
    }

    private static LerpCanvasGroup Hint(SceneObject sheet, string name, string text)
    {
        // The plate reaches from 44 to 44 + 48 = 92 units above the bottom, so a hint at 104
        // clears it by 12. Hints share this one place, so two shown together would overlap.
        SceneObject hint = sheet.Box(name).Sized(700f, 44f).At(Alignment.Bottom, 0f, 104f).With(new ClearOfNames());
        hint.Text(text, bold: true).Shadowed().Fill();
        return hint.Fader(shown: false);
    }

    public static void ThermalNotice(SceneObject instruments)
    {
        SceneObject notice = instruments.AddChild("Text_Thermal").Hidden();
        Notice(notice, "Label", "RISING AIR", new Vector2(0f, -350f), Theme.BODY_SIZE);
        // Both arrows start with no text; the animator added below receives them. They stand 120
        // units to either side of the label, at its height.
        WorldText[] arrows =
        [
            .. from side in (float[])[-1f, 1f]
               select Notice(notice, "Arrows", "", new Vector2(side * 120f, -350f), Theme.BODY_SIZE),
        ];
        // Each text turns about its own origin, so a line that would run across the view runs up
        // it, and the arrow keeps its place.
        Array.ForEach(arrows, arrow => arrow.Owner.LocalAngles = new Vector3(0f, 0f, 90f));
        notice.Add(new HUDThermalArrowAnimator { textmeshes = arrows, speed = 6f });
    }

    public static void Verdict(SceneObject hud, string name, string text, Colour colour, string? hint = null)
    {
        SceneObject sheet = Sheet(hud, name);
        // The order comes to 5 + 2 = 7, above the blackout's 5, so that a verdict such as the one
        // for a crash stays readable when the view goes black.
        sheet.Require<Canvas>().SortingOrder = Goggles.BLACKOUT_ORDER + 2;
        sheet.Text(text, 110f, bold: true).Shadowed().Tinted(colour).Sized(1400f, 140f).At(Alignment.Centre, 0f, 130f);
        if (hint is not null)
        {
            sheet.Text(hint, bold: true).Shadowed().Sized(900f, 44f).At(Alignment.Centre, 0f, 36f);
        }
    }

    /// <summary>A canvas that fills the view. It is its parent that bears the name.</summary>
    private static SceneObject Sheet(SceneObject hud, string name)
    {
        // Callers get the canvas, to fill it. A component that belongs to the whole named part
        // must go on the canvas's Parent, as BoostGaugeUi does.
        SceneObject sheet = Ui.Canvas("Canvas", 1440f, Ui.SHEET_HEIGHT, Ui.Sheet(name, hud, DISTANCE_METRES));
        sheet.Require<Canvas>().OnTop = true;
        return sheet;
    }

    /// <summary>A line of text, placed and sized in the units of a sheet.</summary>
    public static WorldText Notice(SceneObject parent, string name, string text, Vector2 place, float size)
    {
        // Turns sheet units into metres at this distance. Place and text size are both scaled, but
        // the depth is in metres already.
        float scale = Ui.ScaleAt(DISTANCE_METRES);
        return parent.AddChild(name, new Vector3(place * scale, DISTANCE_METRES))
            .Add(new WorldText { Text = text, Size = size * scale, Bold = true, Shadow = Theme.TextShadow, OnTop = true });
    }

    private static LaunchReticle Reticle(SceneObject hud)
    {
        // Mark makes a new material at each call, so fading this one leaves the crosshair alone.
        // Both styles use it, which is why one material and one alpha limit are enough.
        Material mark = Mark();
        SceneObject reticle = hud.AddChild("LaunchReticle", Vector3.Forward * DISTANCE_METRES);
        SceneObject[] styles = [reticle.AddChild("Dot"), reticle.AddChild("Hoop")];
        styles[0].Show(Hoop(0.004f), mark);
        styles[1].Show(Hoop(0.04f), mark);
        return reticle.Add(new LaunchReticle { _materials = [mark], _maxAlphas = [0.6f], _reticles = styles });
    }

    public static Material Mark(float alpha = 1f) =>
        new(Shaders.Unlit) { Colour = Colour.White.WithAlpha(alpha), Blend = BlendMode.Alpha, Cull = CullMode.None };

    public static Mesh Hoop(float radius)
    {
        const float HALF_WIDTH = 0.005f;
        Colour clear = Colour.White.WithAlpha(0f);
        // The ring is white at the radius and fades to nothing 5 mm to either side: 0.012 gives
        // 0.007 to 0.017. At 5 mm or less the inner loop shrinks to the centre and turns white, so
        // 0.003 gives a filled dot that fades out at 0.008.
        return AirLook.Loops(
            32,
            (AirLook.Circle(MathF.Max(radius - HALF_WIDTH, 0f)), radius > HALF_WIDTH ? clear : Colour.White),
            (AirLook.Circle(radius), Colour.White),
            (AirLook.Circle(radius + HALF_WIDTH), clear));
    }
}
