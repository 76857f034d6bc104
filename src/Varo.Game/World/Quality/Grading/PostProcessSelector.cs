namespace Varo.World;

/// <summary>Gives a camera's grading the profile of the map that is being flown.</summary>
public sealed class PostProcessSelector : Component
{
    public required Grading _postProcessing;
    public GradingProfile[] _profiles = [];

    public void SelectProfile()
    {
        if (_profiles.Length > 0 && StateMachine.CurrentState is GameState game)
        {
            _postProcessing.Profile = _profiles[Math.Clamp(game.MapIndex, 0, _profiles.Length - 1)];
        }
    }

    protected override void OnFirstFrame() => SelectProfile();
}
