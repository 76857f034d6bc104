/*
 * Signs visitors in to a whole in-process server and checks invitations, matching pools, voice,
 * score boards, achievements and stored blobs by what each visitor is answered or sent. xUnit
 * builds a new instance for each test case, so each one starts with its own server, empty folder
 * and stepped clock in _rig, and Dispose takes them away again. Where something has to outlast the
 * process, the test calls Restart, after which visitors must sign in anew because the old ones
 * belong to the disposed server.
 */
namespace Varo.Server.Tests;

public sealed class PlatformServiceTests : IDisposable
{
    private readonly Rig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void An_invitation_lets_one_friend_into_a_private_room_behind_its_host()
    {
        (Visitor host, Visitor friend, Visitor stranger) = (_rig.Platform("Host"), _rig.Platform("Friend"), _rig.Platform("Stranger"));
        ulong room = host.Get(new CreatePrivateRoom(JoinPolicy.Invited, 8)).Id;

        Invite(host, room, friend);

        Assert.Equal(host.Id, friend.TakeOnly<InvitationSent>().Single().Invitation.Sender);
        Assert.Equal(room, friend.Get(new ListInvitations()).Invitations.Single().Room);
        Assert.Equal(["Host", "Friend"], friend.Get(new JoinPlatformRoom(room)).Members.Select(member => member.Name));
        // The token is fetched again once the friend is in the room, so the refusal that follows
        // comes from the friend being a member already and not from a stale token.
        string token = host.Get(new ListInvitable()).Accounts.Single(account => account.Id == friend.Id).InviteToken;
        Assert.Equal(Failure.CONFLICT, host.Refused(new Invite(room, token)));
        // Joining used the invitation up, and the refused second one left nothing behind.
        Assert.Empty(friend.Get(new ListInvitations()).Invitations);
        friend.Get(new WriteRoomData(room, "region", "EU"));
        Assert.Equal([new RoomDatum("region", "EU")], host.Get(new FetchCurrentRoom()).Data);

        // The stranger holds no invitation, so joining, looking, writing and locking must each be
        // refused. Knowing the room's number is not enough.
        Query[] prying = [new JoinPlatformRoom(room), new FetchRoom(room), new WriteRoomData(room, "region", "AU"), new LockRoom(room)];
        Assert.All(prying, query => stranger.Refused(query));
        Assert.Equal(Failure.FORBIDDEN, friend.Refused(new KickMember(room, host.Id)));
        // Invite tokens reach a host through ListInvitable. A member who fetches the room sees the
        // others with the token left blank.
        Assert.All(friend.Get(new FetchRoom(room)).Members, member => Assert.Empty(member.InviteToken));
    }

    [Theory]
    [InlineData("locked", "closed")]
    [InlineData("policy", "closed")]
    [InlineData("full", "full")]
    [InlineData("deserted", "no longer exists")]
    public void An_invitation_is_no_use_once_the_room_cannot_be_joined(string change, string reason)
    {
        (Visitor host, Visitor friend) = (_rig.Platform("Host"), _rig.Platform("Friend"));
        // With a size of 1 the host alone fills the room, so the "full" case needs no further
        // change.
        ulong room = host.Get(new CreatePrivateRoom(JoinPolicy.Invited, change == "full" ? 1 : 8)).Id;
        Invite(host, room, friend);

        // Each case shuts the door another way after the invitation has gone out. "deserted"
        // removes the only member, which ends the room, while "full" falls through to a harmless
        // fetch.
        host.Ask(change switch
        {
            "locked" => new LockRoom(room),
            "policy" => new SetJoinPolicy(room, JoinPolicy.Nobody),
            "deserted" => new LeavePlatformRoom(room),
            _ => new FetchCurrentRoom(),
        });

        Assert.Contains(reason, Assert.IsType<Failure>(friend.Ask(new JoinPlatformRoom(room))).Message);
    }

    [Fact]
    public void A_pool_matches_those_who_still_wait_in_it()
    {
        // Players are used by index below: 0 leaves the pool, 1 and 3 wait in the same one, and 2
        // waits in another.
        Visitor[] players = [.. new[] { "Gone", "First", "Elsewhere", "Second" }.Select(_rig.Platform)];
        players[0].Get(new EnterPool("pool"));
        // Gone was in the pool before First. If leaving did not take it out, First would be
        // matched with Gone and the counts below would be 1, 1, 0, 0.
        players[0].Get(new LeavePool());
        players[1].Get(new EnterPool("pool"));
        players[2].Get(new EnterPool("other"));
        players[3].Get(new EnterPool("pool"));

        MatchFound[][] found = [.. players.Select(player => player.TakeOnly<MatchFound>())];

        Assert.Equal([0, 1, 0, 1], found.Select(notices => notices.Length));
        // Only Second asks to join here, yet First is listed ahead of it: the match has already
        // put First in the room.
        Assert.Equal(["First", "Second"], players[3].Get(new JoinPlatformRoom(found[3][0].Room)).Members.Select(member => member.Name));
    }

