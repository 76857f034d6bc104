/*
 * Gives the members of the party their places in the lobby, in party order. SyncParty walks the
 * party, and Seat spawns, moves or removes an avatar where needed; a person's avatar comes in
 * through PlayerInstantiated, while bots are spawned right here. _playerReg finds an avatar by
 * member id and _playerSlots by place, so Put and Remove change both together. _ghosts keeps the
 * placeholder of each place.
 */
namespace Varo.Multiplayer;

public sealed partial class LobbyEventMediator
{
    /// <summary>Bots and placeholders stand on the first places only.</summary>
    public const int MAX_NON_PERSON_SPAWN = 4;

    private const float MOVE_FADE_SECONDS = 0.5f;

    private static Player? me;

    /// <summary>The places by party order; at least as many as the party has.</summary>
    public required List<SceneObject> slots;

    /// <summary>The places of a party of more than four.</summary>
    public required List<SceneObject> groupSlots;

    public required Template botTemplate;

    /// <summary>Stands on a free place while a public room waits for players.</summary>
    public Template? placeholderTemplate;

    private readonly Dictionary<int, Player> _playerReg = [];
    private Player?[] _playerSlots = [];
    private SceneObject?[] _ghosts = [];
    private int _playersLoaded;
    private bool _hostSpawned;
    /// <summary>
    /// The own avatar may not be registered yet when the next sync comes; this keeps that sync from
    /// asking for a second one.
    /// </summary>
    private bool _beganSpawningSelf;

    /// <summary>The local avatar is in place, so the menus may appear.</summary>
    public static event Action? OnInterfaceUsable;

    /// <summary>The local player has become the host and has been moved to the host's place.</summary>
    public static event Action? OnHostSwitchToMe;

    public bool GroupMode { get; private set; }

    private List<SceneObject> Places => GroupMode ? groupSlots : slots;

    /// <summary>
    /// Has to run before the first sync: until then the slots are empty, and SyncParty counts 0
    /// places and seats nobody.
    /// </summary>
    private void PreparePlaces()
    {
        GroupMode = PartyMediator.UseGroupMode;
        _playerSlots = new Player?[PartyMediator.MaxPlayers];
        _ghosts = new SceneObject?[PartyMediator.MaxPlayers];
    }

    /// <summary>
    /// A destroyed avatar counts as none, even while its entry is still in the registry.
    /// </summary>
    private Player? AvatarOf(int id) => _playerReg.GetValueOrDefault(id).IfAlive();

    private void SyncParty(List<User> party)
    {
        // The guests of a public room wait for the host, who may still be in a solo race.
        _hostSpawned |= RoomMediator.Room.isCrossplay && PartyMediator.IsHost();
        if (_awaitingMembers || (RoomMediator.Room.isCrossplay && !_hostSpawned))
        {
            return;
        }

        Log.Info("Party changed, Syncing");
        // The smallest limit wins: a party of 6 with 4 slots has only its first 4 members seated.
        int places = Math.Min(Math.Min(PartyMediator.MaxPlayers, party.Count), _playerSlots.Length);
        for (int place = 0; place < places; place++)
        {
            Seat(party[place], place);
        }

        SyncReadyState(party);
    }

    /// <summary>
    /// Does nothing for an avatar that already stands in its place, nor for another person without
    /// one, whose avatar arrives through PlayerInstantiated.
    /// </summary>
    private void Seat(User member, int place)
    {
        bool showsBots = place < MAX_NON_PERSON_SPAWN;
        Player? standing = _playerSlots[place].IfAlive();
        if (AvatarOf(member.id) is { } avatar)
        {
            if (member.isBot && !showsBots)
            {
                Remove(avatar);
            }
            else if (avatar != standing)
            {
                Move(avatar, place);
            }
        }
        else if (member.IsMe() && standing is null && !_beganSpawningSelf)
        {
            _beganSpawningSelf = true;
            Log.Info("spawn me");
            PartyMediator.InstantiateLobby(Places[place].Position, Places[place].Rotation);
        }
        else if (member.isBot && showsBots && standing?.User?.isBot != true)
        {
            FillFreePlace(member, place);
        }
    }

    private void FillFreePlace(User bot, int place)
    {
        Pose pose = Places[place].Pose;
        if (Status == LobbyStatus.WaitingForMorePlayers)
        {
            // Spawned once for each place and reused after that; Put hides it when an avatar takes
            // the place. Without a template the place stays empty.
            _ghosts[place] ??= placeholderTemplate?.Spawn(pose.Position, pose.Rotation);
            _ghosts[place]?.Active = true;
            return;
        }

        Log.Info($"Spawning bot: {bot.id} in slot {place}");
        Player avatar = botTemplate.Spawn(pose.Position, pose.Rotation).Require<Player>();
        avatar.Init(bot);
        Put(avatar, bot.id, place);
    }

