namespace Quor.Utilities.Quality.Public;

// Package files hold the members of these enumerations by name.

/// <summary>The index of a shadow preset.</summary>
public enum ShadowQualityLevel
{
    Off,
    Low,
    Medium,
    High,
    Ultra,
    Lobby,
}

/// <summary>The value is the distance in metres.</summary>
public enum ViewDistanceLevel
{
    Low = 1500,
    Medium = 2500,
    High = 3000,
    Ultra = 4000,
    Lowish = 2000,
    Lower = 1400,
}

/// <summary>The value is the number of finest mip levels that are dropped.</summary>
public enum TextureResolution
{
    Full,
    Half,
    Quarter,
}

/// <summary>The value is the renderer's multisample count.</summary>
public enum AntiAliasingLevel
{
    Disabled = 0,
    FXAA = 1,
    MS2x = 2,
    MS4x = 4,
    MS8x = 8,
    TAA = 5,
}

/// <summary>The number of shadow maps that share the shadow distance.</summary>
public enum ShadowCascades
{
    None = 0,
    Two = 2,
    Four = 4,
}

/// <summary>The value is the number of display refreshes that a frame waits for.</summary>
public enum Vsync
{
    Disabled,
    Enabled,
    Half,
}

/// <summary>The headset's fixed-foveation level.</summary>
public enum FoveatedRendering
{
    Disabled,
    Low,
    Medium,
    High,
}

/// <summary>Baked lighting with a standard and a rainy look, or the running sky and weather.</summary>
public enum LightingSystem
{
    Static,
    Dynamic,
}
