namespace Options.Graphics;

/// <summary>How far grass is drawn, in quarters from one quarter.</summary>
public sealed class GrassDistanceSlider : IndexSlider
{
    private const float _MULT = 4f;

    protected override int Setting
    {
        get => Maths.RoundToInt(QualityManager.Settings.grassDistance * _MULT) - 1;
        set => QualityManager.Instance.SetGrassDistance((value + 1) / _MULT);
    }
}
