namespace Options.Graphics;

/// <summary>How thickly grass grows, in quarters from none.</summary>
public sealed class GrassDensitySlider : IndexSlider
{
    private const float _MULT = 4f;

    protected override int Setting
    {
        get => Maths.RoundToInt(QualityManager.Settings.grassDensity * _MULT);
        set => QualityManager.Instance.SetGrassDensity(value / _MULT);
    }
}
