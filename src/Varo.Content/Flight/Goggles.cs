/*
 * Builds the layers that lie over the view. The Add methods hang the frame, the blackout and the
 * vignette on the eye while the rig is built, whereas Water, Frost and Dust are templates whose
 * builders make an overlay together with the component that drives it. Screen-space layers get
 * their material from OnLens and their shape from Outline, in shares of the picture, where 0.5 is
 * its edge. The render queues decide what covers what: water lies lowest, then crust, then the
 * frame, with the blackout last.
 */
namespace Varo.Content.Flight;

/// <summary>What lies between the eyes and the world: the goggles, whatever gathers on them, and the vignettes.</summary>
public static class Goggles
{
    /// <summary>Covers the HUD, except for what is given a higher order.</summary>
    public const int BLACKOUT_ORDER = 5;

    /// <summary>
    /// Finer than the 32 steps of the round vignette, because an Outline makes its whole turn
    /// within a short stretch at each corner.
    /// </summary>
    private const int SIDES = 96;

    /// <summary>At this distance the drops' few millimetres and their patch of 30 cm suit the picture.</summary>
    public const float LENS_METRES = 0.12f;

    /// <summary>In flight the rain lands on only 15 cm, which fill the picture from here.</summary>
    private const float RAIN_METRES = 0.075f;

    // Over the world and under the HUD, in this order.
    private const int WATER_QUEUE = RenderQueue.Overlay - 40;
    private const int CRUST_QUEUE = RenderQueue.Overlay - 30;
    private const int FRAME_QUEUE = RenderQueue.Overlay - 20;

    public static Template Water { get; } = new("GoggleWater", BuildWater);

    public static Template Frost { get; } = new("GoggleFrost", () =>
    {
        var frost = new SceneObject("Frost");
        return frost.With(new GoggleSpeedEffect { mat = Crust(frost, Colour.Hex(0xE6F4FF), FrostGrain) });
    });

    public static Template Dust { get; } = new("GoggleDust", () =>
    {
        var dust = new SceneObject("Dust");
        return dust.With(new GoggleDustEffect
        {
            mat = Crust(dust, Colour.Hex(0xD9A46B), DustGrain),
            alphaTimeCurve = Curve.Linear((0.2f, 0.3f), (0.35f, 0.9f), (0.7f, 0.9f), (0.85f, 0.3f)),
        });
    });

    public static void AddFrame(SceneObject eye)
    {
        Colour shell = Theme.Ink.Shaded(0.7f);
        // The sides of these outlines lie beyond the picture's edge at 0.5, so the frame shows
        // only in the corners. On the diagonal an outline reaches about 0.906 of its half width
        // each way: the lit line at 0.5335 passes through 0.483, inside the corner, and the last
        // loop at 0.65 reaches 0.589, which covers it.
        Mesh rim = AirLook.Loops(
            SIDES,
            (Outline(0.515f), shell.WithAlpha(0f)),
            (Outline(0.532f), shell.WithAlpha(0.3f)),
            (Outline(0.5335f), Theme.ControlLit),
            (Outline(0.537f), shell),
            (Outline(0.65f), shell));
        SceneObject frame = eye.AddChild("Goggles");
        frame.Show(rim, OnLens("GoggleFrame", FRAME_QUEUE));
        eye.Add(new GoggleToggle { goggles = frame });
    }

    /// <summary>The cover that goes black at a crash.</summary>
    public static void AddBlackout(SceneObject eye)
    {
        Material black = OnLens("Blackout", RenderQueue.Overlay);
        black.Colour = Colour.Black;
        eye.AddChild("FadeToBlack").Hidden().Show(Mesh.Quad, black).SortingOrder = BLACKOUT_ORDER;
    }

    /// <summary>The comfort vignette, which the flyer scales. On a screen it only has to hint at a tunnel.</summary>
    public static void AddViewRestrictor(SceneObject eye)
    {
        Colour shade = Theme.Ink.WithAlpha(0.3f);
        // Seen from 0.2 m, the clear middle of radius 0.68 spans about 74 degrees to each side at
        // full scale. Scaled to 0.3 its radius is 0.204, and the shade begins at about 46 degrees.
        Mesh ring = AirLook.Loops(
            32, (AirLook.Circle(0.68f), shade.WithAlpha(0f)), (AirLook.Circle(1.3f), shade), (AirLook.Circle(4f), shade));
        // Without the ScreenSpace of OnLens the ring keeps its place and size in the view, which
        // the scaling relies on.
        var material = new Material(Shaders.UI) { Blend = BlendMode.Alpha, Cull = CullMode.None, Queue = CRUST_QUEUE };
        eye.AddChild("ViewRestrictor", Vector3.Forward * 0.2f).Show(ring, material);
    }

    /// <summary>A rectangle with round corners, given by half its width as a share of the picture.</summary>
    private static Func<float, Vector2> Outline(float half) => angle =>
    {
        const float SQUARENESS = 7f;
        (float sin, float cos) = MathF.SinCos(angle);
        // A superellipse: the reach is 1 along the axes and about 1.28 on the diagonal, where a
        // true square would have 1.41. Sine and cosine are never both 0, so the sum under the
        // negative power stays above 0.
        float reach = MathF.Pow(MathF.Pow(MathF.Abs(cos), SQUARENESS) + MathF.Pow(MathF.Abs(sin), SQUARENESS), -1f / SQUARENESS);
        return new Vector2(cos, sin) * (half * reach);
    };

    internal static Material OnLens(string shader, int queue) =>
        new(shader) { Blend = BlendMode.Alpha, Cull = CullMode.None, ScreenSpace = true, Queue = queue };

