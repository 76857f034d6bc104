namespace Varo.Content.Flight;

/// <summary>A column of rising air, shown by the motes that it carries up.</summary>
internal static class Thermal
{
    private const float RADIUS_METRES = 60f;
    private const float HEIGHT_METRES = 200f;
    private const float RISE_SECONDS = 6f;

    /// <summary>How long a haze puff takes to climb the column, which sets how fast the air is seen to rise.</summary>
    private const float PUFF_RISE_SECONDS = 40f;

    private const float PUFFS_PER_HUNDRED_METRES = 0.5f;

    /// <summary>The cloud that the rising air builds at its top, which pilots look for.</summary>
    private const int CAP_PUFFS = 28;

    private const float CAP_SECONDS = 60f;

    private static Material Mote => field ??= AirLook.Vapour(AirLook.Spot);

    private static Material Haze => field ??= AirLook.Vapour(AirLook.Puff);

    private static Material Warmth =>
        field ??= new Material(Shaders.Unlit) { Blend = BlendMode.Alpha, Cull = CullMode.None }.Set("_Daylight", 1f);

    /// <summary>Warm roofs send the air up through the line that leads over them.</summary>
    public static void RaiseOverVillage(Site site, Gully gully)
    {
        if (gully.Landmark == Landmark.Village)
        {
            Vector3 roofs = Landform.ShelfUnder(site.Design.Net, gully).Centre;
            site.Add("Thermal", new Pose(roofs, Quaternion.Identity), foot => Add(foot, RADIUS_METRES, HEIGHT_METRES));
        }
    }

    /// <summary>
    /// A column whose foot is at a point and whose top is at a height above the sea, hazed over its whole height so that a
    /// pilot finds it from kilometres away.
    /// </summary>
    public static SceneObject RiseAt(SceneObject parent, Vector3 foot, float topMetres, float radiusMetres)
    {
        SceneObject column = parent.AddChild("Thermal", foot);
        float height = topMetres - foot.Y;
        Add(column, radiusMetres, height);
        AddHaze(column, radiusMetres, height);
        AddCap(column, radiusMetres, height);
        AddShimmer(column, radiusMetres, height);
        return column;
    }

    private static void Add(SceneObject foot, float radius, float height)
    {
        foot.Layer = Layers.FlightVolumes;
        foot.Add(new CapsuleCollider { Radius = radius, Height = height, Centre = Vector3.Up * (height / 2f), IsTrigger = true });
        foot.Add<ThermalTrigger>();

        SceneObject motes = foot.AddChild("Motes", Vector3.Up * (height * 0.4f));
        motes.Layer = Layers.SmallScenery;
        motes.Add(new ParticleEmitter
        {
            Material = Mote,
            Colour = Colour.Hex(0xFFF1D0, 0.55f),
            ColourOverLife = AirLook.InAndOut,
            Rate = 14f,
            Prewarm = true,
            Lifetime = RISE_SECONDS,
            Speed = 0f,
            Drift = Vector3.Up * (height * 0.2f / RISE_SECONDS),
            Size = new FloatRange(0.4f, 0.8f),
            Shape = ParticleShape.Box,
            ShapeScale = new Vector3(radius * 1.6f, height * 0.8f, radius * 1.6f),
            Space = ParticleSpace.Local,
            Facing = ParticleFacing.Stretched,
            StretchPerSpeed = 1.5f,
        });
    }

    /// <summary>Warm, soft puffs that climb the column slowly: faint up close, and a pale pillar against the sea from afar.</summary>
    private static void AddHaze(SceneObject foot, float radius, float height)
    {
        SceneObject haze = foot.AddChild("Haze", Vector3.Up * (height * 0.08f));
        haze.Add(new ParticleEmitter
        {
            Material = Haze,
            Colour = Colour.Hex(0xFFF3DC, 0.3f),
            ColourOverLife = AirLook.InAndOut,
            Rate = height / 100f * PUFFS_PER_HUNDRED_METRES,
            Prewarm = true,
            Lifetime = PUFF_RISE_SECONDS,
            Speed = 0f,
            Drift = Vector3.Up * (height * 0.85f / PUFF_RISE_SECONDS),
            Size = new FloatRange(radius * 0.5f, radius * 0.8f),
            Spin = new FloatRange(-0.1f, 0.1f),
            Shape = ParticleShape.Box,
            ShapeScale = new Vector3(radius, height * 0.1f, radius),
            Space = ParticleSpace.Local,
        });
    }

    /// <summary>A heap of cloud over the column, wider than it, that marks it from the far side of the island.</summary>
    private static void AddCap(SceneObject foot, float radius, float height)
    {
        SceneObject cap = foot.AddChild("Cap", Vector3.Up * height);
        cap.Add(new ParticleEmitter
        {
            Material = Haze,
            Colour = Colour.Hex(0xFFFFFF, 0.85f),
            ColourOverLife = AirLook.InAndOut,
            Rate = CAP_PUFFS / CAP_SECONDS,
            Prewarm = true,
            Lifetime = CAP_SECONDS,
            Speed = 0f,
            Drift = Vector3.Up * 0.3f,
            Size = new FloatRange(radius * 0.9f, radius * 1.5f),
            Spin = new FloatRange(-0.02f, 0.02f),
            Shape = ParticleShape.Box,
            ShapeScale = new Vector3(radius * 2.2f, radius * 0.5f, radius * 2.2f),
            Space = ParticleSpace.Local,
        });
    }

    /// <summary>The warm air itself, a faint golden pillar that widens as it rises.</summary>
    private static void AddShimmer(SceneObject foot, float radius, float height)
    {
        Mesh pillar = new Kit.MeshBuilder()
            .Lathe(24, Colour.Hex(0xFFD890, 0.1f), (radius * 0.8f, 0f), (radius, height * 0.6f), (radius * 1.1f, height))
            .ToMesh();
        foot.AddChild("Shimmer").Show(pillar, Warmth);
    }
}
