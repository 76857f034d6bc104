namespace Varo.Engine.Graphics;

/// <summary>The sky, haze and ambient light of the current scene.</summary>
public static class Atmosphere
{
    static Atmosphere() => Reset();

    /// <summary>The sky box, drawn on the inside of a cube: its material culls front faces and is in the sky's queue.</summary>
    public static Material? Sky { get; set; }

    /// <summary>The colour of the haze at the horizon.</summary>
    public static Colour FogColour { get; set; }

    /// <summary>Per metre; 0 is clear air.</summary>
    public static float FogDensity { get; set; }

    /// <summary>Multiplies the density as it is drawn.</summary>
    public static float Murk { get; set; }

    /// <summary>Metres over which the nearest air is clearer than the rest: thick weather deepens with distance, not at once.</summary>
    public static float ClearNear { get; set; }

    /// <summary>Multiplies the haze over the middle distance, which is deeper in colour than the horizon.</summary>
    public static Colour DepthTint { get; set; }

    /// <summary>Daylight that comes through cloud and is added to all haze.</summary>
    public static Colour Scatter { get; set; }

    /// <summary>Added to the haze and the sky around <see cref="GlowDirection"/>.</summary>
    public static Colour Glow { get; set; }

    public static Vector3 GlowDirection { get; set; }

    /// <summary>The sky overhead, as water and gloss mirror it.</summary>
    public static Colour Zenith { get; set; }

    /// <summary>The light that falls on surfaces that face up.</summary>
    public static Colour AmbientSky { get; set; }

    /// <summary>The light that falls on surfaces that face down.</summary>
    public static Colour AmbientGround { get; set; }

    /// <summary>Scales both ambient colours.</summary>
    public static float AmbientIntensity { get; set; }

    /// <summary>The floor of the land. Ripples and low-lying haze keep their place relative to it when the world is moved.</summary>
    public static SceneObject? Anchor { get; set; }

    /// <summary>Returns to a plainly lit void, which is what a scene starts from.</summary>
    internal static void Reset()
    {
        Sky = null;
        FogColour = new Colour(0.7f, 0.8f, 0.9f);
        FogDensity = 0f;
        Murk = 1f;
        ClearNear = 0f;
        DepthTint = Colour.White;
        Scatter = Colour.Black;
        Glow = Colour.Black;
        GlowDirection = Vector3.Up;
        Zenith = new Colour(0.25f, 0.5f, 0.85f);
        AmbientSky = new Colour(0.46f, 0.54f, 0.68f);
        AmbientGround = new Colour(0.36f, 0.32f, 0.3f);
        AmbientIntensity = 1f;
        Anchor = null;
    }
}
