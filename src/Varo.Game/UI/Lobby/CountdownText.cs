namespace Varo.UI;

/// <summary>The seconds of the lobby's countdown as text, written anew only when they change.</summary>
internal sealed class CountdownText(string whenNoneRuns)
{
    private int _seconds = int.MinValue;
    private string _text = "";

    public string Now
    {
        get
        {
            if (_seconds != LobbyEventMediator.ContinueCountDown)
            {
                _seconds = LobbyEventMediator.ContinueCountDown;
                _text = _seconds < 0 ? whenNoneRuns : $"{_seconds}";
            }

            return _text;
        }
    }
}
