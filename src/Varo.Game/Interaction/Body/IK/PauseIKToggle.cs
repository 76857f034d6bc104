/*
 * Switches the body solver and HandInputAnimMapper.ByPass in opposite directions as game events
 * arrive: a start stops the posing and a reset resumes it. It sets bodySolver.Enabled directly
 * instead of calling the wrapper's Enable, so stopping does not restore the rest pose.
 */
namespace Varo.Interaction;

/// <summary>On pointer-remote headsets, saves the cost of posing the own body and hands while flying.</summary>
public sealed class PauseIKToggle : Component
{
    public required FullBodyIkWrapper ik;

    protected override void OnFirstFrame()
    {
        // Leaves before any event is subscribed, so other headsets keep their posing untouched.
        if (!VRMapping.Is3Dof())
        {
            Enabled = false;
            return;
        }

        Listen(() => GameEventMediator.OnLocalUserStart += OnStart, () => GameEventMediator.OnLocalUserStart -= OnStart);
        Listen(() => GameEventMediator.OnLocalUserPaused += OnPaused, () => GameEventMediator.OnLocalUserPaused -= OnPaused);
        Listen(() => GameEventMediator.OnGameReset += OnReset, () => GameEventMediator.OnGameReset -= OnReset);
        Listen(
            () => GameEventMediator.OnLocalUserFinished += OnFinished,
            () => GameEventMediator.OnLocalUserFinished -= OnFinished);
        Listen(() => GameEventMediator.OnBasecampSwitch += OnBasecamp, () => GameEventMediator.OnBasecampSwitch -= OnBasecamp);
    }

    protected override void OnDestroy()
    {
        // The flag is static and would outlive this component.
        HandInputAnimMapper.ByPass = false;
    }

    private static void OnBasecamp() => HandInputAnimMapper.ByPass = false;

    private void OnStart() => SetPosing(false);

    private void OnReset() => SetPosing(true);

    /// <summary>
    /// Brings back the body alone; ByPass waits for a reset or the basecamp.
    /// </summary>
    private void OnFinished(ScoreData score) => ik.bodySolver.Enabled = true;

    private void OnPaused(bool paused)
    {
        // A pause before launch changes nothing. Afterwards pausing resumes the posing, and
        // unpausing stops it.
        if (GameEventMediator.PlayerLauched)
        {
            SetPosing(paused);
        }
    }

    private void SetPosing(bool on)
    {
        ik.bodySolver.Enabled = on;
        HandInputAnimMapper.ByPass = !on;
    }
}
