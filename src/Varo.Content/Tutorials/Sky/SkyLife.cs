namespace Varo.Content.Tutorials;

/// <summary>What drifts in the air of the tutorial, where no ground is near enough to give a sense of depth or speed.</summary>
internal static class SkyLife
{
    /// <summary>Ice crystals that glint around a player who has not set off yet.</summary>
    public static ParticleEmitter Motes() => new SceneObject("Motes") { Position = new Vector3(0f, 0f, 14f) }.Add(new ParticleEmitter
    {
        Material = AirLook.Glow(AirLook.Spot),
        Shape = ParticleShape.Box,
        ShapeScale = new Vector3(40f, 22f, 18f),
        Rate = 9f,
        Lifetime = new FloatRange(5f, 9f),
        Speed = 0f,
        Size = new FloatRange(0.04f, 0.11f),
        Drift = new Vector3(0.5f, 0.15f, -0.2f),
        Colour = Colour.Hex(0xFFE9C4, 0.7f),
        ColourOverLife = AirLook.InAndOut,
        Prewarm = true,
        PlayOnEnable = true,
    });

    /// <summary>Shreds of cloud that appear down the glide and rush past.</summary>
    /// <param name="flyer">They appear ahead of it.</param>
    /// <param name="air">They stay where they are in this.</param>
    public static SceneObject Wisps(SceneObject flyer, SceneObject air) =>
        flyer.AddChild("Wisps", new Vector3(0f, -150f, 260f)).With(new ParticleEmitter
        {
            Material = AirLook.Vapour(AirLook.Puff),
            Shape = ParticleShape.Box,
            ShapeScale = new Vector3(420f, 240f, 60f),
            CustomSpace = air,
            Rate = 5f,
            Lifetime = 4.5f,
            Speed = 0f,
            Size = new FloatRange(22f, 50f),
            Roll = new FloatRange(0f, 360f),
            Colour = Colour.White.WithAlpha(0.3f),
            ColourOverLife = AirLook.InAndOut,
            PlayOnEnable = true,
        });
}
