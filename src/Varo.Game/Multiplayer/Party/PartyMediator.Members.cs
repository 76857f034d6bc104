/*
 * Keeps the list of party members and derives the host, the size limit and the colours from it.
 * When someone else joins or a player leaves, SyncUsers rebuilds Users from the transport's player
 * list, carries over what only the old list knew, seats the humans and fills up with bots; after
 * that the events are raised. Me is replaced in the same pass, so values needed from before a
 * change must be read before the rebuild. Leaving, closing and kicking are passed on to the
 * transport.
 */
namespace Varo.Multiplayer;

public static partial class PartyMediator
{
    /// <summary>
    /// The limit for the whole party as soon as one human plays on a mobile or standalone device;
    /// otherwise PCPlayerAmount applies.
    /// </summary>
    public const int MobilePlayerAmount = 4;
    public const int PCPlayerAmount = 8;

    private static readonly Colour[] _playerColours =
        [new(0f, 0.67f, 1f), new(0.91f, 0.188f, 0.333f), new(0.28f, 0.87f, 0.16f), new(0.66f, 0.105f, 0.933f)];

    private static readonly Colour[] _playerColoursGroup =
    [
        new(0f, 0.609f, 1f), new(1f, 0.423f, 0f), new(0.956f, 0.429f, 0.864f), new(0.949f, 0.689f, 0.328f),
        new(0.624f, 0.153f, 0.988f), new(0.808f, 0.996f, 0.192f), new(0.428f, 0.992f, 0.914f), new(0.208f, 0.368f, 0.24f),
        new(0.686f, 1f, 0.25f), new(0.625f, 0.352f, 0.221f), new(0.919f, 0.203f, 0.203f), new(1f, 0.938f, 0.184f),
        new(0.574f, 0.601f, 1f), new(0.376f, 0.663f, 0.494f),
    ];

    /// <summary>
    /// Keyed by user id. Being ready once sets the count back to 0, and a departure removes the
    /// entry.
    /// </summary>
    private static readonly Dictionary<int, int> _playerConsecReadyFails = [];
    private static int _MaxPlayers;

    public static event Action<List<User>>? OnPartyChanged;

    public static event Action<User>? OnPlayerDisconnect;

    public static event Action? OnHostSwitchToMe;

    /// <summary>The local member. Online it is a new record after every change of the party.</summary>
    public static User Me { get; private set; } = new();

    /// <summary>The humans in joining order, then bots up to <see cref="MaxPlayers"/>. Empty before the first set-up.</summary>
    public static List<User> Users { get; private set; } = [];

    public static int MyId => Me.id;

    /// <summary>
    /// The wanted size is raised to the members present and then capped: 8 with a mobile human
    /// gives 4, while 2 with three PC members gives 3.
    /// </summary>
    public static int MaxPlayers => Math.Min(MaxPartySize(), Math.Max(_MaxPlayers, Users.Count));

    /// <summary>Whether layouts and tunings for more than four players apply.</summary>
    public static bool UseGroupMode => MaxPlayers > MobilePlayerAmount;

    /// <summary>
    /// Seat numbers the members from 0 in list order, so when the first one leaves, the next
    /// rebuild makes the following one host.
    /// </summary>
    public static bool IsHost() => Me.order <= 0;

    public static int MaxPartySize() =>
        Users.Exists(user => !user.isBot && CrossPlay.IsMobile(user.platformUser.platform)) ? MobilePlayerAmount : PCPlayerAmount;

    public static bool IsPartySizeReduced() => MaxPartySize() < _MaxPlayers;

    public static int PlayersInParty() => Users.Count(user => !user.isBot);

    /// <summary>
    /// Group mode swaps the whole palette, so the same index can change colour when the limit
    /// passes four. An index outside the palette gives white.
    /// </summary>
    public static Colour GetColourForOrder(int index)
    {
        Colour[] palette = UseGroupMode ? _playerColoursGroup : _playerColours;
        return index >= 0 && index < palette.Length ? palette[index] : Colour.White;
    }

    public static User? GetUser(int id)
    {
        User? found = Users.Find(user => user.id == id);
        // An empty list means that no party is set up, where a miss is no surprise, so the warning
        // is left out.
        if (found is null && Users.Count > 0)
        {
            Log.Warning($"Couldn't find user for id {id}, make sure you are using the rId");
        }

        return found;
    }

    public static void LeaveParty()
    {
        Log.Info("Leave party");
        RoomInviter.Leave();
        // Checked while the room is still known, before LeaveRoom; a friendly room is not closed.
        if (RoomMediator.InRoom() && !RoomMediator.Room.friendly)
        {
            RoomMediator.CloseRoom();
        }

        RoomMediator.LeaveRoom();
        LeaveServiceRoom();
    }

    /// <summary>Leaves the party's room and keeps the platform room, which may already be the next party's.</summary>
    public static void LeaveServiceRoom()
    {
        State = PartyState.Unset;
        playersInCurrentScene = 0;
        _coms?.LeaveParty();
    }

    public static void CloseRoom()
    {
        Log.Info("Close Room");
        if (!ComsNotReady())
        {
            Coms.CloseRoom();
        }
    }

