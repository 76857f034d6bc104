namespace Varo.Online;

/// <summary>
/// Voice through the console's chat library, which plays the members of a console room itself.
/// This finds or makes that room, and matches its members to the party's.
/// </summary>
public abstract class ConsoleVoice : IVOIP
{
    private const string ROOM_PROPERTY = "PS4-ID";

    private readonly List<Member> _members = [];
    private bool _wantsMute;
    private bool _awaitingVoipRoomId;

    protected ConsoleVoice()
    {
        PS4EventListener.Subscribe(ToolkitFunction.RoomRefreshed, HandleRefreshRoom);
        Log.Info("^^initialising net chat");
        Log.Info($"^^InitialiseNetChat result : {PartyChat.Initialise()}");
        PhotonCommunicate.OnRoomPropertiesChanged += OnPhotonRoomPropertiesChanged;
    }

    /// <summary>An account that may not chat is muted whatever it asks for.</summary>
    protected bool IsSelfMuted => _wantsMute || !PS4AccountServices.AllowedVoip;

    protected List<VoipMember> VoipMembers { get; } = [];

    public static void LogMember(ConsoleRoomMember? member) => Log.Info(member is null
        ? "^^Member info is null"
        : $"^^Member data - roomId:{member.MemberId}, accId:{member.User?.AccountId},  ip:{member.Signalling?.Address}, "
            + $"port:{member.Signalling?.Port}, status:{member.Signalling?.Status}, name:{member.User?.OnlineId}");

    public virtual void Start(bool muted)
    {
        _wantsMute = muted;
        if (!PS4AccountServices.AllowedVoip)
        {
            PS4Bridge.SystemDialog.ShowChatRestriction();
        }
    }

    public virtual void End()
    {
        PartyChat.RemoveAll();
        _members.Clear();
        _awaitingVoipRoomId = false;
        VoipMembers.Clear();
    }

    public int GetPcm(ulong id, float[] dest, int length) => 0;

    public int GetBufferAmount(ulong id) => 0;

    public uint GetFrequency() => 1;

    public bool NeedsOutput() => false;

    public bool CanMuteSelf() => false;

    public void SetMute(ulong id, bool muted)
    {
        EntryOf(id)?.muted = muted;
        UpdateChatState();
    }

    public void MuteSelf(bool muted)
    {
        _wantsMute = muted;
        UpdateChatState();
    }

    /// <summary>Someone who comes back takes up their old entry, which is the one that mutes reach.</summary>
    public void AddPerson(ulong id, bool muted)
    {
        if (EntryOf(id) is not { } entry)
        {
            VoipMembers.Add(entry = new VoipMember(id));
        }

        (entry.member, entry.muted, entry.add) = (_members.FindLast(member => member.accountId == id), muted, true);
        UpdateChatState();
    }

    public void RemovePerson(ulong id)
    {
        EntryOf(id)?.add = false;
        UpdateChatState();
    }

    /// <summary>A public game has no console room: the first console player makes one, and the others wait for its id.</summary>
    public void SetupPs4Room()
    {
        _awaitingVoipRoomId = false;
        if (PhotonCommunicate.Instance.GetRoomProperty(ROOM_PROPERTY, "") is { Length: > 0 } published)
        {
            JoinVoiceRoom(published, adoptsOnFailure: true);
        }
        else if (PartyMediator.Users.Find(user => user.platformUser.platform == PlatformTarget.PS4)?.IsMe() == true)
        {
            RoomMediator.CreatePrivateRoom(PublishVoiceRoom);
        }
        else
        {
            _awaitingVoipRoomId = true;
            Log.Info("Awaiting voip room id");
        }
    }

    public void OnPhotonRoomPropertiesChanged(IReadOnlyDictionary<string, object?> properties)
    {
        Log.Info($"^^ photon properties changed: {properties.Count} _awaitingVoipRoomId {_awaitingVoipRoomId}");
        foreach ((string key, object? value) in properties)
        {
            Log.Info($"key: {key} val: {value}");
        }

        if (_awaitingVoipRoomId && properties.GetValueOrDefault(ROOM_PROPERTY) is string published)
        {
            Log.Info("photon hash has what we need");
            Log.Info($"Retrieved ps4 room id from photon: {published}");
            _awaitingVoipRoomId = false;
            JoinVoiceRoom(published, adoptsOnFailure: false);
        }
    }

