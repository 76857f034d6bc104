/*
 * Brings the racers into the scene once the party has loaded. CheckLoadCount waits for the full
 * count, the host sends EVERYONE_LOADED with a seed, and SpawnRace then runs on each peer. A peer
 * instantiates only its own human racer through the party and builds bots or ghosts locally. Human
 * avatars, local and remote, come back through PlayerInstantiated, computer racers pass through
 * AddComputerRacer, and both raise PlayersInRace and announce the racer.
 */
namespace Varo.Race;

public sealed partial class GameEventMediator
{
    private const float HARDEST_COURSE = 19f;

    // Only this many bots get the costly check that keeps their line clear of the ground.
    private const int PRECIOUS_BOTS = 3;
    private const int PRECIOUS_BOTS_ON_CONSOLE = 8;

    /// <summary>Fixed seeds for the first map's first courses, so that every new player meets the same races.</summary>
    private static readonly int[] _openingSeeds = [1, 3, 1, 1];

    /// <summary>
    /// The number of members whose loading is awaited; OnPlayerDisconnect lowers it until everyone
    /// has loaded.
    /// </summary>
    private int _playersToLoad;
    private bool _loadCountReached;
    private bool _everyoneLoaded;

    /// <summary>
    /// Offline, on maps up to Valley, courses 0 to 3 take the fixed seeds, so course 1 gets 3;
    /// other races use the shared seed.
    /// </summary>
    private static int RaceSeed =>
        IsOffline && Game is { MapIndex: <= MapIndex.Valley, Course: >= 0 } game && game.Course < _openingSeeds.Length
            ? _openingSeeds[game.Course]
            : BotMediator.CurrentSeed;

    private static void SpawnOwnRacer(SceneObject slot) => PartyMediator.InstantiateGame(slot.Position, slot.Rotation);

    /// <summary>
    /// Computer racers are not entered in _players or _friends here, so lookups such as AnimationOf
    /// do not find them by this route.
    /// </summary>
    private static void AddComputerRacer(IGameAI racer, User user)
    {
        _bots.Add(racer);
        racer.Init(user);
        racer.GetObj().Require<Player>().Init(user);
        PlayersInRace++;
        OnPlayerInstantiated?.Invoke(user, racer.GetObj());
    }

    private static void AdoptLocalFlyer(SceneObject avatar)
    {
        _player = avatar.Require<AircraftControl>();
        _playerFade = VRCameraFade.Primary;
        OnPlayerSpawned?.Invoke(_player);
        // Set after OnPlayerSpawned, so its listeners have run before code that waits for this
        // flag, such as FinishLine, goes on.
        StateMachine.CurrentState?.IsPlayerLoaded = true;
        Log.Info("loaded player, let's fade in");
    }

    private void CheckLoadCount()
    {
        if (_playersToLoad == PartyMediator.playersInCurrentScene)
        {
            PartyMediator.playersInCurrentScene = 0;
            _loadCountReached = true;
        }

        // The count is remembered, so that a member who inherits the host's role at this moment still gives the word.
        if (_loadCountReached && !_everyoneLoaded && PartyMediator.IsHost())
        {
            // Set before the message goes out, so that another call cannot send a second spawn
            // order.
            _everyoneLoaded = true;
            BotMediator.IncrementRandomSeed();
            PartyMediator.SendMessage(EVERYONE_LOADED, BotMediator.CurrentSeed, MessageTarget.All);
        }

        _isReady = false;
    }

    private void SpawnRace(int seed)
    {
        BotMediator.CurrentSeed = seed;
        // Peers other than the host learn it here, and a later departure then no longer touches
        // the load count.
        _everyoneLoaded = true;
        if (_isAdventureMode)
        {
            SpawnOwnRacer(playerSlots[0]);
        }
        else if (_useGhosts)
        {
            SpawnOwnRacer(playerSlots[0]);
            SpawnGhosts();
        }
        else
        {
            SpawnRacers(_groupMode ? groupPlayerSlots : playerSlots);
        }
    }

