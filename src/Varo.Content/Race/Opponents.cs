namespace Varo.Content.Race;

/// <summary>The racers that the computer flies.</summary>
internal static class Opponents
{
    public static Template Bot { get; } = new("Bot", BuildBot);

    public static Template Ghost { get; } = new("Ghost", BuildGhost);

    /// <summary>Starts at a jump's pace and ends at the speed of the glide that follows.</summary>
    private static Curve LaunchProgress =>
        field ??= new Curve(new CurveKey(0f, 0f, 0.2f, 0.2f), new CurveKey(1f, 1f, 1.55f, 1.55f));

    private static Material Apparition => field ??=
        new Material(Shaders.Lit) { Blend = BlendMode.Alpha, DepthWrite = true, Colour = Colour.Hex(0x9FE4FF, 0.55f) }
            .Set("_Glow", 0.6f).Set("_Rim", Colour.White);

    private static SceneObject BuildBot()
    {
        (SceneObject root, RacerBody body) = Racer();
        return root.With(new GameAISpline
        {
            launchCurve = LaunchProgress,
            launchSpline = LaunchPath(root),
            boostEffect = RacerEffects.SonicBoom(root),
            anim = body.Animation,
            ragdoll = body.Ragdoll,
            scoreKeeper = root.Add(new ScoreKeeper()),
        });
    }

    private static SceneObject BuildGhost()
    {
        (SceneObject root, RacerBody body) = Racer();
        // The wing-tip trails keep their own look, which fades where they pass the viewer.
        foreach (Renderer renderer in body.Root.GetAllInChildren<Renderer>(includeInactive: true).Where(renderer => renderer is not Ribbon))
        {
            renderer.Material = Apparition;
            renderer.Shadows = ShadowCasting.Off;
        }

        return root.With(new GameAIPlayback
        {
            boostShockwave = RacerEffects.SonicBoom(root),
            anim = body.Animation,
            scoreKeeper = root.Add(new ScoreKeeper()),
        });
    }

    private static (SceneObject Root, RacerBody Body) Racer()
    {
        var root = new SceneObject("Racer");
        RacerBody body = Avatars.Racer(root);
        Player player =
            root.Add(new Player { charAnim = body.Animation, charRenderers = [.. body.Renderers], useSkyManager = true });
        RacerEffects.Trails(body.AddWingLine(), player);
        return (root, body);
    }

    /// <summary>Out from the plank and down the cliff. A bot moves the far end to the start of its own line.</summary>
    private static NormalisedSpline LaunchPath(SceneObject bot)
    {
        SceneObject holder = bot.AddChild("LaunchPath");
        BezierSpline dive = holder.Add(new BezierSpline
        {
            points = [Vector3.Zero, new(0f, -50f, 36f), new(0f, -195f, 92f), new(0f, -283f, 139f)],
        });
        NormalisedSpline path = holder.Add(new NormalisedSpline { baseSpline = dive });
        path.CreateNormaliseCurve();
        return path;
    }
}
