namespace Varo.UI;

/// <summary>The title's start prompt for players with a pointer.</summary>
public sealed class TitleTouchStart : Component
{
    private bool _tapped;

    public void LoadToLobby()
    {
        if (!_tapped)
        {
            _tapped = true;
            StateMachine.FadeLoadState(new LobbyState(""));
        }
    }
}
