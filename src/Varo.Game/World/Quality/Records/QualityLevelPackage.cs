namespace Quor.Utilities.Quality.Core;

/// <summary>A scene to load whenever another is asked for.</summary>
public struct SceneOverride
{
    public string originalScene;
    public string overrideScene;
}

/// <summary>One set of graphics settings. The order of the fields is their order in a package file.</summary>
public sealed class QualityLevelPackage
{
    [NonSerialized]
    public string name = "";

    public QualityLevel qualityLevel;
    public int versionNumber;
    public float eyeBufferRes;
    public bool grass;
    public bool grassShadows;
    public float grassDensity;
    public float grassDistance;
    public bool playerIndicators;
    public bool playerTrails;
    public bool goggleEffects;
    public ViewDistanceLevel viewDistance;
    public float refreshRate;
    public FoveatedRendering foveatedRendering;
    public TextureResolution textureResolution;
    public AnisotropicMode anisotropicFiltering;
    public AntiAliasingLevel antiAliasing;
    public required ShadowPresetPackage shadowPreset;
    public LightingSystem lightingSystem;
    public SkinWeights blendWeights;
    public Vsync vsync;
    public float lodBias;
    public int maxLODLevel;
    public int particleRaycastBudget;
    public SceneOverride[]? sceneOverrides;

    /// <summary>False for what a damaged file decodes to: nothing could be drawn with it.</summary>
    public bool IsUsable => shadowPreset is not null && Enum.IsDefined(shadowPreset.qualityLevel) && viewDistance > 0 && eyeBufferRes > 0f;

    /// <summary>The copy shares the shadow preset.</summary>
    public QualityLevelPackage Clone()
    {
        var copy = (QualityLevelPackage)MemberwiseClone();
        copy.sceneOverrides = sceneOverrides?.ToArray();
        return copy;
    }
}
