namespace Quor.Utilities.Shared;

/// <summary>Logs which device the game runs on.</summary>
public sealed class SystemInfoCheck : Component
{
    protected override void OnFirstFrame()
    {
        Log.Info("deviceModel: " + PlatformManager.instance.GetDeviceModel());
        Log.Info("graphicsModel: " + Drawing.DeviceName);
    }
}
