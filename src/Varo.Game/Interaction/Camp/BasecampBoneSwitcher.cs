namespace Varo.Interaction;

/// <summary>Hears when a skin enters and leaves the base camp. Skins keep one quality throughout, so nothing changes.</summary>
public sealed class BasecampBoneSwitcher : Component
{
    public SkinnedRenderer? skin;

    public void To4Bone() { }

    public void To2Bone() { }

    protected override void OnFirstFrame()
    {
        Listen(() => GameEventMediator.OnBasecampSwitch += To4Bone, () => GameEventMediator.OnBasecampSwitch -= To4Bone);
        Listen(() => GameEventMediator.OnGameReset += To2Bone, () => GameEventMediator.OnGameReset -= To2Bone);
    }
}
