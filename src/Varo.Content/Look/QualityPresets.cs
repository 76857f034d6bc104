/*
 * Defines the quality and shadow presets as tables and publishes them in the Library. Level and
 * Shadow build the entries when the class is initialised, and each level holds a reference to its
 * shadow preset. Register then offers both tables by name, along with renamed clones of a level
 * under keys made of a platform and a part of a renderer's name.
 */
namespace Varo.Content.Look;

/// <summary>The five quality levels, the six shadow presets, and the devices that start on another level than their platform's.</summary>
public static class QualityPresets
{
    /// <summary>Raise it when saved Custom packages should give way to the presets.</summary>
    private const int VERSION = 1;

    /// <summary>Parts of the names that renderers without a graphics card go by.</summary>
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "SwiftShader", "Basic Render", "Software"];

    /// <summary>
    /// Indexed by the number of the ShadowQualityLevel, so the order must follow that enum. It has
    /// to stand above Levels: static fields are initialised from top to bottom, and Level reads
    /// this array while Levels is being filled.
    /// </summary>
    private static readonly ShadowPresetPackage[] Shadows =
    [
        Shadow(ShadowQualityLevel.Off, ShadowQuality.Disable, ShadowResolution.Low, metres: 0),
        Shadow(ShadowQualityLevel.Low, ShadowQuality.HardOnly, ShadowResolution.Medium, metres: 250),
        Shadow(ShadowQualityLevel.Medium, ShadowQuality.All, ShadowResolution.High, metres: 600, 0.12f),
        Shadow(ShadowQualityLevel.High, ShadowQuality.All, ShadowResolution.High, metres: 1200, 0.02f, 0.1f, 0.35f),
        Shadow(ShadowQualityLevel.Ultra, ShadowQuality.All, ShadowResolution.VeryHigh, metres: 2200, 0.015f, 0.08f, 0.3f),
        Shadow(ShadowQualityLevel.Lobby, ShadowQuality.All, ShadowResolution.Medium, metres: 30),
    ];

    /// <summary>
    /// Indexed by the number of the QualityLevel in Of, so a level added to the enum needs its
    /// entry at the same place here.
    /// </summary>
    private static readonly QualityLevelPackage[] Levels =
    [
        Level(QualityLevel.Mobile, ViewDistanceLevel.Lower, AntiAliasingLevel.Disabled, ShadowQualityLevel.Off),
        Level(QualityLevel.Low, ViewDistanceLevel.Low, AntiAliasingLevel.FXAA, ShadowQualityLevel.Off),
        Level(QualityLevel.Medium, ViewDistanceLevel.Medium, AntiAliasingLevel.MS2x, ShadowQualityLevel.Medium, grass: (0.25f, 0.15f)),
        Level(QualityLevel.High, ViewDistanceLevel.High, AntiAliasingLevel.MS4x, ShadowQualityLevel.High, grass: (0.25f, 0.2f)),
        Level(QualityLevel.Ultra, ViewDistanceLevel.Ultra, AntiAliasingLevel.MS8x, ShadowQualityLevel.Ultra, grass: (0.5f, 0.3f)),
    ];

    /// <summary>
    /// Returns the shared package, not a copy, so a change made to it shows wherever that level is
    /// used. A level outside the table throws.
    /// </summary>
    public static QualityLevelPackage Of(QualityLevel level) => Levels[(int)level];

    internal static void Register()
    {
        Array.ForEach(Levels, level => Library.Register(level.name, () => level));
        Array.ForEach(Shadows, shadow => Library.Register(UtilityConstants.SHADOW_PRESET_PACKAGE_PREFIX + shadow.qualityLevel, () => shadow));

        // Each platform gets six profiles, one for Intel and five for the software renderers.
        foreach (PlatformTarget target in (ReadOnlySpan<PlatformTarget>)[PlatformTarget.Standard, PlatformTarget.Oculus_PC, PlatformTarget.PS4])
        {
            Profile(target, QualityLevel.Medium, "Intel");
            Array.ForEach(SoftwareRenderers, token => Profile(target, QualityLevel.Low, token));
        }
    }

    /// <summary>
    /// The key ends like PS4/Medium_Intel. The factory clones the level before renaming it, because
    /// the shared package must keep the name under which it is registered itself.
    /// </summary>
    private static void Profile(PlatformTarget target, QualityLevel level, string token) =>
        Library.Register($"{QualityManager.PROFILE_FOLDER}{target}/{level}_{token}", () =>
        {
            QualityLevelPackage profile = Of(level).Clone();
            profile.name = $"{level}_{token}";
            return profile;
        });

    /// <summary>
    /// Leaving out the grass gives a density of 0, which turns it off, yet the distance is still
    /// raised to 0.15. Mobile differs in more than its arguments: it alone gets static lighting,
    /// which sends a map to the baked look, as well as strong foveation and 72 frames a second
    /// instead of 90.
    /// </summary>
    private static QualityLevelPackage Level(
        QualityLevel level, ViewDistanceLevel view, AntiAliasingLevel edges, ShadowQualityLevel shadows, (float Density, float Distance) grass = default)
    {
        bool isMobile = level == QualityLevel.Mobile;
        return new QualityLevelPackage
        {
            name = QualityManager.PackageName(level),
            qualityLevel = level,
            versionNumber = VERSION,
            eyeBufferRes = 1f,
            grass = grass.Density > 0f,
            grassShadows = level == QualityLevel.Ultra,
            grassDensity = grass.Density,
            grassDistance = Math.Max(grass.Distance, 0.15f),
            playerIndicators = true,
            playerTrails = true,
            goggleEffects = true,
            viewDistance = view,
            refreshRate = isMobile ? 72f : 90f,
            foveatedRendering = isMobile ? FoveatedRendering.High : FoveatedRendering.Disabled,
            anisotropicFiltering = level switch
            {
                <= QualityLevel.Low => AnisotropicMode.Disable,
                QualityLevel.Medium => AnisotropicMode.Enable,
                _ => AnisotropicMode.ForceEnable,
            },
            antiAliasing = edges,
            shadowPreset = Shadows[(int)shadows],
            lightingSystem = isMobile ? LightingSystem.Static : LightingSystem.Dynamic,
            blendWeights = SkinWeights.FourBones, // The wings hang on three bones each, and crumple with two.
            vsync = Vsync.Enabled,
            lodBias = 1f,
        };
    }

    /// <summary>
    /// Splits are the borders between cascades, so there is one cascade more than splits: three
    /// splits give 4, one gives 2, and none gives None. The sum is cast straight to ShadowCascades,
    /// which therefore has to number its members by their count of cascades.
    /// </summary>
    private static ShadowPresetPackage Shadow(
        ShadowQualityLevel level, ShadowQuality quality, ShadowResolution resolution, int metres, params float[] splits) => new()
        {
            qualityLevel = level,
            quality = quality,
            resolution = resolution,
            projection = ShadowProjection.StableFit,
            distance = metres,
            cascades = splits.Length == 0 ? ShadowCascades.None : (ShadowCascades)(splits.Length + 1),
            cascadeSplit = splits,
        };
}
