namespace Varo.Interaction;

/// <summary>Keeps the pointer beam out of a race except while it is paused.</summary>
public sealed class GameHandRayOnPause : ResetSwitch
{
    public required HandObjectTracker tracker;

    private bool _usingBeam;

    protected override void OnFirstFrame()
    {
        _usingBeam = tracker.UseBeam;
        base.OnFirstFrame();
    }

    protected override void ListenForOn() =>
        Listen(() => GameEventMediator.OnLocalUserPaused += Switch, () => GameEventMediator.OnLocalUserPaused -= Switch);

    protected override void Switch(bool on) => tracker.UseBeam = on && _usingBeam;
}
