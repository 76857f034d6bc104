using Varo.Services.Online;

namespace Varo.Platform;

/// <summary>Brings up the Oculus platform's services and tells the boot gate.</summary>
public sealed class OculusPlatformStartup : Component
{
    public required PlatformSetup gate;

    protected override void OnFirstFrame()
    {
        OnlineServices.Platform.Initialise();
        gate.Receive();
    }
}
