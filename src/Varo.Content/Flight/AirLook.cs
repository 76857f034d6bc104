namespace Varo.Content.Flight;

/// <summary>The colours, pictures and shapes of moving air.</summary>
internal static class AirLook
{
    public static readonly Colour Boost = Colour.Hex(0x5FE1FF);
    public static readonly Colour Charge = Colour.Hex(0xFFB340);

    /// <summary>Keeps particles from popping in and out.</summary>
    public static readonly Gradient InAndOut = new(
        (0f, Colour.White.WithAlpha(0f)), (0.25f, Colour.White), (0.7f, Colour.White), (1f, Colour.White.WithAlpha(0f)));

    /// <summary>A soft dot, and when stretched a streak with pointed ends.</summary>
    public static Texture Spot => field ??= Picture(32, 32, TextureWrap.Clamp, (u, v) => Smooth(1f - FromMiddle(u, v)));

    public static Texture Puff => field ??= Picture(64, 64, TextureWrap.Clamp, (u, v) =>
        Smooth(1f - FromMiddle(u, v)) * (0.7f + 0.3f * MathF.Sin(u * 11f + 2f * MathF.Sin(v * 9f)) * MathF.Cos(v * 7f)));

    /// <summary>Soft across u, and along v one dash with a gap after it.</summary>
    public static Texture Dash => field ??= Picture(16, 64, TextureWrap.Repeat, (u, v) =>
        Smooth(1f - MathF.Abs(2f * u - 1f)) * Smooth(1f - MathF.Abs(v - 0.5f) * 3.2f));

    /// <summary>A ring of vapour, from 0.55 of the picture's radius out to its edge.</summary>
    public static Texture Halo => field ??= Picture(256, 256, TextureWrap.Clamp, (u, v) =>
    {
        float angle = MathF.Atan2(v - 0.5f, u - 0.5f);
        float rays = 0.65f + 0.2f * MathF.Sin(angle * 23f) * MathF.Sin(angle * 7f) + 0.15f * MathF.Sin(angle * 61f);
        float radius = FromMiddle(u, v);
        return rays * Smooth((radius - 0.55f) / 0.25f) * Smooth((1f - radius) / 0.2f);
    });

    /// <summary>Shines by itself.</summary>
    public static Material Glow(Texture texture) =>
        new(Shaders.Unlit) { Texture = texture, Blend = BlendMode.Additive, Cull = CullMode.None };

    /// <summary>Is only as bright as the day.</summary>
    public static Material Vapour(Texture texture) =>
        new Material(Shaders.Unlit) { Texture = texture, Blend = BlendMode.Alpha, Cull = CullMode.None }.Set("_Daylight", 1f);

    public static MeshRenderer Show(this SceneObject owner, Mesh? mesh, Material material) =>
        owner.Add(new MeshRenderer { Mesh = mesh, Material = material, Shadows = ShadowCasting.Off });

    /// <summary>Lines that leave a ring around the z axis, from some metres behind the emitter.</summary>
    public static ParticleEmitter Streaks(Material material, Colour colour, float radius, float width, float from = 0f) => new()
    {
        Material = material,
        Colour = colour,
        ColourOverLife = InAndOut,
        Rate = 0f,
        MaxParticles = 120,
        Size = new FloatRange(width * 0.5f, width),
        Shape = ParticleShape.Ring,
        ShapeScale = new Vector3(radius * 2f),
        ShapePosition = Vector3.Back * from,
        ConeAngle = 4f,
        Space = ParticleSpace.Local,
        Facing = ParticleFacing.Stretched,
        StretchPerSpeed = 0.03f,
    };

    /// <summary>
    /// A funnel of thin slivers around +z that fade toward its far end, for <see cref="Dash"/> to run along. A whole cone would
    /// look much the same and paint over most of the picture.
    /// </summary>
    public static Mesh Funnel(int slivers, float radius, float far, Colour colour)
    {
        const float NEAR_METRES = 0.3f;
        var random = new RandomSequence(slivers);
        var mesh = new Mesh();
        for (int i = 0; i < slivers; i++)
        {
            Quaternion turn = Quaternion.AroundAxis(Vector3.Forward, (i + random.Value()) * 360f / slivers);
            (float reach, float half) = (radius * random.Range(0.8f, 1.3f), radius * random.Range(0.006f, 0.02f));
            float phase = random.Value();
            int Corner(float side, float z, float alpha) => mesh.AddVertex(
                turn * new Vector3(side * half, reach, z),
                colour.WithAlpha(alpha),
                new Vector2(side * 0.5f + 0.5f, phase - z / far));

            mesh.AddQuad(Corner(-1f, NEAR_METRES, 1f), Corner(-1f, far, 0f), Corner(1f, far, 0f), Corner(1f, NEAR_METRES, 1f));
        }

        return mesh;
    }

    /// <summary>Bands between closed loops around the z axis, each loop given as a point for each angle and a colour.</summary>
    public static Mesh Loops(int sides, params (Func<float, Vector2> At, Colour Colour)[] loops)
    {
        var mesh = new Mesh();
        foreach ((Func<float, Vector2> at, Colour colour) in loops)
        {
            for (int side = 0; side < sides; side++)
            {
                Vector2 point = at(MathF.Tau * side / sides);
                mesh.AddVertex(new Vector3(point, 0f), colour, point + new Vector2(0.5f));
            }
        }

        for (int corner = 0; corner < (loops.Length - 1) * sides; corner++)
        {
            int next = corner - corner % sides + (corner + 1) % sides;
            mesh.AddQuad(corner, next, next + sides, corner + sides);
        }

        return mesh;
    }

    public static Func<float, Vector2> Circle(float radius) => angle => new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;

    /// <summary>A white picture whose alpha is given for each point.</summary>
    public static Texture Picture(int width, int height, TextureWrap wrap, Func<float, float, float> alpha)
    {
        Texture picture = Texture.Generate(width, height, (u, v) => Colour.White.WithAlpha(Maths.Clamp01(alpha(u, v))));
        picture.Wrap = wrap;
        return picture;
    }

    public static float Smooth(float share) => Maths.SmoothStep(0f, 1f, share);

    /// <summary>0 in the middle of a picture and 1 at the middle of each edge.</summary>
    public static float FromMiddle(float u, float v) => new Vector2(u - 0.5f, v - 0.5f).Length() * 2f;
}
