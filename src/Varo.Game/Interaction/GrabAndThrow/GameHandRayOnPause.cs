namespace Varo.Interaction;

/// <summary>Keeps the pointer beam out of a race except while it is paused.</summary>
public sealed class GameHandRayOnPause : Component
{
    public required HandObjectTracker tracker;

    private bool _usingBeam;

    protected override void OnFirstFrame()
    {
        Listen(() => GameEventMediator.OnLocalUserPaused += OnPaused, () => GameEventMediator.OnLocalUserPaused -= OnPaused);
        Listen(() => GameEventMediator.OnGameReset += OnReset, () => GameEventMediator.OnGameReset -= OnReset);
        _usingBeam = tracker.UseBeam;
        tracker.UseBeam = false;
    }

    private void OnPaused(bool paused) => tracker.UseBeam = paused && _usingBeam;

    private void OnReset() => OnPaused(false);
}
