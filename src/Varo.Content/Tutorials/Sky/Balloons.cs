/*
 * Builds a fleet of striped balloons from one table, each with its own mesh in its own colours and
 * a looping clip that makes it bob and turn. Build places them, Drift makes the motion and Balloon
 * the mesh. One material is shared by the whole fleet, so the FadeObject that Build returns can
 * fade the balloons together through it.
 */
namespace Varo.Content.Tutorials;

/// <summary>Hot-air balloons that keep the player company before the flight.</summary>
internal static class Balloons
{
    /// <summary>
    /// Must stay even, or two gores of the same colour would meet where the stripes close the
    /// circle.
    /// </summary>
    private const int GORES = 16;

    private static readonly Colour Cream = Colour.Hex(0xFFF3DC);
    private static readonly Colour Wicker = Colour.Hex(0x8A5A32);
    private static readonly Colour Rope = Colour.Hex(0x3A2C26);

    /// <summary>From the mouth up, in metres.</summary>
    private static readonly (float Radius, float Height)[] Envelope =
        [(1.7f, -10f), (3.6f, -7.4f), (6.6f, -3.6f), (8.5f, -0.2f), (9f, 2.8f), (8.2f, 5.8f), (6.1f, 8.3f), (3.2f, 9.8f), (0f, 10.3f)];

    /// <summary>They frame the middle of the view, where the name stands, and keep clear of the way down.</summary>
    private static readonly (Vector3 Place, int Stripe, int Belt)[] Fleet =
    [
        (new(-68f, 4f, 78f), 0xE93055, 0x1E2C4A),
        (new(118f, -12f, 138f), 0x1FA7B8, 0xFFC83D),
        (new(-150f, -72f, 250f), 0xFFB52E, 0xE93055),
        (new(215f, 78f, 330f), 0xF2683C, 0x7A3B8F),
        (new(190f, -150f, 420f), 0x7A3B8F, 0xFFC83D),
        (new(-420f, 130f, 640f), 0x2F6FDE, 0xE93055),
        (new(-250f, -260f, 760f), 0xE93055, 0xFFC83D),
        (new(900f, -90f, 900f), 0x3FAE5A, 0xF2683C),
    ];

    public static FadeObject Build(string name)
    {
        var fleet = new SceneObject(name);
        var cloth = new Material(Shaders.Lit) { Blend = BlendMode.Alpha, DepthWrite = true }.Set("_Glow", 0.5f);
        foreach ((int index, (Vector3 place, int stripe, int belt)) in Fleet.Index())
        {
            // The mooring holds the place and the clip moves its child, since the clip's positions
            // are small offsets around zero.
            SceneObject balloon = fleet.AddChild("Mooring", place).AddChild("Balloon");
            balloon.Add(new MeshRenderer { Mesh = Balloon(Colour.Hex(stripe), Colour.Hex(belt)), Material = cloth, Shadows = ShadowCasting.Off });
            balloon.Add(new ClipPlayer { Clip = Drift(index), PlayOnEnable = true });
        }

        FadeObject fade = fleet.Add(new FadeObject { mat = cloth, shaderTag = Material.MAIN_COLOUR });
        // Comes after the loop, when the balloons it has to find exist.
        fade.FindAllChildMeshes();
        return fade;
    }

    /// <summary>
    /// Sway, bob and spin make whole cycles over t from 0 to 1, so the loop closes without a jump.
    /// The index shifts the phase and stretches the period, from 70 s for the first balloon to 133
    /// s for the eighth, which keeps them out of step.
    /// </summary>
    private static AnimationClip Drift(int index) => new AnimationClip("Drift", seconds: 70f + 9f * index, loops: true)
        .Move("", t => new Vector3(2f * MathF.Cos(MathF.Tau * t + index), 2.5f * MathF.Sin(2f * MathF.Tau * t + 2f * index), 0f))
        .Rotate("", t => Quaternion.FromAngles(0f, 360f * t, 0f));

    /// <summary>One balloon, with its basket below the mouth and its top 10 m above it.</summary>
    public static Mesh Balloon(Colour stripe, Colour belt)
    {
        MeshBuilder balloon = new MeshBuilder().Lathe(GORES, Cream, Envelope).Paint((centre, _) =>
        {
            // The angle gives -0.5 to 0.5 of a turn; adding 1 keeps the number positive, from 8 to
            // 24. Both ends lie at the same bearing and are even, so the stripes meet correctly.
            int gore = Maths.FloorToInt((MathF.Atan2(centre.X, centre.Z) / MathF.Tau + 1f) * GORES + 0.5f);
            // The belt is the lowest band, between -10 and -7.4, whose faces have their centres
            // below the second ring.
            return centre.Y < Envelope[1].Height ? belt : gore % 2 == 0 ? stripe : Cream;
        });

        var rigging = new MeshBuilder();
        rigging.Taper(new Vector3(0f, -13.3f, 0f), new Vector3(1.7f, 1.3f, 1.7f), new Vector2(2f), Wicker);
        rigging.Ball(new Vector3(0f, -10.7f, 0f), new Vector3(0.35f, 0.7f, 0.35f), Theme.Gold.Shaded(2.5f), sides: 5);
        foreach (Vector2 corner in (Vector2[])[new(1f, 1f), new(1f, -1f), new(-1f, 1f), new(-1f, -1f)])
        {
            // The ropes end on the rim of the mouth: a corner at 1.2 by 1.2 is 1.7 from the axis,
            // the envelope's first radius.
            rigging.Beam(new Vector3(corner.X * 0.9f, -12.7f, corner.Y * 0.9f), new Vector3(corner.X * 1.2f, -10f, corner.Y * 1.2f), 0.07f, Rope, sides: 3);
        }

        return balloon.Add(rigging).ToMesh();
    }
}
