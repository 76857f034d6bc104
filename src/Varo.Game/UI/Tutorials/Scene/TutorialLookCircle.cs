namespace Varo.UI;

/// <summary>A look-to-begin circle that starts a flight by hand, and otherwise leads to the lobby.</summary>
public sealed class TutorialLookCircle : TutorialDwellCircle
{
    protected override void ShowGaze(bool over)
    {
        base.ShowGaze(over);
        if (over)
        {
            m_SelectionRadial.Show();
        }
        else
        {
            m_SelectionRadial.Hide();
        }
    }

    protected override void Begin()
    {
        if (_tutorial is { UseTouchTutorial: true })
        {
            _tutorial.StartFlying();
        }
        else
        {
            StateMachine.FadeLoadState(new LobbyState(""));
        }
    }
}
