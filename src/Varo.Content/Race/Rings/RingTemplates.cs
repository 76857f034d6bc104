using Varo.Content.Kit;

namespace Varo.Content.Race;

/// <summary>The rings, signs and place markers that a course is built from.</summary>
internal static class RingTemplates
{
    private const string CLIP = "Take 001";
    private const float SPIN_SECONDS = 9f;
    private const float TRIO_ORBIT = 19f;
    private const float MARKER_SECONDS = 7f;
    private const float MARKER_RADIUS_METRES = 5.8f;

    private static readonly Material _plain = RingLook.Turning(Colour.White);

    /// <summary>
    /// Drawn over the ground, as the racers' names are: a badge stands on the outside of a ring's rim, which in a slot or under an
    /// arch is inside the rock.
    /// </summary>
    private static readonly Material _badge = OverTheGround(RingLook.Turning(Colour.White));
    private static readonly Material _sign = RingLook.Still(Colour.Hex(0xFFE14A));

    public static void Register()
    {
        for (int i = 0; i < DataConstants.MAP_COUNT; i++)
        {
            int map = i;
            Library.Register(RingKit.MaterialName(map), () => RingLook.ForMap(map));
        }

        Ring(RingType.Checkpoint, ring => Part(ring, RingMeshes.Checkpoint));
        Ring(RingType.PathMarker, ring => Part(ring, RingMeshes.PathMarker));
        Ring(RingType.Finish, Finish);
        Ring(RingType.OneArrow, ring => RingLook.Show(ring, RingMeshes.Arrow, _sign));
        Ring(RingType.Hole, ring => Part(ring, RingMeshes.Hole));
        ScoreRing(RingType.Small, _ => { });
        ScoreRing(RingType.Bullseye, Bullseye);
        ScoreRing(RingType.Trio, ring => Trio(ring, turn: 1f));
        ScoreRing(RingType.TrioReversed, ring => Trio(ring, turn: -1f));
        ScoreRing(RingType.Compound, ring => Compound(ring, turn: 1f));
        ScoreRing(RingType.CompoundReversed, ring => Compound(ring, turn: -1f));

        foreach (string name in PlaceMarkers.TemplateNames)
        {
            Library.RegisterTemplate(name, () => PlaceMarker(name.Split('_')[1]));
        }
    }

    /// <summary>Signs and the faint path markers are left to the near view.</summary>
    private static void Ring(RingType type, Action<SceneObject> shape)
    {
        bool seenFromAfar = type is not (RingType.OneArrow or RingType.PathMarker);
        var outline = new Lazy<Mesh>(() => RingMeshes.FarOutline(SplineTestA.RadiusOf(type)));
        Library.RegisterTemplate(RingKit.TemplateName(type), () => Build(shape, seenFromAfar ? outline.Value : null));
    }

    private static SceneObject Build(Action<SceneObject> shape, Mesh? farOutline)
    {
        var ring = new SceneObject("Ring");
        shape(ring);

        // Beyond the view distance the outline alone shows the way; the zones inside it would be too small to see there.
        if (farOutline is not null && ring.Get<MeshRenderer>() is { } rim)
        {
            ring.Add(new FarCopy { near = rim, mesh = farOutline });
        }

        return ring.With(new RingBuilder { _meshes = [.. ring.GetAllInChildren<MeshRenderer>(includeInactive: true)] })
            .With(new FloatingObject());
    }

    private static void ScoreRing(RingType type, Action<SceneObject> innerZones)
    {
        var outer = new Lazy<Mesh>(() => RingMeshes.LargeZone(SplineTestA.RadiusOf(type)));
        Ring(type, ring =>
        {
            Part(ring, outer.Value);
            innerZones(ring);
        });
    }

    private static SceneObject Part(SceneObject owner, Mesh mesh)
    {
        RingLook.Show(owner, mesh, _plain);
        return owner;
    }

