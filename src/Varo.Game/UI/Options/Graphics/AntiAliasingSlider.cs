namespace Options.Graphics;

/// <summary>How edges are smoothed. It shows the player's choice, not the eight samples that the lobby gets.</summary>
public sealed class AntiAliasingSlider : IndexSlider
{
    protected override int Setting
    {
        get => (int)QualityManager.Instance.ChosenPackage.antiAliasing;
        set => QualityManager.Instance.SetAntiAliasingLevel((AntiAliasingLevel)value);
    }
}
