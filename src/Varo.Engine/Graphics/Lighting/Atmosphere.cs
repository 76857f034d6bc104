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

    /// <summary>The light that falls on surfaces that face up.</summary>
    public static Colour AmbientSky { get; set; }

    /// <summary>The light that falls on surfaces that face down.</summary>
    public static Colour AmbientGround { get; set; }

    /// <summary>Scales both ambient colours.</summary>
    public static float AmbientIntensity { get; set; }

    /// <summary>Ripples, grain and clouds keep their place relative to this object, so they stay put when the world is moved.</summary>
    public static SceneObject? Anchor { get; set; }

    /// <summary>Returns to a plainly lit void, which is what a scene starts from.</summary>
    internal static void Reset()
    {
        Sky = null;
        FogColour = new Colour(0.7f, 0.8f, 0.9f, 1f);
        FogDensity = 0f;
        AmbientSky = new Colour(0.46f, 0.54f, 0.68f, 1f);
        AmbientGround = new Colour(0.36f, 0.32f, 0.3f, 1f);
        AmbientIntensity = 1f;
        Anchor = null;
    }
}
