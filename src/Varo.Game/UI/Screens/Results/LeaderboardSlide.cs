namespace Varo.UI;

/// <summary>One row of a leaderboard.</summary>
public sealed class LeaderboardSlide : Component
{
    public required Label _positionText;
    public required Label _nameText;
    public required Label _scoreText;

    /// <summary>Marks the local player's row.</summary>
    public required SceneObject _highlight;

    /// <summary>Shows an entry whose data are ticks when it is a time, and points otherwise.</summary>
    public void SetInfo(int position, string username, long data, bool isTime, bool isHighlight)
    {
        SetInfo($"{position}", username, isTime ? RaceTime.Format(new TimeSpan(data)) : $"{Maths.RoundToInt(data)}");
        SetHighlight(isHighlight);
    }

    public void SetInfo(string position, string username, string data)
    {
        _positionText.Text = position;
        _nameText.Text = username;
        _scoreText.Text = data;
    }

    public void SetHighlight(bool isHighlight) => _highlight.Active = isHighlight;
}
