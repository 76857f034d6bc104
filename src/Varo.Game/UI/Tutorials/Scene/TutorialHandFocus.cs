namespace Varo.UI;

/// <summary>Hides the hands while the system has the player's input.</summary>
public sealed class TutorialHandFocus : Component
{
    public SceneObject[] _hands = [];

    protected override void OnFirstFrame() =>
        Listen(() => FocusDetector.OnInputFocusChange += ShowHands, () => FocusDetector.OnInputFocusChange -= ShowHands);

    private void ShowHands(bool focused)
    {
        foreach (SceneObject hand in _hands)
        {
            hand.Active = focused;
        }
    }
}
