namespace Varo.Platform;

/// <summary>Marks where Steam's services would be started. It has no effect.</summary>
public sealed class SteamSetup : Component
{
    public PlatformSetup? platformSetup;
}
