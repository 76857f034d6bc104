namespace Varo.UI;

/// <summary>A look-to-begin circle whose ring is always shown, and which starts the flight in the hand-controller scene.</summary>
public sealed class TutorialPCLookCircle : TutorialDwellCircle
{
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        m_SelectionRadial.Show();
    }

    protected override void Begin()
    {
        if (_tutorial is { inTouchScene: true })
        {
            _tutorial.StartFlying();
        }
    }
}
