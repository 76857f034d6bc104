namespace Options.Graphics;

/// <summary>How detailed shadows are. In a scene with shadows of its own it still shows the player's choice.</summary>
public sealed class ShadowSlider : IndexSlider
{
    protected override int Setting
    {
        get => (int)(Scenes.Find<ShadowSceneOverride>()?.CachedShadowLevel ?? QualityManager.Settings.shadowPreset.qualityLevel);
        set => QualityManager.Instance.SetShadowQuality((ShadowQualityLevel)value, true);
    }
}
