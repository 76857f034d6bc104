/*
 * Runs the tutorial scene with positional tracking off: PreEnterState disables it before the scene
 * loads, and OnExitPostFade restores it on the way out. ExitState then stops the tutorial's sound.
 */
namespace Varo.Platform;

/// <summary>The first flight, whose scene is also the title screen for those who have flown it.</summary>
public sealed class TutorialState : IState
{
    public const string SCENE = "Tutorial";

    public string SceneToLoad => SCENE + PlatformManager.instance.activePlatform.tutorialTag;

    public bool IsPlayerLoaded { get; set; }

    public static void SetPosTrackiong() => VRMapping.SetPositionTracking(true);

    public void PreEnterState() => VRMapping.SetPositionTracking(false);

    public void EnterState()
    {
        // StateMachine waits for this flag after EnterState, so setting it here lets the change
        // finish without a player spawn.
        IsPlayerLoaded = true;
        SoundPackageManager.StateChange(SoundPackageType.Tutorial);
    }

    public void ExitState()
    {
        SoundPackageManager.ExitState();
        AudioManager.Instance.Stop(AudioType.Tutorial);
        if (!FlightTutorial.replayTutorial)
        {
            // Deferred by a frame, and skipped altogether when the tutorial is a replay.
            Coroutiner.WaitFrameThenAction(VRMapping.SetPlayerObservedHeight);
        }
    }

    public void OnExitPostFade() => SetPosTrackiong();

    public void OnEnterPostFade() { }
}
