namespace Options.Graphics;

/// <summary>How strongly the controllers vibrate: off, half or full.</summary>
public sealed class HapticFeedbackSlider : IndexSlider
{
    protected override int Setting
    {
        get => ControlScheme.HapticsLevel;
        set => ControlScheme.HapticsLevel = value;
    }
}
