/*
 * Fills the IPlatformTarget contract with a target and a scene list; the other members throw
 * NotImplementedException, so callers must keep to those two.
 */
namespace Varo.Platform;

/// <summary>Describes no platform: it knows its target and that it has no scenes, and nothing else.</summary>
public sealed class EmptyPlatform : IPlatformTarget
{
    public PlatformTarget GetPlatformTarget() => PlatformTarget.Standard;

    /// <summary>
    /// Holds one empty name rather than nothing, so its length is 1 and a loop over it runs once.
    /// </summary>
    public string[] GetSceneList() => [""];

    public ActiveDevice GetDevice() => throw Unknown();

    public string GetTitleTag() => throw Unknown();

    public string GetTutorialTag() => throw Unknown();

    public string GetMapTag() => throw Unknown();

    public string GetLobbyTag() => throw Unknown();

    public string GetShortString() => throw Unknown();

    public IBasicInput GetBasicInput() => throw Unknown();

    /// <summary>
    /// The out parameters need no values because the method never returns normally.
    /// </summary>
    public void GetInputs(out IVRHand? left, out IVRHand? right, out IVRHead? head) => throw Unknown();

    public void GetInputs(out IVRNub? nub) => throw Unknown();

    public bool IsConnected(string deviceModel) => throw Unknown();

    public bool UseGroupMode() => throw Unknown();

    public string PlayerTag() => throw Unknown();

    public string FriendTag() => throw Unknown();

    public bool HandsSupported() => throw Unknown();

    public bool NubSupported() => throw Unknown();

    /// <summary>
    /// Builds the exception without throwing it; each caller throws, which lets one helper serve
    /// members of any return type.
    /// </summary>
    private static NotImplementedException Unknown() => new("The empty platform describes nothing.");
}
