namespace Varo.Content.Maps;

/// <summary>The plants and stones that are scattered over the maps. Each stands on its origin, with its foot sunk in.</summary>
internal static class Flora
{
    private const float NEAR = 260f;
    private const float MIDDLE = 650f;
    private const float FAR = 1700f;

    /// <summary>How much darker the underside of a crown is than its top.</summary>
    private const float UNDERSIDE_SHADE = 0.62f;

    private static readonly Colour Bark = Colour.Hex(0x5B4433);

    /// <param name="tips">The colour of the upper side of each tier: fresh growth, or snow.</param>
    public static Species Conifer(string name, Colour needles, Colour tips)
    {
        Colour mean = Maths.Lerp(needles, tips, 0.45f);
        var fine = new MeshBuilder().Lathe(4, Bark, (0.8f, -3f), (0.5f, 6f));
        for (int tier = 0; tier < 4; tier++)
        {
            (float radius, float foot) = (6f - 1.2f * tier, 3f + 4.4f * tier);
            fine.At(Vector3.Zero, new Vector3(0f, 31f * tier, 0f))
                .Lathe(6, Maths.Lerp(needles, tips, tier / 3f), (radius, foot), (0f, foot + 9.5f - 0.5f * tier));
        }

        MeshBuilder middle = Spike(new MeshBuilder(), 5, 6f, 1f, 16f, Maths.Lerp(needles, tips, 0.2f));
        Spike(middle, 4, 4.2f, 10f, 24f, Maths.Lerp(needles, tips, 0.75f));
        return new Species(name, Touch.Leaves, (fine, NEAR), (middle, MIDDLE), (Spike(new MeshBuilder(), 4, 6.4f, 0f, 24f, mean), FAR));
    }

    public static Species Broadleaf(string name, Colour leaves)
    {
        MeshBuilder fine = new MeshBuilder()
            .Ball(new Vector3(0f, 12.5f, 0f), new Vector3(6.2f, 5.2f, 6.2f), leaves, 6)
            .Ball(new Vector3(3.8f, 9f, 1.5f), new Vector3(4.4f, 3.4f, 4.4f), leaves.Shaded(0.9f), 5)
            .Ball(new Vector3(-3.4f, 9.6f, -2f), new Vector3(4.2f, 3.3f, 4.2f), leaves.Shaded(0.94f), 5)
            .Roughen(0.9f, 3f).Mottle()
            .Lathe(4, Bark, (1f, -3f), (0.55f, 9f));
        MeshBuilder middle = Crown(Trunk(new MeshBuilder(), 0.7f, 8f), 5, leaves, (0f, 6.5f), (7f, 9f), (4.6f, 15f), (0f, 17.5f));
        MeshBuilder far = Crown(new MeshBuilder(), 4, leaves, (0f, -2f), (8f, 9.5f), (0f, 17f));
        return new Species(name, Touch.Leaves, (fine, NEAR), (middle, MIDDLE), (far, FAR * 0.85f));
    }

    /// <summary>A giant of the rain forest, or a pine that the wind has pressed flat.</summary>
    public static Species Parasol(string name, Colour leaves)
    {
        var fine = new MeshBuilder();
        foreach (Vector3 crown in (Vector3[])[new(1.5f, 22f, 0f), new(-5f, 17.5f, 2f), new(4f, 15f, -4.5f)])
        {
            fine.Beam(new Vector3(0f, -3f, 0f), crown, 1f, Bark, 3, 0.4f);
            fine.At(crown, scale: crown.Y / 22f).Lathe(6, leaves.Shaded(0.7f + crown.Y / 70f), (5f, -1.2f), (9f, 0f), (4.5f, 2.6f), (0f, 3.2f));
        }

        MeshBuilder middle = Crown(Trunk(new MeshBuilder(), 1f, 14f), 5, leaves, (0f, 12f), (10f, 19f), (0f, 24.5f));
        MeshBuilder far = Crown(new MeshBuilder(), 5, leaves, (0f, 4f), (10f, 19f), (0f, 24.5f));
        return new Species(name, Touch.Leaves, (fine.Mottle(), NEAR * 1.4f), (middle, MIDDLE), (far, FAR * 0.85f));
    }

