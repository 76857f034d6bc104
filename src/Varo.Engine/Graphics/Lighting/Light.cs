namespace Varo.Engine.Graphics;

public enum LightType
{
    /// <summary>Shines everywhere along its object's forward axis.</summary>
    Sun,
    Point,
}

/// <summary>Lights the scene while it is enabled.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; }

    public Colour Colour { get; set; } = Colour.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>The distance in metres at which a point light has faded out.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Only the strongest sun does.</summary>
    public bool CastsShadows { get; set; } = true;

    /// <summary>The glare in the sky around the strongest sun.</summary>
    public LensFlare? Flare { get; set; }

    internal static List<Light> Active { get; } = [];

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);
}
