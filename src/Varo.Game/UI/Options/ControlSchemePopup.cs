namespace Varo.UI;

/// <summary>Asks whether to fly the tutorial again after the way of steering has changed.</summary>
public sealed class ControlSchemePopup : Component
{
    public void Yes()
    {
        ReplayTutorial();
        No();
    }

    public void No() => Owner.Active = false;

    internal static void ReplayTutorial()
    {
        FlightTutorial.replayTutorial = true;
        PartyMediator.ReInitialize();
        StateMachine.FadeLoadState(new TutorialState());
    }
}