    public static Species Palm()
    {
        return new Species("Palms", Touch.Leaves, (Shape(8, 5, 5), NEAR), (Shape(5, 3, 2), MIDDLE * 1.4f));

        static MeshBuilder Shape(int fronds, int sides, int joints)
        {
            Vector3[] trunk = [.. Enumerable.Range(0, joints).Select(i => i / (joints - 1f)).Select(t => new Vector3(4f * t * t, 21f * t - 2f, 0f))];
            MeshBuilder palm = new MeshBuilder().Tube(trunk, t => 0.75f - 0.35f * t, Colour.Hex(0x9A7B55), sides);
            for (int i = 0; i < fronds; i++)
            {
                Colour green = Colour.Hex(0x4FAE45).Shaded(i % 2 == 0 ? 1f : 0.8f);
                palm.At(trunk[^1], new Vector3(i % 2 * 22f - 10f, 360f * i / fronds, 0f))
                    .Sheet(green, Vector3.Zero, new(-1.5f, 1.5f, 4f), new(1.5f, 1.5f, 4f))
                    .Sheet(green, new(1.5f, 1.5f, 4f), new(-1.5f, 1.5f, 4f), new(0f, -1.6f, 9f));
            }

            return palm;
        }
    }

    public static Species Cactus()
    {
        Colour green = Colour.Hex(0x5E8C4E);
        MeshBuilder fine = new MeshBuilder().Lathe(6, green, (1f, -2f), (1.1f, 11f), (0f, 12.2f))
            .Tube([new(0f, 4f, 0f), new(2.4f, 4.3f, 0f), new(3f, 5.6f, 0f), new(3f, 9f, 0f)], _ => 0.7f, green, 5)
            .Tube([new(0f, 5.8f, 0f), new(-2.2f, 6f, 0f), new(-2.8f, 7.2f, 0f), new(-2.8f, 10f, 0f)], _ => 0.65f, green, 5);
        return new Species("Cacti", Touch.Leaves, (fine, NEAR), (new MeshBuilder().Lathe(3, green, (1.6f, -2f), (1.4f, 12f)), MIDDLE));
    }

    public static Species Shrub(string name, Colour leaves) => new(name, Touch.Nothing,
        (new MeshBuilder().Ball(Vector3.Up, new Vector3(3.4f, 2.8f, 3.4f), leaves, 5).Roughen(0.7f, 2f).Mottle(0.1f), NEAR),
        (Spike(new MeshBuilder(), 4, 4f, -1f, 4f, leaves), MIDDLE));

    /// <param name="top">The colour of what settles on it: moss, snow, sand.</param>
    public static Species Boulder(Colour stone, Colour top)
    {
        return new Species("Boulders", Touch.Boulder, (Shape(6), NEAR), (Shape(4), MIDDLE));

        MeshBuilder Shape(int sides) => new MeshBuilder().Ball(Vector3.Up * 0.6f, new Vector3(4.6f, 4f, 4f), stone, sides)
            .Roughen(1.2f, 3.1f).Paint(Weathered).Mottle(0.08f);

        // Darker where it meets the ground, which the sky reaches least.
        Colour Weathered(Vector3 centre, Vector3 normal) =>
            (normal.Y > 0.8f ? top : stone).Shaded(Maths.Lerp(0.6f, 1f, Maths.InverseLerp(-2.5f, 2f, centre.Y)));
    }

    /// <summary>
    /// A crown of leaves for the coarser shapes: its underside in the shade of the leaves above it, as the finest shape's is, so
    /// that from afar a tree still reads as lit from above and not as a stone of one colour. The profile runs up from the foot
    /// of the underside to its widest, and on to the top.
    /// </summary>
    private static MeshBuilder Crown(MeshBuilder mesh, int sides, Colour leaves, params (float Radius, float Height)[] profile)
    {
        Vector3[][] rings = [.. profile.Select(level => MeshBuilder.Ring(level.Radius, level.Height, sides))];
        return mesh.Loft(rings[..2], leaves.Shaded(UNDERSIDE_SHADE), capped: false).Loft(rings[1..], leaves, capped: false);
    }

    /// <summary>A bare trunk of three sides up into the crown, enough for a tree seen from a few hundred metres.</summary>
    private static MeshBuilder Trunk(MeshBuilder mesh, float radius, float top) =>
        mesh.Loft([MeshBuilder.Ring(radius, -3f, 3), MeshBuilder.Ring(radius * 0.6f, top, 3)], Bark, capped: false);

    /// <summary>A cone with no underside, which nobody sees from afar.</summary>
    private static MeshBuilder Spike(MeshBuilder mesh, int sides, float radius, float foot, float tip, Colour colour) =>
        mesh.Loft([MeshBuilder.Ring(radius, foot, sides), MeshBuilder.Ring(0f, tip, sides)], colour, capped: false);
}
