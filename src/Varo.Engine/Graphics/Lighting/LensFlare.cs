namespace Varo.Engine.Graphics;

/// <summary>A picture of glare, added to the sky where the sun stands.</summary>
/// <param name="size">Its width as seen from one metre away.</param>
public sealed class LensFlare(Texture glare, Colour colour, float size)
{
    public float Size { get; } = size;

    internal Material Material { get; } = new Material(Shaders.Unlit)
    {
        Texture = glare,
        Colour = colour,
        Blend = BlendMode.Additive,
        Cull = CullMode.None,
        Queue = RenderQueue.Sky,
    }.Set("_Fog", 0f);
}