    private void SpawnRacers(SceneObject[] slots)
    {
        Log.Info("spawning players");
        List<User> party = PartyMediator.Users;
        // A racer's place in the party list picks its slot, so the peers need the list in the same
        // order to keep racers apart.
        SpawnOwnRacer(slots[party.FindIndex(user => user.IsMe())]);

        List<User> bots = party.FindAll(user => user.isBot);
        if (bots.Count == 0)
        {
            return;
        }

        int humans = party.Count - bots.Count;
        for (int index = 0; index < bots.Count; index++)
        {
            // Bots take the slots after the humans: with 3 humans and 2 bots they stand in slots 3
            // and 4.
            SpawnBot(bots[index], slots[humans + index], index);
        }

        OnPlayerReadyChanged?.Invoke(PlayersReady);
        ScheduleForcedStart();
    }

    private void SpawnBot(User user, SceneObject slot, int index)
    {
        SceneObject racer = botTemplate.Spawn(slot.Position, slot.Rotation, slot);
        // Each bot gets a seed of its own: a race seed of 3 gives 3, 4, 5 and so on.
        int seed = RaceSeed + index;
        // Course 0 gives 0 and course 19 gives 1; the float constant keeps the division from being
        // a whole-number one.
        float difficulty = Game is { } game ? game.Course / HARDEST_COURSE : 1f;
        bool precious = index < (VRMapping.IsPSVR(true) ? PRECIOUS_BOTS_ON_CONSOLE : PRECIOUS_BOTS);
        GameAISpline bot = racer.Require<GameAISpline>();
        bot.SetPath(seed, BotSkill.ForBot(index, seed), difficulty, precious);

        AddComputerRacer(bot, user);
        // Bots are ready from the outset, so the countdown waits for humans only.
        PlayersReady.Add(new UserReadyPair(user, ReadyState.Ready));
    }

    // Ghosts get no entry among the ready racers: the start never waits for them.
    private void SpawnGhosts()
    {
        Log.Info("spawning ghosts");
        List<FlightRecording> recordings = GhostMediator.GetGhostRecordings(out List<User> users);
        for (int i = 0; i < recordings.Count; i++)
        {
            // Slot 0 belongs to the local racer, so ghost 0 starts from slot 1.
            SceneObject slot = playerSlots[i + 1];
            GameAIPlayback ghost = ghostTemplate.Spawn(slot.Position, slot.Rotation).Require<GameAIPlayback>();
            AddComputerRacer(ghost, users[i]);
            ghost.SetFlightPath(recordings[i]);
        }
    }

    /// <summary>Replaces the ghosts, since the last run may have set a new best.</summary>
    private void RespawnGhosts()
    {
        _bots.ForEach(ghost => ghost.GetObj().Destroy());
        // Must come before Clear, which would empty the count; with three ghosts PlayersInRace
        // goes from 4 to 1, and SpawnGhosts brings it back up.
        PlayersInRace -= _bots.Count;
        _bots.Clear();
        SpawnGhosts();
    }

    private void PlayerInstantiated(SceneObject avatar, int id, InstantiationData data)
    {
        Log.Info($"player instantiated, id: {id}");
        // The owner may have left before the avatar arrived, and a racer without a user is
        // destroyed at once.
        if (PartyMediator.GetUser(id) is not { } user)
        {
            avatar.Destroy();
            return;
        }

        Player player = avatar.Require<Player>();
        player.Init(user);
        // The first avatar for an id is its racer. A second one leaves that entry alone, is
        // announced as a base-camp avatar and does not raise PlayersInRace.
        if (!_players.TryAdd(id, player))
        {
            OnBaseCampSpawn?.Invoke(user, avatar);
            return;
        }

        if (user.IsMe())
        {
            AdoptLocalFlyer(avatar);
        }
        else
        {
            _friends[id] = avatar.Require<GameFriend>();
        }

        PlayersInRace++;
        OnPlayerInstantiated?.Invoke(user, avatar);
    }
}
