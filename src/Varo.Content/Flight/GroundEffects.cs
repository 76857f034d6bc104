/*
 * Builds the dust, the leaves and the blob shadow of a low flight. Each method adds its objects
 * under the given parent and a component that runs them, and RaceFlyer calls them once the flyer
 * and its contact probe exist. Dust and leaves start hidden with a rate of 0, so nothing appears
 * until they are set off; the shadow is added only under static lighting.
 */
namespace Varo.Content.Flight;

/// <summary>What a low pass stirs up: dust from the ground and leaves from the trees.</summary>
internal static class GroundEffects
{
    /// <summary>By map: pollen, snow, red dust, mist and ash.</summary>
    private static readonly int[] DustColours = [0xE4EFC0, 0xFFFFFF, 0xE8B078, 0xE2EBEA, 0xD9D2C2];

    public static ProximityGroundParticles Dust(SceneObject body)
    {
        SceneObject dust = body.AddChild("GroundDust");
        Material material = AirLook.Vapour(AirLook.Spot);
        // The emitters keep the order of DustColours, one for each map, so a colour inserted
        // midway shifts the dust of the maps after it.
        return dust.Add(new ProximityGroundParticles
        {
            _particles = [.. DustColours.Select(colour => dust.AddChild("Dust").Hidden().Add(Specks(material, colour)))],
        });
    }

    public static void Leaves(SceneObject view, FXCollisions contacts)
    {
        // Positive inside a pointed leaf, a quarter of the picture to each side at mid-height and
        // closing at both ends. The factor 24 takes the edge from 0 to 1 within about 1.3 of the
        // 32 pixels.
        Texture leaf = AirLook.Picture(32, 32, TextureWrap.Clamp, (u, v) => (v * (1f - v) - MathF.Abs(u - 0.5f)) * 24f);
        SceneObject burst = view.AddChild("Leaves", Vector3.Forward * 2.5f).Hidden();
        // Half a turn points the cone back at the eyes, so the leaves fly past the viewer.
        burst.LocalAngles = new Vector3(0f, 180f, 0f);
        ParticleEmitter leaves = burst.Add(new ParticleEmitter
        {
            Material = AirLook.Vapour(leaf),
            Colour = Colour.Hex(0x4C8A3A),
            Rate = 0f,
            Burst = 60,
            Loops = false,
            Lifetime = new FloatRange(0.4f, 0.9f),
            Speed = new FloatRange(2f, 7f),
            Size = new FloatRange(0.1f, 0.22f),
            Roll = new FloatRange(0f, 360f),
            Spin = new FloatRange(-600f, 600f),
            Shape = ParticleShape.Cone,
            ShapeScale = new Vector3(2f),
            ConeAngle = 35f,
            Space = ParticleSpace.Local,
        });
        view.Add(new TreeCollisionParticles { particles = leaves, collisions = contacts });
    }

    /// <summary>Stands in for the sun's shadow where the lighting is baked.</summary>
    public static void Shadow(SceneObject body)
    {
        SceneObject blob = body.AddChild("BlobShadow");
        blob.LocalScale = new Vector3(3f);
        blob.Show(Mesh.Quad, AirLook.Vapour(AirLook.Spot)).Material!.Colour = Colour.Black.WithAlpha(0.5f);
        body.Add(new BlobShadowCaster { blobShadowTF = blob });
    }

    /// <summary>They come up from below and ahead, against a flight path that falls about 25 degrees under the nose.</summary>
    private static ParticleEmitter Specks(Material material, int colour) => new()
    {
        Material = material,
        Colour = Colour.Hex(colour, 0.7f),
        ColourOverLife = AirLook.InAndOut,
        Rate = 0f,
        MaxParticles = 60,
        Lifetime = 0.35f,
        Speed = 0f,
        Drift = new Vector3(0f, 13f, -28f),
        Size = new FloatRange(0.04f, 0.12f),
        Shape = ParticleShape.Box,
        ShapePosition = new Vector3(0f, -7.5f, 10f),
        ShapeScale = new Vector3(10f, 2f, 3f),
        Space = ParticleSpace.Local,
        Facing = ParticleFacing.Stretched,
        StretchPerSpeed = 0.012f,
    };
}