    public void CheckCachedRoomInfo()
    {
        if (PS4RoomControl.LastRoomResponse is { } room && room.Id == RoomMediator.Room.roomIdLong)
        {
            Log.Info("^^Trying to get info from room join");
            Array.ForEach(room.Members, UpdateMembers);
        }
    }

    public void HandleRefreshRoom(ToolkitEvent received)
    {
        if (received.Response?.Body is RoomRefresh refresh)
        {
            Log.Info($"^^HandleRefreshRoom - Reason: {refresh.Reason}");
            UpdateMembers(refresh.Member);
        }
    }

    public void UpdateMembers(ConsoleRoomMember? info)
    {
        LogMember(info);
        if (info is null)
        {
            return;
        }

        if (_members.Find(known => known.roomId == info.MemberId) is not { } member)
        {
            _members.Add(member = new Member());
        }

        member.MergeAdd(info);
        UpdateVoipMembers(member);
    }

    /// <summary>Gives the member to the party member's voice entry, if the party has one for its account.</summary>
    public void UpdateVoipMembers(Member member)
    {
        EntryOf(member.accountId)?.member = member;
        UpdateChatState();
    }

    /// <summary>The library hears of someone only once both the party and the room know them.</summary>
    public void UpdateChatState()
    {
        foreach (VoipMember entry in VoipMembers)
        {
            if (entry.member is { IsReady: true } member)
            {
                Tell(entry, member);
            }
        }
    }

    protected abstract void Tell(VoipMember entry, Member member);

    /// <summary>Marks the party's room as a public one again, now that a console room has come into it.</summary>
    protected abstract RoomData UnfriendlyRoom(RoomData room, ulong voiceRoomId);

    protected void FindRoom()
    {
        if (RoomMediator.Room.isCrossplay)
        {
            SetupPs4Room();
        }
        else
        {
            CheckCachedRoomInfo();
        }
    }

    private VoipMember? EntryOf(ulong id) => VoipMembers.Find(entry => entry.id == id);

    /// <summary>Only a successful join has members to read.</summary>
    private void JoinVoiceRoom(string published, bool adoptsOnFailure)
    {
        ulong id = ulong.TryParse(published, out ulong number) ? number : 0;
        RoomMediator.JoinRoom(id, joined =>
        {
            if (joined.isSuccessful)
            {
                CheckCachedRoomInfo();
            }

            if (joined.isSuccessful || adoptsOnFailure)
            {
                AdoptVoiceRoom(id);
            }
        });
    }

    private void PublishVoiceRoom(Result<RoomData> created)
    {
        if (created.isSuccessful)
        {
            Log.Info($"Created voip room on platform: {created.payload.roomId}");
            PhotonCommunicate.Instance.SetRoomProperty(ROOM_PROPERTY, created.payload.roomId);
            AdoptVoiceRoom(created.payload.roomIdLong);
        }
    }

    // The id text goes on naming the party's own room, or the next lobby would take this one for a new party.
    private void AdoptVoiceRoom(ulong id) => RoomMediator.Room = UnfriendlyRoom(RoomMediator.Room, id) with { roomId = PartyMediator.RoomId };

    /// <summary>What is known so far of a member of the console room. Notifications bring it piece by piece.</summary>
    public sealed class Member
    {
        public ushort roomId;
        public ulong accountId;
        public string accountName = "";
        public uint ipAddress;
        public SignallingStatus status;
        public ushort port;

        public bool IsReady => port != 0 && accountId != 0;

        public Signalling Link => new(ipAddress, port, status);

        public void MergeAdd(ConsoleRoomMember info)
        {
            roomId = info.MemberId;
            if (info.User is { } user)
            {
                accountId = accountId == 0 ? user.AccountId : accountId;
                accountName = accountName.Length == 0 ? user.OnlineId : accountName;
            }

            if (info.Signalling is { } link)
            {
                ipAddress = link.Address == 0 ? ipAddress : link.Address;
                port = link.Port == 0 ? port : link.Port;
                status = link.Status == SignallingStatus.NotApplicable ? status : link.Status;
            }
        }
    }

    /// <summary>A party member's voice: what is wanted for it, and what the library was last told.</summary>
    protected sealed class VoipMember(ulong id)
    {
        public readonly ulong id = id;
        public Member? member;
        public bool muted;
        public bool add;
        public bool wasMuted;
        public bool wasTalking;

        /// <summary>The room member that is in the chat for this entry, if any. Someone who rejoins is a new room member.</summary>
        public Member? added;
    }
}
