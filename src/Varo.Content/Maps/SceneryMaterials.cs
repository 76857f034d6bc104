namespace Varo.Content.Maps;

/// <summary>The materials that all maps share; their colours are in the meshes.</summary>
internal static class SceneryMaterials
{
    public static Material Terrain { get; } = new Material(Shaders.Terrain).Set("_FlatColour", 1f);

    /// <summary>Never quite lost in the haze, so that the furthest ranges still stand against the sky.</summary>
    public static Material Backdrop { get; } =
        new Material(Shaders.Terrain) { Queue = RenderQueue.Backdrop }.Set("_FlatColour", 1f).Set("_Fog", 0.93f);

    public static Material Solid { get; } = new(Shaders.Lit);

    public static Material Foliage { get; } = new(Shaders.Foliage);

    public static Material Cloud { get; } = new Material(Shaders.Lit).Set("_Rim", Colour.White.Shaded(0.25f));

    public static Material Lava { get; } = new(Shaders.Lava);

    public static Material For(Touch touch) => touch switch
    {
        Touch.Leaves => Foliage,
        _ => Solid,
    };

    public static Material Still(Waters waters) => new Material(Shaders.Water) { Colour = waters.Deep }.Set("_ShalowColor", waters.Shallow);

    public static Material Falling(Colour colour) => new(Shaders.Waterfall) { Colour = colour, Blend = BlendMode.Alpha, Cull = CullMode.None };
}
