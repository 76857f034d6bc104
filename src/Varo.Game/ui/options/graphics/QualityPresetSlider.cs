namespace Options.Graphics;

/// <summary>Chooses a graphics preset, or returns to the player's own settings.</summary>
public sealed class QualityPresetSlider : IndexSlider
{
    protected override int Setting
    {
        get => (int)(QualityManager.Settings.qualityLevel is var level and not QualityLevel.Preset ? level : QualityLevel.Custom);
        set => QualityManager.Instance.SetQualityLevel((QualityLevel)value, true);
    }
}
