namespace Varo.Platform;

/// <summary>Replaces a rig's offsets with the platform's own, where it has any.</summary>
public sealed class RigOffsetPerPlatform : Component
{
    public required Rig rig;

    protected override void OnFirstFrame()
    {
        // The rig keeps what it is given, so it does not matter whose first frame comes first.
        if (Library.Find<RigOffset>(PlatformManager.instance.activePlatform.shortString + RigOffset.NAME_SUFFIX) is { } offset)
        {
            rig.SetOffsets(offset);
        }
    }
}
