/*
 * Keeps avatars in a dictionary by user id and switches them active or inactive, so a returning
 * player gets the same avatar back. SpawnMe and SpawnBot try Show first and spawn only when it
 * finds no living avatar. A bot's avatar is stored at once, while avatars announced through
 * OnBaseCampSpawn are stored by that handler. Hiding leaves the entries in place, which is what
 * lets a later Show succeed.
 */
namespace Varo.Interaction;

/// <summary>Places, shows and hides the avatars that gather in the base camp after a race.</summary>
public sealed class BaseCampMediator : Component
{
    private const float FADE_SECONDS = 2f;

    /// <summary>
    /// Static, but OnCreate replaces it, so a new mediator starts with no avatars. An entry may
    /// outlive its avatar, so readers check that the object is alive.
    /// </summary>
    private static Dictionary<int, SceneObject> _playerDict = [];

    /// <summary>One for each party colour.</summary>
    public required SceneObject[] slots;
    public required Template basecampAi;

    private VRCameraFade? _camFade;

    public static BaseCampMediator? Instance { get; private set; }

    /// <summary>Shows the local player's avatar, asking the party to spawn it the first time.</summary>
    public static void SpawnMe()
    {
        if (!Instance.IsAlive())
        {
            return;
        }

        if (Show(PartyMediator.MyId))
        {
            Instance.FadeIn();
            return;
        }

        SceneObject slot = Instance.SlotOf(PartyMediator.Me);
        // OnBaseCampSpawn adds the offset back on arrival. With a slot at x = 10 and an offset of
        // 4, 6 is passed on, and 6 + 4 gives 10 again.
        PartyMediator.InstantiateBaseCamp(slot.Position - FloatingOrigin.Offset, slot.Rotation);
    }

    public static void SpawnBot(User bot)
    {
        if (!Instance.IsAlive() || Show(bot.id))
        {
            return;
        }

        SceneObject slot = Instance.SlotOf(bot);
        SceneObject avatar = _playerDict[bot.id] = Instance.basecampAi.Spawn(slot.Position, slot.Rotation, slot);
        avatar.Require<Player>().Init(bot);
    }

    /// <summary>Another player has left the course: shows the avatar they had here last time.</summary>
    public static void ControlRelinquished(int player)
    {
        if (player != PartyMediator.MyId)
        {
            Show(player);
        }
    }

    public void FadePlayerOut(Action? callback)
    {
        // A fader on a hidden avatar runs no routine, and would never call back.
        if (_camFade.IsAlive() && _camFade.Owner.IsActive)
        {
            _camFade.FadeWhenReady(true, Finish, FADE_SECONDS);
        }
        else
        {
            Finish();
        }

        void Finish()
        {
            // Hiding comes first, so the callback already finds the avatars inactive.
            HidePlayers();
            callback?.Invoke();
        }
    }

    public void HidePlayers()
    {
        foreach (SceneObject avatar in _playerDict.Values)
        {
            avatar.IfAlive()?.Active = false;
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        _playerDict = [];
        Listen(
            () => GameEventMediator.OnBaseCampSpawn += OnBaseCampSpawn,
            () => GameEventMediator.OnBaseCampSpawn -= OnBaseCampSpawn);
    }

    private static bool Show(int id)
    {
        SceneObject? avatar = _playerDict.GetValueOrDefault(id).IfAlive();
        avatar?.Active = true;
        return avatar is not null;
    }

    private void OnBaseCampSpawn(User user, SceneObject avatar)
    {
        // A living avatar wins and the newcomer is destroyed. An entry whose avatar has died falls
        // through and is overwritten below.
        if (_playerDict.GetValueOrDefault(user.id).IsAlive())
        {
            Log.Warning($"BaseCampMediator - Player {user.id} already has an avatar");
            avatar.Destroy();
            return;
        }

        if (user.IsMe())
        {
            _camFade = avatar.GetInChildren<VRCameraFade>();
            FadeIn();
        }

        _playerDict[user.id] = avatar;
        avatar.Position += FloatingOrigin.Offset;
        avatar.SetParent(Owner);
    }

    private void FadeIn() => _camFade.IfAlive()?.FadeWhenReady(false, null, FADE_SECONDS);

    private SceneObject SlotOf(User user)
    {
        // A colour outside 0 to slots.Length - 1 falls back to the first slot, so slots needs at
        // least one entry and two avatars may then share a place.
        if (user.colourId >= 0 && user.colourId < slots.Length)
        {
            return slots[user.colourId];
        }

        Log.Warning($"BaseCampMediator - No slot for colour {user.colourId}");
        return slots[0];
    }
}
