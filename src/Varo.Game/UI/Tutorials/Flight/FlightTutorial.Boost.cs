/*
 * Handles the boost step of the flight lesson: TeachBoost refills the charge and puts up the hint
 * that suits the controls, and WatchBoost takes it down once the player acts. They share
 * _pollBoost, which is set only with the hand hint, so the triggers are read only while that hint
 * waits. The refill also runs by itself after a missed boost set.
 */
namespace Varo.UI;

public sealed partial class FlightTutorial
{
    private bool _pollBoost;

    private static bool GetTouchTriggersDown() =>
        VRMapping.leftHand?.IsTriggerEngaged(InputStatus.Held) == true && VRMapping.rightHand?.IsTriggerEngaged(InputStatus.Held) == true;

    private void TeachBoost()
    {
        Run(LerpBoostUp());
        if (ControlScheme.AutoBoost)
        {
            return;
        }

        if (UseTouchTutorial || VRMapping.HandsConnected(false))
        {
            boostObject?.Active = true;
            boostCanvas?.SetVisible(true);
            _pollBoost = true;
            return;
        }

        boostTutorial.Owner.Active = true;
        boostTutorial.SetVisible(true);
        if (OculusRuntime.ActiveController != OculusController.Gamepad)
        {
            SceneObject? pane = !VRMapping.IsGear(false) ? goBoostPane : UseNub ? gearConBoostPane : gearBoostPane;
            pane?.Active = true;
        }
    }

    /// <summary>Takes each hint away once the player has done what it says.</summary>
    private void WatchBoost()
    {
        if (Mouse.Buttons.WasPressed(MouseButton.Left) || ControlScheme.IsFireDown())
        {
            boostTutorial.Owner.Active = false;
        }

        if (_pollBoost && (GetTouchTriggersDown() || ControlScheme.IsFireDown()))
        {
            boostCanvas?.SetVisible(false);
            _pollBoost = false;
        }
    }

    /// <summary>Fills the charge from empty over a second.</summary>
    private IEnumerator<Wait> LerpBoostUp()
    {
        for (float elapsed = 0f; elapsed < 1f; elapsed += Clock.Delta)
        {
            _player.SetBoost(elapsed);
            yield return Wait.Frame;
        }

        // The loop ends short of full: with frames of 0.3 s it sets 0, 0.3, 0.6 and 0.9, and this
        // call supplies the 1.
        _player.SetBoost(1f);
    }
}