    /// <summary>Removes members who were not ready at two ready checks in a row.</summary>
    public static void ReportReadyStatuses(List<UserReadyPair> readyStatuses)
    {
        bool mustLeave = false;
        foreach ((User user, ReadyState state) in readyStatuses)
        {
            // Anything but Ready counts as a failure, loading included. One failure gives 1 and is
            // let pass, a second in a row gives 2 and leads to removal, and a Ready in between
            // starts again at 0.
            int failures = state == ReadyState.Ready ? 0 : _playerConsecReadyFails.GetValueOrDefault(user.id) + 1;
            _playerConsecReadyFails[user.id] = failures;
            if (failures <= 1)
            {
                continue;
            }

            Log.Info($"kicking user: {user.id} - {user.name}");
            mustLeave |= user.IsMe();
            if (!user.IsMe() && Coms.IsMaster)
            {
                Coms.KickUser(user);
            }
        }

        // Left until after the loop, so that the remaining members are still counted and, on the
        // master, kicked before the local player goes.
        if (mustLeave)
        {
            Coms.LeaveParty();
        }
    }

    private static void _OnPlayerJoined(User user)
    {
        Log.Info($"Party Mediator - OnPlayerJoined: {user.id}");
        if (user.id != MyId)
        {
            SyncUsers(MyId);
        }

        OnPartyChanged?.Invoke(Users);
    }

    private static void _OnPlayerDisconnect(User player, string cause)
    {
        // Read before SyncUsers, which replaces Me and with it the order that IsHost looks at.
        bool wasHost = IsHost();
        Log.Info($"On player disconnect - MatchId: {player.platformUser.id}");
        RoomMediator.RemoveCachedPerson(player.platformUser.id);
        SyncUsers(MyId);
        DiscountLoaded(player.id);
        if (!wasHost && IsHost() && OnHostSwitchToMe is not null)
        {
            Log.Info("Look at me, I am the host now");
            OnHostSwitchToMe();
        }

        _playerConsecReadyFails.Remove(player.id);
        OnPartyChanged?.Invoke(Users);
        // Raised last, so listeners find Users and the loaded count already without this player.
        OnPlayerDisconnect?.Invoke(player);
    }

    /// <summary>Everyone who rebuilds the list from the same room arrives at the same orders, colours and bots.</summary>
    private static void SyncUsers(int myId)
    {
        Log.Info("Setting up users");
        List<User> members = Coms.GetPlayerList();
        Log.Info($"Photon user list is: {Describe(members)}");
        // The old list is kept for CarryOver, and a new one is filled, so whoever holds the old
        // list does not see it change.
        List<User> before = Users;
        Users = [];
        var coloursTaken = new bool[Math.Max(MaxPlayers, members.Count)];
        foreach (User member in members)
        {
            CarryOver(before.Find(known => !known.isBot && known.id == member.id), member);
            // Has to be read before Seat, which gives a colour to a member without one.
            bool hadColour = member.colourId >= 0;
            Seat(member, coloursTaken);
            if (member.id == myId)
            {
                Become(member, publishColour: !hadColour);
            }
        }

        // The limit is worked out again on each pass, now with the humans' platforms known: for a
        // wanted size of 8 and three humans, one of them mobile, it is 4 and one bot is added. A
        // null bot ends the filling early.
        for (int index = 0; Users.Count < MaxPlayers && BotMediator.GetBot(index) is { } bot; index++)
        {
            // A bot may still have a colour from an earlier list; clearing it makes Seat choose
            // one that the humans have left free.
            bot.colourId = User.NO_COLOUR;
            Seat(bot, coloursTaken);
        }

        Log.Info($"Sorted user list is: {Describe(Users)}");
    }

    /// <summary>The transport knows nothing of suits, body sizes, pictures or mutes.</summary>
    private static void CarryOver(User? known, User member)
    {
        if (known is not null)
        {
            (member.platformUser, member.skin) = (known.platformUser, known.skin);
            (member.playerHeight, member.armSpan) = (known.playerHeight, known.armSpan);
        }
    }

    private static void Seat(User member, bool[] coloursTaken)
    {
        if (member.colourId < 0)
        {
            // Takes the lowest free colour: with 0 and 2 taken it is 1. When none is free, the
            // last one is shared.
            member.colourId = Array.IndexOf(coloursTaken, false) is >= 0 and var free ? free : coloursTaken.Length - 1;
        }

        // A colour brought along from a larger party can lie beyond the array; it is kept but not
        // marked.
        if (member.colourId < coloursTaken.Length)
        {
            coloursTaken[member.colourId] = true;
        }

        member.order = Users.Count;
        Users.Add(member);
    }

    private static void Become(User member, bool publishColour)
    {
        // Published only when it was assigned just now, so that the others find it in the player
        // list at their next rebuild.
        if (publishColour)
        {
            Coms.SetPlayerData(PlayerProperties.COLOUR, member.colourId);
        }

        Me = member;
        // The local settings win over what CarryOver copied, so a change of suit or body size
        // shows after the next rebuild.
        Me.skin = UserAssistant.User?.SelectedSkin ?? default;
        Me.playerHeight = VRMapping.PlayerHeight;
        Me.armSpan = VRMapping.PlayerArmSpan;
    }

    private static string Describe(List<User> users) => string.Concat(users.Select(user => $"{user}, "));
}
