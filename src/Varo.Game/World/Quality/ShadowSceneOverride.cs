namespace Varo.World;

/// <summary>Forces one shadow preset on its scene, and brings back the player's when it is disabled.</summary>
public sealed class ShadowSceneOverride : Component
{
    public ShadowQualityLevel _shadowQualityLevel;

    private bool _applied;

    public static ShadowSceneOverride? instance { get; private set; }

    /// <summary>The player's own level.</summary>
    public ShadowQualityLevel CachedShadowLevel { get; private set; }

    public void Set()
    {
        _applied = true;
        CachedShadowLevel = QualityManager.Settings.shadowPreset.qualityLevel;
        QualityManager.Instance.OverrideShadowQuality(_shadowQualityLevel);
    }

    protected override void OnFirstFrame()
    {
        instance = this;
        Set();
    }

    protected override void OnDisable()
    {
        if (_applied)
        {
            _applied = false;
            instance = null;
            QualityManager.Instance.OverrideShadowQuality(CachedShadowLevel);
        }
    }
}
