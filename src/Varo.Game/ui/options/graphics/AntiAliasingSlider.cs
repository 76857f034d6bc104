/*
 * Casts between index and AntiAliasingLevel unchanged, so the slider's steps must follow the
 * enum's numeric values.
 */
namespace Options.Graphics;

/// <summary>How edges are smoothed.</summary>
public sealed class AntiAliasingSlider : IndexSlider
{
    protected override int Setting
    {
        get => (int)QualityManager.Settings.antiAliasing;
        set => QualityManager.Instance.SetAntiAliasingLevel((AntiAliasingLevel)value);
    }
}
