namespace Varo.Flight;

/// <summary>Runs the arrows beside the HUD's thermal notice.</summary>
public sealed class HUDThermalArrowAnimator : Component
{
    private static readonly string[] _frames = ["", ">", ">>", ">>>"];

    public required WorldText[] textmeshes;

    /// <summary>Frames per second.</summary>
    public float speed = 1f;

    private float _timer;

    protected override void OnFrame()
    {
        _timer = (_timer + Clock.Delta * speed) % _frames.Length;
        foreach (WorldText text in textmeshes)
        {
            text.Text = _frames[(int)_timer];
        }
    }
}