    [Fact]
    public void Voice_flows_only_between_accounts_that_share_a_room_and_have_both_consented()
    {
        (Credentials first, Credentials second) = (Rig.NewAccount(), Rig.NewAccount());
        (Visitor speaker, Visitor listener) = (_rig.Platform(first), _rig.Platform(second));
        // Each account has two links, a platform one that carries voice and a relay one that sits
        // in the room. Sharing the relay room is what lets the platform links hear each other.
        _rig.Relay(first).Enter("public");
        Visitor seat = _rig.Relay(second).Enter("public");

        // One side's consent only shows as a request to the other, and voice stays shut until it
        // is returned.
        speaker.Say(new SetContact(listener.Id, ContactKind.Voice, true));
        Assert.Equal(ContactState.Requested, listener.TakeOnly<ContactChanged>().Single().State);
        Assert.False(IsHeard());

        listener.Say(new SetContact(speaker.Id, ContactKind.Voice, true));
        Assert.True(IsHeard());
        // Consent is given for each kind of contact: agreeing to voice does not let packets
        // through.
        speaker.Say(new SendPacket(listener.Id, [1]));
        Assert.Empty(listener.TakeOnly<PacketRelayed>());

        // Only the relay seat goes. Both platform links and both consents remain, so the silence
        // after it can come only from no longer sharing a room.
        seat.Quit();
        Assert.False(IsHeard());

        // Sends one frame and looks at what has arrived. The pattern matches exactly one frame, so
        // a frame delivered twice counts as not heard.
        bool IsHeard()
        {
            speaker.Say(new SendVoice([1, 2, 3]));
            return listener.TakeOnly<VoiceRelayed>() is [var frame] && frame.Sender == speaker.Id;
        }
    }

    /// <summary>
    /// Ada scores 250, 100, 300 and 150. The first board keeps her lowest, 100, and lists upwards;
    /// the second keeps her highest, 300, and lists downwards.
    /// </summary>
    [Theory]
    [InlineData("lb_0_1_19", "Ada 100, Bo 200, Cy 400")]
    [InlineData("lb_2_1_19", "Cy 400, Ada 300, Bo 200")]
    public void A_board_keeps_each_accounts_best_across_a_restart(string board, string expected)
    {
        Visitor ada = _rig.Platform("Ada");
        (Visitor Player, long Score)[] results = [(ada, 250), (ada, 100), (ada, 300), (ada, 150), (_rig.Platform("Bo"), 200), (_rig.Platform("Cy"), 400)];
        // Ada's lowest and highest both lie in the middle of her results, so a board that kept the
        // first or the last one written would fail.
        Array.ForEach(results, result => result.Player.Get(new WriteScore(board, result.Score)));

        _rig.Restart();

        Assert.Equal(expected, Read(_rig.Platform("Viewer"), new ReadBoard(board, 10, false, BoardStart.Top)));
    }

    [Fact]
    public void A_board_can_be_read_among_friends_and_around_the_viewer()
    {
        const string BOARD = "lb_0_0_0";
        Visitor[] players = [.. "ABCDE".Select(name => _rig.Platform($"{name}"))];
        foreach ((int index, Visitor player) in players.Index())
        {
            // Scores run from 1 for A to 5 for E, starting at 1 because a score of 0 is refused,
            // as checked below.
            player.Get(new WriteScore(BOARD, index + 1));
        }

        // B signs off with a score of 2. The reading among friends then skips from A to C, while
        // the full board still lists B.
        players[1].Quit();

        Assert.Equal("A 1, C 3", Read(players[4], new ReadBoard(BOARD, 2, true, BoardStart.Top)));
        Assert.Equal("D 4", Read(players[3], new ReadBoard(BOARD, 1, true, BoardStart.AroundViewer)));
        // Three rows around C, who has 3, are one neighbour on either side and C itself.
        Assert.Equal("B 2, C 3, D 4", Read(players[2], new ReadBoard(BOARD, 3, false, BoardStart.AroundViewer)));
        // A viewer without a score has no place to read around, and gets an empty board instead of
        // a failure.
        Assert.Equal("", Read(_rig.Platform("New"), new ReadBoard(BOARD, 1, true, BoardStart.AroundViewer)));
        Assert.Equal(Failure.INVALID, players[0].Refused(new WriteScore(BOARD, 0)));
        Assert.Equal(Failure.NOT_FOUND, players[0].Refused(new WriteScore("lb_0_0_0'; DROP TABLE scores; --", 1)));
    }

