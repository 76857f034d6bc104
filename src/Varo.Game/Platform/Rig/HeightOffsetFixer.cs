namespace Varo.Platform;

/// <summary>Lifts its object to the player's eye height on the listed devices.</summary>
public sealed class HeightOffsetFixer : Component
{
    public List<ActiveDevice> onDevice = [];

    /// <summary>Add the height to the object's own instead of replacing it.</summary>
    public bool additive = true;

    public void SetHeight()
    {
        float from = additive ? Owner.Position.Y : 0f;
        Owner.Position = Owner.Position with { Y = from + VRMapping.GetPlayerObservedHeight() };
    }

    protected override void OnCreate()
    {
        if (onDevice.Contains(PlatformManager.instance.activePlatform.activeDevice.target) && VRMapping.DevicePresent(false))
        {
            SetHeight();
        }
    }
}
