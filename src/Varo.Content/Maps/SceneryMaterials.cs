namespace Varo.Content.Maps;

/// <summary>The materials of a map. Apart from bands of rock and water, their colours are in the meshes.</summary>
public sealed class SceneryMaterials(MapDesign design)
{
    /// <summary>
    /// How much of a facet's colour is its own. Colours blended across facets read as a blurred picture close by; the little
    /// that is blended with the neighbours, more on some crags than on others, blunts ragged borders.
    /// </summary>
    private const float FACET_SHARE = 0.9f;

    /// <summary>
    /// How far that share falls on some crags. Much further, and where grass meets rock the crags that keep little of their
    /// own colour are smears of grey-green, which read close by as a blurred picture.
    /// </summary>
    private const float RAGGED_BORDERS = 0.5f;

    /// <summary>How much of a far facet's own tilt shows in its light: enough to part a ridge from the one behind it.</summary>
    private const float FAR_FACET_LIGHT = 0.35f;

    public Material Terrain => field ??= Stone();

    /// <summary>
    /// The true ground where it is drawn behind everything near, beyond the view distance. Its coarse facets stand far out of
    /// the rounded surface, so bands taken on that surface zigzag across them like chevrons; lit and banded facet by facet,
    /// they run level.
    /// </summary>
    public Material FarGround => field ??= Stone(RenderQueue.Backdrop).Set("_Faceted", 1f).Set("_StrataSway", 0f);

    /// <summary>Far ranges keep whole facets of one colour, lit mostly by the rounded land, without crags.</summary>
    public Material Backdrop => field ??= Stone(RenderQueue.Backdrop)
        .Set("_FlatColour", 1f).Set("_FacetLight", FAR_FACET_LIGHT).Set("_CragTilt", 0f).Set("_RaggedBorders", 0f).Set("_Slivers", 0f).Set("_StrataSway", 0f);

    /// <summary>What the far land around the backdrop draws differently with the backdrop's material.</summary>
    public ShaderProperties? Horizon => design.Strata is { } strata ? field ??= new ShaderProperties().Set("_StrataMetres", strata.FarMetres) : null;

    /// <summary>What the land itself is drawn with, near and far.</summary>
    public Material[] Ground => [Terrain, FarGround, Backdrop];

    public Material Solid { get; } = new(Shaders.Lit);

    public Material Foliage { get; } = new(Shaders.Foliage);

    /// <summary>For banks that lie on the slopes, a few times wider than they are deep.</summary>
    public Material Mist { get; } = new Material("Mist") { Blend = BlendMode.Alpha }.Set("_Flatness", 0.7f);

    /// <summary>For what must be seen from one end of the map to the other.</summary>
    public Material FarMist { get; } = new Material("Mist") { Blend = BlendMode.Alpha, Queue = RenderQueue.Backdrop + 1 }.Set("_Fog", 0.75f);

    /// <summary>The soft dark patch under a stone.</summary>
    public Material ContactShadow { get; } = new Material(Shaders.Unlit)
    {
        Texture = Flight.AirLook.Spot,
        Colour = Colour.Black.WithAlpha(0.5f),
        Blend = BlendMode.Alpha,
        Cull = CullMode.None,
    };

    public Material Lava { get; } = new(Shaders.Lava);

    public Material Still => field ??= new Material(Shaders.Water) { Colour = design.Waters.Deep }.Set("_ShalowColor", design.Waters.Shallow);

    public Material Falling { get; } = new Material(Shaders.Waterfall) { Blend = BlendMode.Alpha, Cull = CullMode.None }.Set("_Fraying", 1f);

    public Material Running => field ??= new Material(Shaders.Waterfall)
    {
        Colour = Maths.Lerp(design.Waters.Shallow, Colour.White, 0.55f),
        Blend = BlendMode.Alpha,
        Cull = CullMode.None,
    }.Set("_Strands", 3f);

    private Material Stone(int queue = RenderQueue.Opaque) => (design.Strata is { } strata
        ? new Material("Strata") { Queue = queue }.Set("_Strata", strata.Bands)
            .Set("_StrataMetres", strata.Metres).Set("_StrataSway", strata.Sway)
        : new Material(Shaders.Terrain) { Queue = queue }).Set("_FlatColour", FACET_SHARE).Set("_RaggedBorders", RAGGED_BORDERS)
        .Set("_CragTilt", design.CragTilt).Set("_NearCrags", design.NearCrags);
}
