namespace Varo.Interaction;

/// <summary>Keeps the pointer beam out of a race except while it is paused.</summary>
public sealed class GameHandRayOnPause : Component
{
    public required HandObjectTracker tracker;

    private bool _usingBeam;

    protected override void OnFirstFrame()
    {
        GameEventMediator.OnLocalUserPaused += OnPaused;
        GameEventMediator.OnGameReset += OnReset;
        _usingBeam = tracker.UseBeam;
        tracker.UseBeam = false;
    }

    protected override void OnDestroy()
    {
        GameEventMediator.OnLocalUserPaused -= OnPaused;
        GameEventMediator.OnGameReset -= OnReset;
    }

    private void OnPaused(bool paused) => tracker.UseBeam = paused && _usingBeam;

    private void OnReset() => OnPaused(false);
}
