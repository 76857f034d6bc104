/*
 * Mirrors the controllers' connection on a panel and publishes the player's answer through static
 * state. OnEnable clears the last answer and draws the present connection; OnFrame redraws when
 * the connection changes. UseHands and UseLook store the answer in ControlScheme.TouchWanted and
 * then raise Confirmed.
 */
namespace Varo.UI;

/// <summary>Shows whether both controllers are on, and lets the player choose between flying with them and by looking.</summary>
public sealed class HandDetectionTutorial : Component
{
    private const float UNAVAILABLE_ALPHA = 0.5f;

    // The button for flying with the hands.
    public required CanvasGroup connectedCG;
    public required Image connectedBG;
    public required Collider connectedColl;
    public Colour offColour = Colour.Grey;
    public Colour onColour = Colour.White;

    public required SceneObject spinner;
    public required SceneObject notConnectedText;
    public required SceneObject connectedText;

    private bool _handsDetected;

    /// <summary>The player has chosen since the panel last appeared.</summary>
    public static bool Confirmed { get; set; }

    public void UseHands() => Confirm(wantsHands: true);

    public void UseLook() => Confirm(wantsHands: false);

    public void SetConnected() => SetConnectedState(true);

    public void SetNotConnected() => SetConnectedState(false);

    public void SetConnectedState(bool handsDetected)
    {
        _handsDetected = handsDetected;
        connectedBG.Colour = handsDetected ? onColour : offColour;
        connectedCG.Interactable = handsDetected;
        connectedCG.Alpha = handsDetected ? 1f : UNAVAILABLE_ALPHA;
        // The collider goes off along with the group's interactability, so a ray can't hit the
        // hands button while the controllers are missing.
        connectedColl.Enabled = handsDetected;
        connectedText.Active = handsDetected;
        notConnectedText.Active = !handsDetected;
        spinner.Active = !handsDetected;
    }

    protected override void OnEnable()
    {
        Confirmed = false;
        SetConnectedState(VRMapping.HandsConnected(false));
    }

    protected override void OnFrame()
    {
        // Redraws on a change and not on each frame. A state forced through SetConnected or
        // SetNotConnected lasts until this check finds that it disagrees with the controllers.
        if (VRMapping.HandsConnected(false) != _handsDetected)
        {
            SetConnectedState(!_handsDetected);
        }
    }

    private static void Confirm(bool wantsHands)
    {
        // Written before Confirmed, so code that sees Confirmed raised finds the choice already in
        // place.
        ControlScheme.TouchWanted = wantsHands;
        Confirmed = true;
    }
}
