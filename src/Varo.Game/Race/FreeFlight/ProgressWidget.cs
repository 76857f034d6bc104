namespace Adventure;

/// <summary>A count out of a total, with a bar.</summary>
public sealed class ProgressWidget : Component
{
    public required Label _text;

    /// <summary>Its right anchor shows the share.</summary>
    public required UiRect _bar;

    public void SetText(string text) => _text.Text = text;

    public void SetText(int current, int max) => SetText($"{current}/{max}");

    public void SetBar(float progress) => FindsTally.Fill(_bar, progress);

    public void SetProgress(int current, int max)
    {
        SetText(current, max);
        SetBar(max > 0 ? (float)current / max : 0f);
    }
}
