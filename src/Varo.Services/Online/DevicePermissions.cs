namespace Varo.Services.Online;

/// <summary>Run-time permissions. A desktop asks the player nothing, so a request is granted unless the host refuses it.</summary>
public static class DevicePermissions
{
    public const string RECORD_AUDIO = "android.permission.RECORD_AUDIO";

    private static readonly HashSet<string> _granted = [];

    /// <summary>What the host cannot give, such as recording on a machine without a microphone.</summary>
    public static HashSet<string> Refused { get; } = [];

    public static bool IsGranted(string permission) => _granted.Contains(permission);

    public static void Request(string permission)
    {
        if (!Refused.Contains(permission))
        {
            _granted.Add(permission);
        }
    }
}
