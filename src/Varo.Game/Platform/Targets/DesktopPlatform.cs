/*
 * Answers most platform queries from constants shared by its subclasses, and the rest from the
 * constructor values each one passes in. Subclasses supply only the input objects, through the two
 * abstract methods.
 */
namespace Varo.Platform;

/// <summary>What the descriptions of the headsets with two tracked hands have in common.</summary>
public abstract class DesktopPlatform(PlatformTarget target, ActiveDevice device, string titleTag, string shortString, string model)
    : IPlatformTarget
{
    public PlatformTarget GetPlatformTarget() => target;

    public ActiveDevice GetDevice() => device;

    public string GetTitleTag() => titleTag;

    public string GetTutorialTag() => "PC";

    public string GetMapTag() => "_GO";

    public string GetLobbyTag() => "GO";

    public string GetShortString() => shortString;

    public string[] GetSceneList() =>
        ["Title", "Tutorial", "calibration", "Lobby_PC", "Wingsuit_Canyon_PC", "Wingsuit_Valley_PC", "Wingsuit_Mountain_PC"];

    public abstract IBasicInput? GetBasicInput();

    public abstract void GetInputs(out IVRHand? left, out IVRHand? right, out IVRHead? head);

    /// <summary>
    /// Always null, in step with NubSupported returning false.
    /// </summary>
    public void GetInputs(out IVRNub? nub) => nub = null;

    /// <summary>
    /// A case-sensitive match anywhere in the name: a model of "Ab" accepts "X Ab 2" but not "X ab
    /// 2". A null deviceModel throws.
    /// </summary>
    public bool IsConnected(string deviceModel) => deviceModel.Contains(model);

    public bool UseGroupMode() => true;

    public string PlayerTag() => "PC";

    public string FriendTag() => "PC";

    public bool HandsSupported() => true;

    public bool NubSupported() => false;
}
