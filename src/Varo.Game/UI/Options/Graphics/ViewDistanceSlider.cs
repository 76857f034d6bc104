namespace Options.Graphics;

/// <summary>How far the world is drawn.</summary>
public sealed class ViewDistanceSlider : IndexSlider
{
    protected override int Setting
    {
        get => (int)QualityManager.Settings.viewDistance;
        set => QualityManager.Instance.SetViewDistance((ViewDistanceLevel)value);
    }
}
