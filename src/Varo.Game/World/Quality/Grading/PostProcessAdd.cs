namespace Varo.World;

/// <summary>Adds a grading to its object for each entry that names the running platform.</summary>
public sealed class PostProcessAdd : Component
{
    public List<PlatformPostProcess> overrides = [];

    protected override void OnCreate()
    {
        foreach (PlatformPostProcess entry in overrides.Where(entry => entry.platform == PlatformManager.instance.activePlatform.target))
        {
            Owner.Add(new Grading { Profile = entry.profile });
        }
    }
}
