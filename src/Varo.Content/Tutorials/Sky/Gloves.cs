namespace Varo.Content.Tutorials;

/// <summary>The hands of a player who has no suit yet.</summary>
internal static class Gloves
{
    private static readonly Colour Leather = Colour.Hex(0x5D72A0);
    private static readonly Colour Trim = Colour.Hex(0xE8EDF5);

    /// <summary>The glow of the dawn sky round the gloves' edges, which keeps their shape when the sun is behind them.</summary>
    private static readonly Colour SkyRim = Colour.Hex(0x7E6A8C);

    /// <summary>How far each fingertip curls in toward the palm, in metres, from the index finger down: a hand at rest.</summary>
    private static readonly float[] Curls = [0.014f, 0.019f, 0.024f, 0.028f];

    /// <summary>From the index finger down: its height across the palm and its length, in metres.</summary>
    private static readonly (float Across, float Length)[] Fingers = [(0.029f, 0.078f), (0.01f, 0.085f), (-0.009f, 0.078f), (-0.027f, 0.062f)];

    public static SceneObject[] Add(PlayerRig rig)
    {
        SceneObject[] gloves = [Glove(rig.LeftHand, outward: -1f), Glove(rig.RightHand, outward: 1f)];
        rig.Space.Add(new TutorialHandFocus { _hands = [.. gloves.Select(glove => glove.Children[0])] });

        // A glove whose controller loses tracking would hang frozen in the air, so it goes, and the other stays.
        rig.Space.Add(new TutorialHandTrackingEnable { left = Model(gloves[0]), right = Model(gloves[1]) });
        return gloves;
    }

    private static Renderer Model(SceneObject glove) => glove.Children[0].Require<MeshRenderer>();

    private static SceneObject Glove(SceneObject hand, float outward)
    {
        // Turned in toward the middle of the view and up a little, and held forward, so that the whole hand shows in the corner of
        // the picture in flight, where a palm-down hand pointing straight ahead showed only its fingertips.
        SceneObject glove = hand.AddChild("Glove", new Vector3(outward * 0.03f, 0f, -0.03f));
        glove.LocalAngles = new Vector3(-25f, outward * 15f, 0f);
        glove.AddChild("Model").Add(new MeshRenderer
        {
            Mesh = Shape(outward),
            Material = new Material(Shaders.Lit).Set("_Glow", 0.22f).Set("_Gloss", 0.18f).Set("_Rim", SkyRim),
            Shadows = ShadowCasting.Off,
        });
        return glove;
    }

    /// <summary>Held as for a handshake: the fingers along +z, the thumb up, and the back of the hand outward.</summary>
    private static Mesh Shape(float outward)
    {
        var glove = new MeshBuilder();
        glove.Ball(Vector3.Zero, new Vector3(0.019f, 0.043f, 0.055f), Leather);
        glove.Ball(new Vector3(outward * 0.009f, 0f, 0.004f), new Vector3(0.013f, 0.028f, 0.032f), Theme.Accent);
        glove.Beam(new Vector3(0f, 0f, -0.04f), new Vector3(0f, 0f, -0.062f), 0.028f, Trim, sides: 8, endRadius: 0.031f);
        glove.Beam(new Vector3(0f, 0f, -0.062f), new Vector3(outward * 0.02f, -0.03f, -0.4f), 0.033f, Theme.Accent, sides: 8, endRadius: 0.048f);
        Vector3 palmward = new(-outward, 0f, 0f);
        // Rooted well inside the palm: fingers that started at its surface left a sliver of sky between the palm's edge and the top
        // of the index finger, thinner than a pixel, which shows as a row of sparks.
        const float ROOT_DEPTH = 0.015f;
        foreach (((float across, float length), float curl) in Fingers.Zip(Curls))
        {
            Vector3 reach = new(-outward * 0.012f, across * 0.25f, length + ROOT_DEPTH);
            Digit(new Vector3(0f, across, 0.03f - ROOT_DEPTH), reach, 0.0084f, palmward * curl);
        }

        Vector3 thumb = new(-outward * 0.014f, 0.04f, 0.056f);
        Digit(new Vector3(-outward * 0.006f, 0.026f, -0.018f), thumb, 0.0112f, palmward * 0.008f);
        return glove.ToMesh();

        // Slimmer than the gaps between the knuckles and creased at the joints, so that the fingers never merge into a mitten.
        // Each bends more toward its tip, as the joints of a relaxed finger do.
        void Digit(Vector3 root, Vector3 reach, float radius, Vector3 curl)
        {
            const int RINGS = 13;
            Vector3[] path =
                [.. Enumerable.Range(0, RINGS).Select(i => i / (RINGS - 1f)).Select(t => root + reach * t + curl * (t * t))];
            glove.Tube(path, share => radius * (1f - 0.2f * share) * (1f - 0.14f * (Crease(share, 0.5f) + Crease(share, 0.75f))), Leather, sides: 8);
            glove.Ball(root + reach + curl, new Vector3(radius * 0.82f), Leather, sides: 6);
        }

        static float Crease(float share, float at) => MathF.Max(0f, 1f - MathF.Abs(share - at) * 12f);
    }
}
