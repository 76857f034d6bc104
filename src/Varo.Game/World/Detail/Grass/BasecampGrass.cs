/*
 * Picks one of two grass objects on the first frame and hides both; the base camp event then shows
 * the chosen one and a game reset hides it.
 */
namespace Varo.World;

/// <summary>Shows the base camp's grass, thick or thin by quality, while the player is there.</summary>
public sealed class BasecampGrass : Component
{
    public required SceneObject grassLow;
    public required SceneObject grassHigh;

    private SceneObject? _grass;

    public void EnableGrass() => _grass?.Active = true;

    public void DisableGrass() => _grass?.Active = false;

    protected override void OnFirstFrame()
    {
        // With grass turned off in the settings, no events are listened to and no grass is chosen,
        // so EnableGrass does nothing.
        if (!QualityManager.Settings.grass)
        {
            Owner.Active = false;
            return;
        }

        Listen(() => GameEventMediator.OnBasecampSwitch += EnableGrass, () => GameEventMediator.OnBasecampSwitch -= EnableGrass);
        Listen(() => GameEventMediator.OnGameReset += DisableGrass, () => GameEventMediator.OnGameReset -= DisableGrass);
        grassLow.Active = false;
        grassHigh.Active = false;
        // A PSVR headset gets the thin grass whatever the quality level.
        bool isModest = VRMapping.IsPSVR(true) || QualityManager.Settings.qualityLevel is QualityLevel.Low or QualityLevel.Medium;
        _grass = isModest ? grassLow : grassHigh;
    }
}
