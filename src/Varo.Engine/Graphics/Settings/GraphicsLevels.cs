namespace Varo.Engine.Graphics;

// Saved quality settings hold the members of these enumerations by name.

/// <summary>How sharp textures stay when seen at a slant.</summary>
public enum AnisotropicMode
{
    Disable,
    Enable,
    ForceEnable,
}

/// <summary>How many bones move each vertex.</summary>
public enum SkinWeights
{
    OneBone = 1,
    TwoBones = 2,
    FourBones = 4,
}

/// <summary>No shadows, hard-edged ones, or soft ones.</summary>
public enum ShadowQuality
{
    Disable,
    HardOnly,
    All,
}

public enum ShadowResolution
{
    Low,
    Medium,
    High,
    VeryHigh,
}

/// <summary>Whether shadow maps follow the view exactly, or in whole texels.</summary>
public enum ShadowProjection
{
    CloseFit,
    StableFit,
}

public enum ShadowMaskMode
{
    Shadowmask,
    DistanceShadowmask,
}
