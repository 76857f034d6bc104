namespace Varo.UI;

/// <summary>Shows a course's weather and time of day as one icon.</summary>
public sealed class WeatherIconDisplay : Component
{
    public Image? _icon;
    public WeatherIconData? _data;

    public void SetInfo(float time, WeatherType weather) => SetMobileInfo(_data?.GetIcon(time, weather));

    /// <summary>Shows a picture that the caller chose, as maps with baked lighting do; none hides the icon.</summary>
    public void SetMobileInfo(Sprite? sprite)
    {
        _icon?.Enabled = sprite is not null;
        _icon?.Sprite = sprite ?? _icon.Sprite;
    }

    public void ShowImage(bool show) => _icon?.Enabled = show && _data is not null;
}