    private void Put(Player avatar, int id, int place)
    {
        _playerReg[id] = avatar;
        _playerSlots[place] = avatar;
        _ghosts[place]?.Active = false;
    }

    private void Move(Player avatar, int place)
    {
        // The avatar must already have a slot. Whatever held the new slot goes into the one left
        // behind, so no avatar drops out of the array, where Move and Remove look it up.
        int from = Array.IndexOf(_playerSlots, avatar);
        Log.Info($"Moving player {avatar.Owner.Name} from slot {from} to slot {place}");
        (_playerSlots[from], _playerSlots[place]) = (_playerSlots[place], avatar);
        // Only the own avatar's move is hidden behind a fade; others, or a lobby without a living
        // camera fade, change place at once.
        if (avatar != me || VRCameraFade.Primary.IfAlive() is not { } fade)
        {
            Arrive(avatar, place);
            return;
        }

        // The slots are swapped by now, so a sync during the fade finds the avatar in its new
        // place and starts no second move.
        fade.FadeWhenReady(true, ArriveInTheDark, MOVE_FADE_SECONDS);

        void ArriveInTheDark()
        {
            Arrive(avatar, place);
            fade.FadeWhenReady(false, null, MOVE_FADE_SECONDS);
        }
    }

    private void Arrive(Player avatar, int place)
    {
        avatar.Owner.Pose = Places[place].Pose;
        if (avatar == me && PartyMediator.IsHost())
        {
            // Raised after the pose is set, so listeners find the avatar at the host's place.
            OnHostSwitchToMe?.Invoke();
        }
    }

    private void Remove(Player avatar)
    {
        // Expects the avatar in both the slots and the registry; a missing entry in either makes
        // this throw.
        _playerSlots[Array.IndexOf(_playerSlots, avatar)] = null;
        _playerReg.Remove(_playerReg.First(entry => entry.Value == avatar).Key);
        avatar.Owner.Destroy();
    }

    /// <summary>The party has become an offline one under this lobby, and the local member has another id in it.</summary>
    private void KeepOnlyOwnAvatar()
    {
        _countDown?.Stop();
        ContinueCountDown = NONE;
        // Copied to a list first, because Remove changes the registry during the loop.
        foreach (Player other in _playerReg.Values.Where(avatar => avatar.IsAlive() && avatar != me).ToList())
        {
            Remove(other);
        }

        // Cleared only after the loop, as Remove looks its avatars up here. The own avatar is then
        // entered under its new id.
        _playerReg.Clear();
        // A living own avatar counts as spawned; without one, the next sync may ask for it again.
        _beganSpawningSelf = me.IsAlive();
        if (me.IsAlive())
        {
            _playerReg[PartyMediator.MyId] = me;
            me.Init(PartyMediator.Me);
        }
    }

    private void PlayerInstantiated(SceneObject playerObj, int id, InstantiationData data)
    {
        Log.Info($"Instantiating player: {id}");
        if (PartyMediator.GetUser(id) is not { } member)
        {
            Log.Info($"user for id: {id} doesnt exist");
            return;
        }

        Player avatar = playerObj.Require<Player>();
        avatar.Init(member);
        Log.Info($"id: {id}, name: {member.name}, color: {member.colourId}, order: {member.order}");
        // An avatar whose place cannot be cleared has its user by now, but gets no slot and no
        // entry in the registry, and does not count as loaded.
        if (!TryClear(member))
        {
            return;
        }

        Put(avatar, id, member.order);
        playerObj.Pose = Places[member.order].Pose;
        if (member.IsMe())
        {
            StateMachine.CurrentState?.IsPlayerLoaded = true;
            me = avatar;
            OnInterfaceUsable?.Invoke();
        }

        _playersLoaded++;
        RestartCountdown();
        if (!_hostSpawned && member.order == 0)
        {
            // Set before the sync, which would otherwise return early in a crossplay room. This
            // call seats the members that earlier syncs passed over while the host was missing.
            _hostSpawned = true;
            SyncParty(PartyMediator.Users);
        }
    }

    /// <summary>Makes a member's place free, which only a bot's avatar gives way for.</summary>
    private bool TryClear(User member)
    {
        // An order beyond the last slot has no place to clear, so the caller gives up on it.
        if (member.order >= _playerSlots.Length)
        {
            return false;
        }

        if (_playerSlots[member.order].IfAlive() is not { } standing)
        {
            return true;
        }

        // Only a known person keeps the place; an avatar without a user is removed just as a bot
        // is.
        if (standing.User is { isBot: false } human)
        {
            Log.Error($"Slot ({member.order}) for user: {member.id} is already taken by user: {human.id}");
            return false;
        }

        Log.Info("removing bot");
        Remove(standing);
        return true;
    }
}
