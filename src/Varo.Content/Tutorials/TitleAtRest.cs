namespace Varo.Content.Tutorials;

/// <summary>Keeps the flyer asleep while the scene is the title, where there is nothing to pause and going back means quitting.</summary>
internal sealed class TitleAtRest : Component
{
    public required AircraftControl flyer;
    public required SceneObject hud;

    protected override void OnCreate() => flyer.Enabled = false;

    protected override void OnLateFrame()
    {
        bool teaching = TutorialMediator.TutorialInProgress;
        flyer.Enabled = teaching;
        hud.Active = teaching;
        if (!teaching && !StateMachine.IsFading && VRMapping.GetInput(InputType.Cancel, InputStatus.Up))
        {
            OculusRuntime.ConfirmQuit();
        }
    }
}
