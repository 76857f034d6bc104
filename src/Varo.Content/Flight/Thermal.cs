namespace Varo.Content.Flight;

/// <summary>A column of rising air, shown by the motes that it carries up.</summary>
internal static class Thermal
{
    private const float RADIUS_METRES = 60f;
    private const float HEIGHT_METRES = 200f;
    private const float RISE_SECONDS = 6f;

    private static Material Mote => field ??= AirLook.Vapour(AirLook.Spot);

    /// <summary>Warm roofs send the air up through the line that leads over them.</summary>
    public static void RaiseOverVillage(Site site, Gully gully)
    {
        if (gully.Landmark == Landmark.Village)
        {
            Vector3 roofs = Landform.ShelfUnder(site.Design.Net, gully).Centre;
            site.Add("Thermal", new Pose(roofs, Quaternion.Identity), foot => Add(foot, RADIUS_METRES, HEIGHT_METRES));
        }
    }

    /// <summary>A column of the usual size whose foot is at a point.</summary>
    public static void RiseAt(SceneObject parent, Vector3 foot) =>
        Add(parent.AddChild("Thermal", foot), RADIUS_METRES, HEIGHT_METRES);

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
}
