namespace Options.Graphics;

/// <summary>The headset's display frequency. On is the higher one.</summary>
public sealed class RefreshRateToggle : ToggleOption
{
    internal const float LOW_HERTZ = 60f;
    internal const float HIGH_HERTZ = 72f;

    /// <summary>The headset can run at both frequencies.</summary>
    public static bool IsOffered =>
        OculusRuntime.AvailableFrequencies.Contains(LOW_HERTZ) && OculusRuntime.AvailableFrequencies.Contains(HIGH_HERTZ);

    public override bool GetIsOn() => Maths.Approximately(QualityManager.Settings.refreshRate, HIGH_HERTZ);

    public override void SetIsOn(bool isOn) => QualityManager.Instance.SetRefreshRate(isOn ? HIGH_HERTZ : LOW_HERTZ);
}
