namespace Varo.Content.Bodies;

/// <summary>A ram-air canopy with its lines. Its origin is between the wearer's shoulders.</summary>
internal static class Parachute
{
    /// <summary>Metres from the shoulders to the middle of the canopy.</summary>
    public const float LINE_LENGTH = 3.7f;

    private const int CELLS = 9;
    private const float ARC_DEGREES = 84f;
    private const float CHORD = 2.3f;

    private static readonly Colour Cord = Colour.Hex(0xE8EAEE);
    private static readonly Colour Webbing = Colour.Hex(0x23272F);
    private static readonly Colour[] CellColours = [Colour.Hex(0xF6F1E7), Colour.Hex(0xF0542D), Colour.Hex(0xFFC61A), Colour.Hex(0xF0542D), Colour.Hex(0x24427A)];

    // From the nose over the top to the tail and back along the underside, in shares of the chord.
    private static readonly Vector2[] Section =
        [new(0.5f, 0.085f), new(0.3f, 0.15f), new(0f, 0.13f), new(-0.5f, 0f), new(0f, 0f), new(0.44f, -0.01f)];

    private static readonly Lazy<Mesh> Canopy = new(ModelCanopy);

    private static readonly Lazy<Mesh> Handle = new(() => new MeshBuilder()
        .Beam(new Vector3(-0.062f, -0.03f, -0.055f), new Vector3(-0.062f, -0.03f, 0.055f), 0.012f, Colour.Hex(0xFFC61A))
        .ToMesh());

    // Sunlight comes through the cloth, which is mostly seen from below.
    private static Material Cloth => field ??= new Material(Shaders.Lit).Set("_Glow", 0.35f);

    /// <summary>Adds a packed, hidden parachute.</summary>
    public static SceneObject Add(SceneObject wearer, Vector3 shoulders) => Hidden(wearer.AddChild("Parachute", shoulders), Canopy.Value);

    /// <summary>Adds a hidden steering toggle to a hand.</summary>
    public static SceneObject Toggle(SceneObject hand) => Hidden(hand.AddChild("Toggle"), Handle.Value);

    private static SceneObject Hidden(SceneObject part, Mesh mesh)
    {
        part.Active = false;
        return part.With(new MeshRenderer { Mesh = mesh, Material = Cloth });
    }

    private static Mesh ModelCanopy()
    {
        var mesh = new MeshBuilder();
        for (int cell = 0; cell < CELLS; cell++)
        {
            mesh.Loft([Rib(cell, 1f), Rib(cell + 0.5f, 1.25f), Rib(cell + 1, 1f)], CellColours[Math.Abs(cell - CELLS / 2)]);
        }

        foreach (Side side in Bones.Sides)
        {
            Vector3 riser = side.Mirror(new Vector3(0.25f, 0.55f, 0f));
            mesh.Beam(side.Mirror(new Vector3(0.11f, -0.02f, -0.02f)), riser, 0.012f, Webbing, sides: 4);
            foreach (float rib in (float[])[0.5f, 1.5f, 3.5f, 4.5f])
            {
                Vector3[] corners = Rib(CELLS / 2f + rib * (int)side, 1f);
                mesh.Beam(riser, corners[5], 0.0045f, Cord, sides: 3).Beam(riser, (corners[3] + corners[4]) / 2f, 0.0045f, Cord, sides: 3);
            }
        }

        return mesh.ToMesh();
    }

    private static Vector3[] Rib(float at, float thickness)
    {
        float across = 2f * at / CELLS - 1f;
        float chord = CHORD * (1f - 0.22f * across * across);
        Quaternion lean = Quaternion.FromAngles(0f, 0f, -across * ARC_DEGREES / 2f);
        return [.. Section.Select(point => lean * new Vector3(0f, LINE_LENGTH + point.Y * chord * thickness, point.X * chord))];
    }
}
