/*
 * Sets up the fire as one object with children: a solid hearth, a looping crackle, flames, sparks
 * and a flickering light. It stands 1.2 m forward of the camp's origin, which is the point the
 * racers' places are measured from. Hearth makes the mesh, and Flames and Sparks only describe
 * emitters that Build then attaches.
 */
namespace Varo.Content.Camp;

/// <summary>The fire in the middle of the camp.</summary>
internal static class Campfire
{
    private const int STONES = 11;
    private const int LOGS = 5;

    public static void Build(SceneObject camp)
    {
        SceneObject fire = camp.AddChild("Campfire", Vector3.Forward * 1.2f).ShowSolid(Hearth());
        SoundSource crackle = fire.Voice(range: 25f);
        (crackle.Clip, crackle.Output) = (AudioManager.Instance.GetClip("Ambiance_Campfire"), Mixers.Flight.FindGroup("3D"));
        // Voice hands out sources that do not play when enabled, so the fire has to ask for it.
        crackle.Loop = crackle.PlayOnEnable = true;

        SceneObject flames = fire.AddChild("Flames", Vector3.Up * 0.15f);
        // Turns the cone to point upward. The sparks are a child of this object and rise only
        // because they share its turn.
        flames.Forward = Vector3.Up;
        flames.Add(Flames());
        flames.AddChild("Sparks").Add(Sparks());
        fire.AddChild("Glow", Vector3.Up * 0.9f)
            .With(new Light { Type = LightType.Point, Colour = Colour.Hex(0xFF9A45), Intensity = 0.8f, Range = 9f })
            .With(new PointLightFlicker { speed = 0.6f, noise = 0.3f, flickerMin = 0.7f, movement = 0.06f });
    }

    private static MeshBuilder Hearth()
    {
        var mesh = new MeshBuilder().Lathe(10, CampLook.Charcoal, (0.62f, 0f), (0.4f, 0.05f), (0f, 0.07f));
        for (int stone = 0; stone < STONES; stone++)
        {
            // Eleven stones stand about 33 degrees apart, just outside the rim of the ash at 0.62.
            // Their heights cycle through 0.13, 0.15 and 0.17, and neighbours differ even where
            // the ring closes, from stone 10 back to stone 0.
            mesh.At(Vector3.Zero, Vector3.Up * (360f * stone / STONES))
                .Ball(new Vector3(0f, 0.07f, 0.68f), new Vector3(0.2f, 0.13f + 0.02f * (stone % 3), 0.15f), Colour.Hex(0x8B8D92), sides: 6);
        }

        for (int log = 0; log < LOGS; log++)
        {
            // Five logs, 72 degrees apart, lean inward from 0.45 out to almost the middle at a
            // height of 0.42. The small sideways offset lets them pass one another at the top.
            mesh.At(Vector3.Zero, Vector3.Up * (360f * log / LOGS))
                .Beam(new Vector3(0.05f, 0.05f, 0.45f), new Vector3(0.03f, 0.42f, 0.04f), 0.06f, CampLook.Bark.Shaded(0.7f));
        }

        // Done once the ash, stones and logs are all in the mesh, so that they weather alike.
        return mesh.Roughen(0.025f, 0.2f).Mottle(0.1f);
    }

    /// <summary>
    /// About 18 flames live at a time, 26 a second for 0.7 seconds on average. They fade in over
    /// the first 12 percent, so none pops up, and the negative cone angle draws them together
    /// toward a tip.
    /// </summary>
    private static ParticleEmitter Flames() => new()
    {
        Material = new Material(Shaders.Unlit) { Texture = AirLook.Picture(32, 32, TextureWrap.Clamp, Tongue), Blend = BlendMode.Alpha, Cull = CullMode.None },
        ColourOverLife = new Gradient(
            (0f, Colour.Hex(0xFFF2A8, 0f)), (0.12f, Colour.Hex(0xFFDD55)), (0.5f, Colour.Hex(0xFF8A1F, 0.9f)), (1f, Colour.Hex(0xE0351A, 0f))),
        SizeOverLife = Curve.Linear((0f, 0.8f), (0.25f, 1f), (1f, 0.3f)),
        Rate = 26f,
        Lifetime = new FloatRange(0.55f, 0.85f),
        Speed = new FloatRange(0.5f, 0.9f),
        Size = new FloatRange(0.25f, 0.38f),
        Height = new FloatRange(0.45f, 0.65f),
        Roll = new FloatRange(-10f, 10f),
        Shape = ParticleShape.Cone,
        ShapeScale = new Vector3(0.5f),
        ConeAngle = -14f,
    };

    /// <summary>
    /// Faster and longer lived than the flames, so they climb out above them, and the positive
    /// angle spreads them outward.
    /// </summary>
    private static ParticleEmitter Sparks() => new()
    {
        Material = AirLook.Glow(AirLook.Spot),
        Colour = Colour.Hex(0xFFB347),
        ColourOverLife = AirLook.InAndOut,
        Rate = 5f,
        Lifetime = new FloatRange(0.8f, 1.4f),
        Speed = new FloatRange(0.7f, 1.1f),
        Size = 0.04f,
        Noise = 6f,
        Shape = ParticleShape.Cone,
        ShapeScale = new Vector3(0.4f),
        ConeAngle = 12f,
    };

    // Round below and pointed above.
    private static float Tongue(float u, float v) =>
        AirLook.Smooth(6f * (1.25f * MathF.Sqrt(v) * (1f - v) - MathF.Abs(u - 0.5f)));
}
