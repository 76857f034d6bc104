namespace Varo.Platform;

/// <summary>An account as its platform reports it.</summary>
public sealed class PlatformUser
{
    /// <summary>0 for the offline user.</summary>
    public ulong id;

    public string name = "";

    /// <summary>The address of the account's small picture.</summary>
    public string picLink = "";

    public bool online;

    /// <summary>Empty when the account cannot be invited.</summary>
    public string inviteToken = "";

    public bool inParty;

    /// <summary>The picture, once it has been downloaded.</summary>
    public Sprite? pic;

    /// <summary>The local player has muted this account's voice.</summary>
    public bool muted;

    public PlatformTarget platform;

    /// <summary>Who the player is when the platform cannot say.</summary>
    public static PlatformUser Offline() => new() { name = "Offline" };
}
