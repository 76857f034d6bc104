namespace Varo.World;

/// <summary>Gives a camera's grading the last profile that names the running platform.</summary>
public sealed class PostProcessSet : Component
{
    public required Grading behaviour;
    public List<PlatformPostProcess> overrides = [];

    protected override void OnCreate()
    {
        if (overrides.FindLast(entry => entry.platform == PlatformManager.instance.activePlatform.target) is { } match)
        {
            behaviour.Profile = match.profile;
        }
    }
}