    private static Material Crust(SceneObject overlay, Colour colour, Func<float, float, float> grain)
    {
        Material material = OnLens("LensCrust", CRUST_QUEUE);
        // The picture is 16:9, and the grains multiply u by 16 and v by 9 to match, so their noise
        // is not stretched.
        material.Texture = AirLook.Picture(512, 288, TextureWrap.Clamp, grain);
        // The middle of the view has no mesh at all. Opacity grows from 0.41 to 0.56, so at the
        // middle of a side, where the picture ends at 0.5, it has come to 0.09 / 0.15 = 60
        // percent, before the grain.
        overlay.Show(AirLook.Loops(SIDES, (Outline(0.41f), colour.WithAlpha(0f)), (Outline(0.56f), colour)), material);
        return material;
    }

    private static float FrostGrain(float u, float v)
    {
        var at = new Vector2(u * 16f, v * 9f);
        // Folding the noise at 0 turns its zero crossings into thin bright ridges.
        float needles = 1f - MathF.Abs(new Noise(1).At(at * 2.5f) + 0.5f * new Noise(2).At(at * 7f));
        // The cube narrows the ridges: on a crossing they add 0.55, but where the folded noise is
        // 0.5 only 0.55 * 0.125 = 0.07. The clamp keeps noise beyond 1 from subtracting. The last
        // term varies the cover in broad patches.
        return 0.55f * MathF.Pow(Maths.Clamp01(needles), 3f) + 0.25f + 0.3f * new Noise(3).At(at * 0.7f);
    }

    private static float DustGrain(float u, float v)
    {
        var at = new Vector2(u * 16f, v * 9f);
        // A broad, uneven film with fine specks on it. The speck term's argument passes 0 at a
        // noise of 0.27 and 1 at 0.6, so only the peaks of the fine noise stand out.
        return 0.4f + 0.3f * new Noise(4).At(at * 0.6f) + 0.5f * AirLook.Smooth(new Noise(5).At(at * 9f) * 3f - 0.8f);
    }

    private static SceneObject BuildWater()
    {
        var water = new SceneObject("Water");
        Material drop = Refracting(Texture.Generate(32, 32, Drop), distortion: 0.09f, whiteness: 0.4f);
        ScreenRainMobile rain = water.Add(
            new ScreenRainMobile { dynamic = Drops(water, "Running", drop), simple = Drops(water, "Clinging", drop) });
        (rain.dynamic.Facing, rain.dynamic.StretchPerSpeed) = (ParticleFacing.Stretched, 0.015f);

        Material sheet = Refracting(Texture.Generate(384, 128, SheetOfWater), distortion: 0f, whiteness: 0.45f);
        SceneObject plane = water.AddChild("WaterfallPlane", Vector3.Forward * LENS_METRES).Hidden();
        plane.LocalScale = new Vector3(0.45f, 0.56f, 1f);
        plane.Show(Mesh.Quad, sheet);
        return water.With(new ScreenWaterfall
        {
            screenRain = rain,
            waterfallPlane = plane,
            mat = sheet,
            wfMovement = Curve.Smooth((0f, 0.3f), (0.08f, 0.55f), (0.4f, 0.95f), (1f, 1f)),
            wfAlpha = Curve.Linear((0f, 0.55f), (0.2f, 0.25f), (0.7f, 0f)),
        });
    }

    /// <summary>
    /// At a rate of 0 the emitter releases nothing by itself; ScreenRainMobile is handed both
    /// emitters. A drop stays opaque for 60 percent of its life and then fades.
    /// </summary>
    public static ParticleEmitter Drops(SceneObject water, string name, Material material) =>
        water.AddChild(name, Vector3.Forward * RAIN_METRES).Add(new ParticleEmitter
        {
            Material = material,
            ColourOverLife = new Gradient((0.6f, Colour.White), (1f, Colour.White.WithAlpha(0f))),
            Rate = 0f,
            Speed = 0f,
            MaxParticles = 60,
            Shape = ParticleShape.Box,
            ShapeScale = new Vector3(0.3f, 0.17f, 0f),
            Space = ParticleSpace.Local,
        });

    public static Material Refracting(Texture bends, float distortion, float whiteness) =>
        new Material(Shaders.Refract) { Texture = bends, Blend = BlendMode.Alpha, Cull = CullMode.None, Queue = WATER_QUEUE }
            .Set("_Distortion", distortion)
            .Set("_Colorintensity", whiteness);

    /// <summary>A small lens, which turns what is behind it upside down.</summary>
    public static Colour Drop(float u, float v) => new(1f - u, 1f - v, 0f, AirLook.Smooth((1f - AirLook.FromMiddle(u, v)) * 4f));

    public static Colour SheetOfWater(float u, float v)
    {
        // On the plane of 0.45 by 0.56 a noise cell is about 9 mm wide and 51 mm tall, which draws
        // the ripples out into streaks that run downwards.
        var at = new Vector2(u * 48f, v * 11f);
        // Falls from 1 at mid-height to 0 at the top and bottom. The wobble is sampled at a fixed
        // Y, so it shifts the border of a whole column and does not pit the sheet.
        float edge = 1f - MathF.Abs(2f * v - 1f) + 0.12f * new Noise(8).At(at with { Y = 0f });
        // Moves signed noise to around 0.5, because a colour channel cannot hold a negative bend.
        Vector2 bend = new Vector2(new Noise(6).At(at), new Noise(7).At(at)) * 0.5f + new Vector2(0.5f);
        return new Colour(bend.X, bend.Y, 0f, AirLook.Smooth(edge * 5f - 0.7f));
    }
}
