namespace Multiplayer.Player;

/// <summary>One party member. The party, the race, the avatars and the bot roster all hold the same record.</summary>
public sealed class User
{
    public const int NOT_IN_ROOM = -1;
    public const int NO_COLOUR = -1;

    /// <summary>The actor number in an online room, 1 offline, the roster's id for a bot.</summary>
    public int id;

    public string name = "";
    public bool isBot;
    public SkinPair skin;

    /// <summary>The lobby place and start position. Order 0 is the host.</summary>
    public int order;

    public int colourId;
    public float playerHeight;
    public float armSpan;
    public PlatformUser platformUser;

    /// <summary>A bot, or a placeholder for someone who is still loading.</summary>
    public User() => platformUser = new PlatformUser();

    /// <summary>A player in an online room.</summary>
    public User(int id, string name, ulong matchMakingId, string picLink, PlatformTarget target, int colourId)
    {
        (this.id, this.name, this.colourId) = (id, name, colourId);
        platformUser = new PlatformUser { id = matchMakingId, name = name, picLink = picLink, platform = target };
    }

    /// <summary>A player on this platform who is not yet in the party's room.</summary>
    public User(string name, ulong matchMakingId, string picLink)
        : this(name, new PlatformUser { id = matchMakingId, name = name, picLink = picLink })
    {
    }

    /// <summary>Shares the given account, and marks it as belonging to this platform.</summary>
    public User(string name, PlatformUser platUser)
    {
        (id, this.name, platformUser) = (NOT_IN_ROOM, name, platUser);
        platUser.platform = GetMultiplayerPlaform();
    }

    public static PlatformTarget GetMultiplayerPlaform() => PlatformManager.instance.activePlatform.target;

    public bool IsMe() => id == PartyMediator.MyId;

    public Colour GetColor() => PartyMediator.GetColourForOrder(colourId);

    public override string ToString() =>
        $"[Id: {id}, Name: {name}, IsBot: {isBot}, order: {order}, matchId: {platformUser.id}, "
        + $"piclink: {platformUser.picLink}, platform: {platformUser.platform}";
}
