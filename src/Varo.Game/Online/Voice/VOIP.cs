namespace Varo.Online;

/// <summary>Party voice chat: follows the party, keeps the player's switch and the mutes, and gives each speaker a playback.</summary>
public static class VOIP
{
    public const string USE_VOICE_PREF = "UseVoice";

    // The playback is null where the back-end plays the voices itself.
    private static readonly Dictionary<ulong, VoipSource?> _sources = [];
    private static readonly List<PlatformUser> _users = [];
    private static IVOIP? _wrapper;
    private static PlatformTarget _platform;
    private static bool _needsOutput;

    /// <summary>A platform id and its new mute state; the player's own too.</summary>
    public static event Action<ulong, bool>? OnUserMuted;

    public static event Action<bool>? OnUseVoiceChanged;

    public static event Action<ulong, bool>? OnUserTalking;

    public static bool CanMuteSelf { get; private set; }

    public static bool IsOn { get; private set; }

    /// <summary>The player's switch. While it is off, nobody is heard and the microphone is muted.</summary>
    public static bool UseVoice { get; private set; }

    /// <summary>On a platform without voice, nothing here does anything afterwards.</summary>
    public static void Init()
    {
        PlatformPackage package = PlatformManager.instance.activePlatform;
        _wrapper = package.voipWrapper;
        if (_wrapper is null)
        {
            return;
        }

        (_needsOutput, CanMuteSelf, _platform) = (_wrapper.NeedsOutput(), _wrapper.CanMuteSelf(), package.target);
        PartyMediator.OnSetup += OnPartySetup;
        PartyMediator.OnPlayerDisconnect += OnPlayerDisconnect;
        PartyMediator.OnPartyChanged += OnPartyChanged;
        UseVoice = UserAssistant.Prefs.GetInt(USE_VOICE_PREF, 0) == 1;
    }

    public static void Start(bool muted)
    {
        if (IsOn)
        {
            Log.Error("Tried to start voip with it already on");
        }
        else if (_wrapper is not null)
        {
            _wrapper.Start(CheckPermission(muted));
            VoipSourcePoint.OnPointEnabled += OnSourcePointEnabled;
            IsOn = true;
        }
    }

    public static void End()
    {
        _wrapper?.End();
        foreach (VoipSource? source in _sources.Values)
        {
            source.IfAlive()?.Retire();
        }

        _sources.Clear();
        _users.Clear();
        VoipSourcePoint.OnPointEnabled -= OnSourcePointEnabled;
        IsOn = false;
    }

    /// <summary>Voice never crosses platforms, so a user of another one is left out.</summary>
    public static void AddPerson(PlatformUser user, bool muted)
    {
        if (_wrapper is null || user.platform != _platform || _sources.ContainsKey(user.id))
        {
            return;
        }

        _wrapper.AddPerson(user.id, muted);
        _sources[user.id] = _needsOutput ? CreateSource(user, _wrapper) : null;
        _users.Add(user);
        SetSourceMute(user.id, muted);
    }

    public static void RemovePerson(PlatformUser user)
    {
        if (user.platform == _platform && _sources.Remove(user.id, out VoipSource? source))
        {
            _wrapper?.RemovePerson(user.id);
            source.IfAlive()?.Retire();
            _users.RemoveAll(known => known.id == user.id);
        }
    }

    /// <summary>Mutes another member, or the player's own microphone.</summary>
    public static void SetMute(PlatformUser user, bool muted)
    {
        if (_wrapper is null || !IsOn)
        {
            return;
        }

        if (user.id == PartyMediator.Me.platformUser.id)
        {
            muted = CheckPermission(muted);
            _wrapper.MuteSelf(muted);
        }
        else
        {
            _wrapper.SetMute(user.id, muted);
            SetSourceMute(user.id, muted);
        }

        user.muted = muted;
        OnUserMuted?.Invoke(user.id, muted);
    }

    public static void SetUseVoice(bool on)
    {
        if (_wrapper is null)
        {
            return;
        }

        UseVoice = on;
        UserAssistant.Prefs.SetInt(USE_VOICE_PREF, on ? 1 : 0);
        foreach (PlatformUser user in _users)
        {
            _wrapper.SetMute(user.id, !on || user.muted);
            SetSourceMute(user.id, !on || user.muted);
        }

        PlatformUser me = PartyMediator.Me.platformUser;
        bool wantsMute = !on || me.muted;
        bool isMuted = CheckPermission(wantsMute);
        if (isMuted != wantsMute)
        {
            SetMute(me, true);
        }

        _wrapper.MuteSelf(isMuted);
        OnUseVoiceChanged?.Invoke(on);
    }

    public static void ReportTalking(ulong id, bool talking) => OnUserTalking?.Invoke(id, talking);

    private static void OnPartySetup()
    {
        if (PartyMediator.State == PartyState.Online && !IsOn)
        {
            // The party panel goes on showing a mute from the last party, so it has to hold.
            Start(muted: !UseVoice || PartyMediator.Me.platformUser.muted);
        }
        else if (PartyMediator.State == PartyState.Offline && IsOn)
        {
            End();
        }
    }

    private static void OnPlayerDisconnect(User user)
    {
        Log.Info($"Removing {user.platformUser.id} from voip");

        // A leaver who gave someone else's platform id must not take their voice along.
        if (!PartyMediator.Users.Exists(member => !member.isBot && member.platformUser.id == user.platformUser.id))
        {
            RemovePerson(user.platformUser);
        }
    }

    private static void OnPartyChanged(List<User> users)
    {
        foreach (User member in users.Where(member => !member.isBot && !member.IsMe()))
        {
            AddPerson(member.platformUser, muted: !UseVoice);
        }
    }

    private static void OnSourcePointEnabled(PlatformUser user, SceneObject point) =>
        _sources.GetValueOrDefault(user.id)?.SetSourcePoint(point);

    private static void SetSourceMute(ulong id, bool muted) => _sources.GetValueOrDefault(id)?.Mute(muted);

    private static VoipSource CreateSource(PlatformUser user, IVOIP wrapper)
    {
        VoipSource source = new SceneObject($"Voip Source - {user.name}").Add<VoipSource>();
        source.Setup(user.id, wrapper.GetFrequency() / (float)SoundOutput.SAMPLE_RATE, wrapper);
        return source;
    }

    /// <summary>Returns the mute state that is possible: without the permission to record, the microphone stays muted.</summary>
    private static bool CheckPermission(bool muting)
    {
        if (!muting && !DevicePermissions.IsGranted(DevicePermissions.RECORD_AUDIO))
        {
            DevicePermissions.Request(DevicePermissions.RECORD_AUDIO);
        }

        return muting || !DevicePermissions.IsGranted(DevicePermissions.RECORD_AUDIO);
    }
}
