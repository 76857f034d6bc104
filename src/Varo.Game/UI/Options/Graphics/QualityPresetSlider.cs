namespace Options.Graphics;

/// <summary>Chooses a graphics preset, or returns to the player's own settings.</summary>
public sealed class QualityPresetSlider : IndexSlider
{
    protected override int Setting
    {
        get => (int)(Chosen == QualityLevel.Preset ? QualityLevel.Custom : Chosen);
        set => QualityManager.Instance.SetQualityLevel((QualityLevel)value, true);
    }

    // The options stand in the lobby, where the level in force is always its override.
    private static QualityLevel Chosen => QualityManager.Instance.ChosenPackage.qualityLevel;
}
