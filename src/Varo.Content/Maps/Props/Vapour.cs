namespace Varo.Content.Maps;

/// <summary>Mist, dust and smoke, as soft banks that one can fly through.</summary>
internal static class Vapour
{
    private const float SEEN_TO = 3200f;

    private static readonly Mesh Bank = new MeshBuilder().Ball(Vector3.Zero, Vector3.One, Colour.White, sides: 10).ToMesh();

    /// <summary>Banks that lie on the slopes.</summary>
    /// <param name="colour">Its alpha is the thickness of a bank.</param>
    /// <param name="spread">How far to both sides of the map's middle they lie, in metres.</param>
    public static void Scatter(Site site, int count, Colour colour, float spread = 1200f)
    {
        var random = new RandomSequence(count);
        Add(site, "Mist", site.Design.Materials.Mist, SEEN_TO, [.. Enumerable.Range(0, count).Select(_ =>
        {
            (float x, float z) = (random.Range(-spread, spread), random.Range(700f, 7500f));
            Vector3 size = new Vector3(random.Range(1.1f, 1.9f), 0.42f, random.Range(0.9f, 1.4f)) * random.Range(75f, 135f);
            Vector3 centre = site.Ground.Under(new Vector3(x, 0f, z)) + Vector3.Up * size.Y * 1.5f;
            return new MeshInstance(centre, Quaternion.FromAngles(16f, 0f, 0f), size, colour);
        })]);
    }

    /// <summary>A volcano's smoke, glowing at the vent and leaning with the wind.</summary>
    public static void Plume(Site site, Vector3 vent)
    {
        const int PUFFS = 22;
        var random = new RandomSequence(PUFFS);
        var colours = new Gradient((0f, new Colour(1.6f, 0.55f, 0.15f, 0.9f)), (0.22f, Colour.Hex(0x5A4A4C, 0.9f)), (1f, Colour.Hex(0xB9B2B4, 0.6f)));
        Add(site, "Smoke", site.Design.Materials.FarMist, float.MaxValue, [.. Enumerable.Range(0, PUFFS).Select(i => (float)i / PUFFS).Select(t =>
        {
            float radius = 135f + 230f * t;
            Vector3 centre = vent + new Vector3(900f * t * t, 1500f * t, 300f * t) + random.InUnitSphere() * radius * 0.45f;
            return new MeshInstance(centre, Quaternion.Identity, radius, colours.Evaluate(t));
        })]);
    }

    private static void Add(Site site, string name, Material material, float seenTo, MeshInstance[] banks) => site.Add(name, Pose.Identity, vapour =>
        vapour.Add(new InstancedRenderer
        {
            Levels = [new DetailLevel(Bank, seenTo)],
            Instances = banks,
            Material = material,
            Shadows = ShadowCasting.Off,
        }));
}
