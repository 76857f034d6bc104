namespace Varo.Content.Flight;

/// <summary>What every racer draws in the air: the ring of a boost and the trails of the wing tips.</summary>
public static class RacerEffects
{
    private const float WING_TIP_METRES = 0.7f;

    private static Material TrailMaterial => field ??= new Material("Wake") { Blend = BlendMode.Alpha, Cull = CullMode.None };

    /// <summary>The ring as others see it, around a body that flies along its parent's +z.</summary>
    public static SonicBoomEffect SonicBoom(SceneObject parent) => SonicBoom(parent, radius: 1.7f, alpha: 0.22f);

    /// <summary>Trails in the colour of a party member, which appear after the launch.</summary>
    public static void Trails(SceneObject parent, Player player) =>
        AddTrails(parent, trail => new TrailColourSetter { player = player, trailRenderer = trail });

    /// <summary>Trails in a fixed colour of the party's palette, which are there from the start.</summary>
    public static void Trails(SceneObject parent, int colourSlot) =>
        AddTrails(parent, trail => new TrailColourSetter { setManually = true, manualTrail = colourSlot, trailRenderer = trail });

    /// <param name="alpha">A quarter of what it reaches when fully grown.</param>
    internal static SonicBoomEffect SonicBoom(SceneObject parent, float radius, float alpha)
    {
        SceneObject boom = parent.AddChild("SonicBoomEffect");
        MeshRenderer ring = boom.Show(null, AirLook.Glow(AirLook.Halo));
        boom.Add(new BoostMeshGenerator { _segments = 24, _innerRadius = radius * 0.55f, _outerRadius = radius }).Generate();
        ring.Material!.Set("_Tint", AirLook.Boost.WithAlpha(alpha));
        return boom.Add(new SonicBoomEffect { renderer = ring });
    }

    private static void AddTrails(SceneObject parent, Func<TrailRibbon, TrailColourSetter> colouring)
    {
        SceneObject trails = parent.AddChild("Trails");
        trails.Add(new QualityToggle { toggleable = QualityToggle.QualityToggleable.Trails });
        foreach (float side in (float[])[-1f, 1f])
        {
            TrailRibbon trail = trails.AddChild("Trail", Vector3.Right * (side * WING_TIP_METRES)).Add(new TrailRibbon
            {
                Material = TrailMaterial,
                Seconds = 1.6f,
                MinSpacing = 2f,
                StartWidth = 0.3f,
                EndWidth = 0.04f,
            });
            trail.Owner.Add<FloatingTrail>();
            trails.Add(colouring(trail));
        }
    }
}
