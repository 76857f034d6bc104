/*
 * Answers platform queries with fixed values, apart from the device and its short string, which
 * come from the constructor, and the connection test, which uses the constructor's model text.
 */
namespace Varo.Platform;

/// <summary>What the descriptions of the headsets with one remote have in common.</summary>
public abstract class MobilePlatform(ActiveDevice device, string model) : IPlatformTarget
{
    public PlatformTarget GetPlatformTarget() => PlatformTarget.Oculus_Mobile;

    public ActiveDevice GetDevice() => device;

    public string GetTitleTag() => "GearGo";

    public string GetTutorialTag() => "Go";

    public string GetMapTag() => "_GO";

    public string GetLobbyTag() => "GO";

    public string GetShortString() => device.ToString();

    public string[] GetSceneList() =>
        ["Title_GO", "Tutorial_GO", "Lobby_GO", "Wingsuit_Canyon_GO", "Wingsuit_Valley_GO", "Wingsuit_Mountain_GO"];

    public IBasicInput GetBasicInput() => new BasicInputGeneral();

    /// <summary>
    /// There are no hands or head here, so callers must cope with nulls; the overload below
    /// supplies the remote.
    /// </summary>
    public void GetInputs(out IVRHand? left, out IVRHand? right, out IVRHead? head) => (left, right, head) = (null, null, null);

    public void GetInputs(out IVRNub? nub) => nub = new OculusNub();

    /// <summary>
    /// A case-sensitive substring test: a model of "Go" would match "Oculus Go" but not "GO".
    /// </summary>
    public bool IsConnected(string deviceModel) => deviceModel.Contains(model);

    public bool UseGroupMode() => false;

    public string PlayerTag() => "GO";

    public string FriendTag() => "GO";

    public bool HandsSupported() => false;

    public bool NubSupported() => true;
}
