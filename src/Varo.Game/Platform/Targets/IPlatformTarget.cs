namespace Varo.Platform;

/// <summary>A platform described in code. The platform and device packages have taken its place.</summary>
public interface IPlatformTarget
{
    PlatformTarget GetPlatformTarget();

    ActiveDevice GetDevice();

    string GetTitleTag();

    string GetTutorialTag();

    string GetMapTag();

    string GetLobbyTag();

    string GetShortString();

    string[] GetSceneList();

    IBasicInput? GetBasicInput();

    void GetInputs(out IVRHand? left, out IVRHand? right, out IVRHead? head);

    void GetInputs(out IVRNub? nub);

    bool IsConnected(string deviceModel);

    bool UseGroupMode();

    string PlayerTag();

    string FriendTag();

    bool HandsSupported();

    bool NubSupported();
}