    private static void Finish(SceneObject ring) => Part(ring, RingMeshes.Finish).AddChild("Banner")
        .With(new FinishBanner
        {
            openingMetres = SplineTestA.RadiusOf(RingType.Finish),
            rimMetres = RingMeshes.FINISH_RIM_METRES,
            clearMetres = 11f,
        })
        .Add(new WorldText { Text = "FINISH", Size = 15f, Bold = true, Shadow = Ink.Outline.Colour });

    private static void Bullseye(SceneObject ring)
    {
        Part(ring.AddChild("Medium"), RingMeshes.MediumZone);
        Part(ring.AddChild("Bullseye"), RingMeshes.TinyZone);
    }

    /// <summary>Three bullseyes circle between the middle zone and the rim.</summary>
    private static void Trio(SceneObject ring, float turn)
    {
        Part(ring.AddChild("Medium"), RingMeshes.MediumZone);
        SceneObject core = Spinner(ring, Spin(new AnimationClip(CLIP, SPIN_SECONDS, loops: true), "Pivot_Core", turn));
        foreach ((int i, string name) in ((string[])["Pivot_Bullseye", "Pivot_Bullseye 1", "Pivot_Bullseye 2"]).Index())
        {
            Vector3 place = Quaternion.FromAngles(0f, 0f, 120f * i) * Vector3.Up * TRIO_ORBIT;
            Part(core.AddChild(name, place).AddChild("Bullseye"), RingMeshes.TinyZone);
        }
    }

    /// <summary>Each zone rolls round the inside of the next larger one.</summary>
    private static void Compound(SceneObject ring, float turn)
    {
        var clip = new AnimationClip(CLIP, SPIN_SECONDS, loops: true);
        SceneObject core = Spinner(ring, Spin(Spin(clip, "Pivot_Core", turn), "Pivot_Medium", -2f * turn));
        SceneObject medium =
            core.AddChild("Pivot_Medium", Vector3.Up * (RingScoring.COMPOUND_RADIUS - RingScoring.MEDIUM_RADIUS));
        Part(medium.AddChild("Medium"), RingMeshes.MediumZone);
        SceneObject tiny =
            medium.AddChild("Pivot_Bullseye", Vector3.Up * (RingScoring.MEDIUM_RADIUS - RingScoring.TINY_RADIUS - 1.5f));
        Part(tiny.AddChild("Bullseye"), RingMeshes.TinyZone);
    }

    private static Material OverTheGround(Material material)
    {
        material.DepthTest = false;
        return material;
    }

    private static AnimationClip Spin(AnimationClip clip, string pivot, float turns) =>
        clip.Rotate(pivot, t => Quaternion.FromAngles(0f, 0f, 360f * turns * t));

    private static SceneObject Spinner(SceneObject ring, AnimationClip clip) =>
        ring.AddChild(RingScoring.SPINNER).With(new ClipPlayer { Clip = clip }).AddChild("Pivot_Core");

    /// <summary>Pops up, stays long enough for the racers behind to see it, and shrinks away.</summary>
    private static SceneObject PlaceMarker(string place)
    {
        Curve size = Curve.Eased((0f, 0f), (0.04f, 1.25f), (0.07f, 1f), (0.92f, 1f), (1f, 0f));
        AnimationClip clip = new AnimationClip(CLIP, MARKER_SECONDS).Scale("", t => new Vector3(size.Evaluate(t)));

        var marker = new SceneObject("Marker").With(new PlaceBadge { radius = MARKER_RADIUS_METRES });
        SceneObject face = marker.AddChild("Face").With(new ClipPlayer { Clip = clip, PlayOnEnable = false });
        face.LocalScale = Vector3.Zero;
        RingLook.Show(face, RingMeshes.PlaceMarker, _badge);

        // The marker looks back at those who follow, and text is read from behind.
        SceneObject text = face.AddChild("Place", Vector3.Forward * 0.5f)
            .With(new WorldText { Text = place, Size = 2.8f, Bold = true, SortingOrder = RingLook.OVER_MIST + 1, OnTop = true });
        text.LocalAngles = new Vector3(0f, 180f, 0f);
        return marker;
    }
}