    [Fact]
    public void What_is_saved_reaches_the_servers_file_soon_while_it_runs()
    {
        // Short enough to lie whole in one page of the file.
        byte[] data = [.. Enumerable.Range(0, 200).Select(index => (byte)((index * 7) + 3))];
        // The bytes run 3, 10, 17 and so on. As 7 shares no factor with 256, all 200 differ, which
        // makes a chance match elsewhere in the file very unlikely.
        _rig.Platform("Ada").Get(new SaveBlob("saves", "record", data, 1, ""));
        // This is the main file and not the log beside it, so the data shows up here only once the
        // log has been copied over.
        string file = Path.Combine(_rig.Folder, "server.db");

        // Real time: the server copies its log into the file on a thread of its own.
        Assert.True(SpinWait.SpinUntil(() => File.ReadAllBytes(file).AsSpan().IndexOf(data) >= 0, TimeSpan.FromSeconds(60)));
    }

    [Fact]
    public void Achievements_and_storage_last_and_belong_to_one_account_whose_key_is_not_stored()
    {
        Credentials account = Rig.NewAccount();
        Visitor owner = _rig.Platform(account);
        Assert.True(owner.Get(new UnlockAchievement("HOOP")).IsNew);
        owner.Get(new SaveBlob("saves", "record", [1, 2], 5, "note"));
        // A save numbered 4 after one numbered 5 would go backwards, so it is refused, and the
        // load after the restart still finds [1, 2].
        Assert.Equal(Failure.CONFLICT, owner.Refused(new SaveBlob("saves", "record", [9], 4, "")));

        _rig.Restart();
        // The file is searched as text, so a key written as it stands would be found.
        Assert.DoesNotContain(account.Key, File.ReadAllText(Path.Combine(_rig.Folder, "server.db")));

        (owner, Visitor namesake) = (_rig.Platform(account), _rig.Platform(account.Name));
        // The namesake has the same name but a newly made key. Finding nothing shows that what is
        // stored belongs to the key's account and not to the name.
        Assert.Equal(Failure.NOT_FOUND, namesake.Refused(new LoadBlob("saves", "record")));
        Assert.Equal(Failure.NOT_FOUND, namesake.Refused(new DeleteBlob("saves", "record")));
        Assert.False(owner.Get(new UnlockAchievement("HOOP")).IsNew);
        Assert.Equal([1, 2], owner.Get(new LoadBlob("saves", "record")).Data);
        Assert.Equal(["record"], owner.Get(new ListBlobs("saves")).Keys);
        owner.Get(new DeleteBlob("saves", "record"));
        Assert.Empty(owner.Get(new ListBlobs("saves")).Keys);
    }

    [Fact]
    public void Storage_refuses_more_than_an_accounts_share()
    {
        Visitor hoarder = _rig.Platform("Hoarder");
        var data = new byte[Limits.BLOB_BYTES];

        // Four full blobs fit, and saving "a" again replaces its first copy instead of adding to
        // the total. Only "e", a fifth blob, goes past the share.
        bool[] saved = [.. "abcdae".Select(Save)];

        Assert.Equal([true, true, true, true, true, false], saved);

        bool Save(char key)
        {
            _rig.Advance(10);
            return hoarder.Ask(new SaveBlob("saves", $"{key}", data, 1, "")) is Done;
        }
    }

    /// <summary>
    /// An invitation needs a token, which the host looks up by the friend's id. Single throws
    /// unless the friend is listed exactly once.
    /// </summary>
    private static void Invite(Visitor host, ulong room, Visitor friend) =>
        host.Get(new Invite(room, host.Get(new ListInvitable()).Accounts.Single(account => account.Id == friend.Id).InviteToken));

    /// <summary>
    /// Joins the rows into one line, such as "Ada 100, Bo 200", in the order the server gave them.
    /// An empty board gives an empty string.
    /// </summary>
    private static string Read(Visitor viewer, ReadBoard query) =>
        string.Join(", ", viewer.Get(query).Rows.Select(row => $"{row.Name} {row.Score}"));
}
