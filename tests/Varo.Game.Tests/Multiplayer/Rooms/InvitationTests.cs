/*
 * Covers the ways into a private room: inviting from the lobby, receiving invitations, and
 * starting the game by an invitation or a coordinated launch. Platform clients signed in by name
 * play the other accounts, while OnlineServices.Platform is the game's own. The launch tests
 * depend on order: the room and its invitation are made first, then the launch details are set,
 * and only then does the game start and read them. InviteBeforeStart therefore connects the local
 * server itself, as Start has not run yet.
 */
using static Varo.Tests.Multiplayer.OnlineGame;

namespace Varo.Tests.Multiplayer;

public sealed class InvitationTests
{
    [Fact]
    public void An_invited_friend_is_listed_once_behind_the_members() => Fresh.Run(() =>
    {
        Boot();
        PlatformClient friend = SignIn("Friend");
        ulong id = friend.LocalAccount.Id;
        Await<Result<RoomData>>(RoomInviter.CreatePrivateRoom);
        EnterLobby();
        Assert.Equal((LobbyStatus.InvitingPlayers, "EU"), (LobbyEventMediator.Status, RoomMediator.Room.region));
        // Friends can be invited only after the list of them has been fetched; GetInvitableFriends
        // below fills that cache.
        Assert.Equal($"friend has not been cached, id: {id}", Await<Result>(done => RoomInviter.InviteFriend(id, done)).error);

        string token = Await<Result<List<PlatformUser>>>(RoomInviter.GetInvitableFriends).payload!.Single().inviteToken;
        Await<Result>(done => RoomInviter.InviteFriend(id, done));
        // Repeated on purpose: a second invitation must not list the friend twice in GetParty.
        Await<Result>(done => RoomInviter.InviteFriend(id, done));

        Assert.Equal([PartyMediator.Me.name, "Friend"], RoomInviter.GetParty().Select(person => person.name));
        Assert.True(RoomInviter.HasInvitedFriend(id));
        Assert.Equal("EU", Await(friend, new JoinPlatformRoom(RoomMediator.Room.roomIdLong)).Data.Single().Value);
        // Neither the invite token nor the account key may turn up in the log.
        Assert.DoesNotContain(Logged.Infos, line => line.Contains(token) || line.Contains(OnlineServices.Settings.AccountKey));
    });

    [Fact]
    public void Unseen_invitations_wait_newest_first_and_a_repeat_replaces_its_forerunner() => Fresh.Run(() =>
    {
        Boot();
        PlatformClient[] hosts = [SignIn("First"), SignIn("Second")];
        ulong[] rooms = [.. hosts.Select(NewRoom)];

        // First invites, then Second, then First again. The repeat makes First the newest and
        // leaves two invitations, not three.
        foreach (int sender in (int[])[0, 1, 0])
        {
            InviteInto(rooms[sender], hosts[sender], OnlineServices.Platform);
            Frames.Seconds(1.5f);
        }

        Assert.Equal(["First", "Second"], new[] { RoomInviter.GetNextInvite(), RoomInviter.GetNextInvite() }.Select(invite => invite.sender.name));
        // GetNextInvite takes an invitation out of the cache, so two calls empty it.
        Assert.Empty(RoomInviter.CachedInvites);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_launch_by_invitation_goes_straight_to_the_lobby_whether_or_not_the_room_is_still_there(bool isThere) => Fresh.Run(() =>
    {
        (PlatformClient host, ulong room) = InviteBeforeStart();
        // No room was made under room + 1, so it plays the room that has gone.
        OnlineServices.Platform.Launch = new LaunchDetails(LaunchType.Invitation, isThere ? room : room + 1);

        Start();
        // The test never asks for the lobby, so the game has to get there from the launch details
        // by itself.
        UntilSettled();

        Assert.Equal(isThere ? PartyState.Online : PartyState.Offline, PartyMediator.State);
        // Seen from the host, the room holds the host and the game, or the host alone.
        Assert.Equal(isThere ? 2 : 1, Await(host, new FetchCurrentRoom()).Members.Length);
    });

    [Fact]
    public void The_guest_of_a_coordinated_launch_takes_the_region_from_its_host_alone() => Fresh.Run(() =>
    {
        (PlatformClient host, ulong room) = InviteBeforeStart();
        (PlatformClient meddler, PlatformClient me) = (SignIn("Meddler"), OnlineServices.Platform);
        InviteInto(room, host, meddler);
        Await(meddler, new JoinPlatformRoom(room));
        Await(me, new JoinPlatformRoom(room));
        me.Launch = new LaunchDetails(LaunchType.Coordinated, room, [host.LocalAccount, meddler.LocalAccount, me.LocalAccount]);
        Boot();

        Send(meddler, "\"JP\""u8);
        Send(host, "{"u8);
        // Still waiting: a well-formed region from someone other than the host does not count, nor
        // does a broken body from the host.
        Assert.True(RoomLaunchChecker.AwaitingRegion);
        Send(host, "\"AU\""u8);
        UntilSettled();

        Assert.Equal((PartyState.Online, CloudRegion.AU), (PartyMediator.State, OnlineServices.Realtime.Region));

        void Send(PlatformClient sender, ReadOnlySpan<byte> body)
        {
            sender.Peers.Connect(me.LocalAccount.Id);
            // Gives the connection request time to be answered before anything is sent over it.
            Frames.Step(5);
            sender.Peers.Send(me.LocalAccount.Id, body.ToArray());
            Frames.Seconds(1.2f);
        }
    });

    [Fact]
    public void The_host_of_a_coordinated_launch_sends_its_region_to_a_guest_who_turns_up_late() => Fresh.Run(() =>
    {
        OnlineServices.LocalServer = () => Host;
        (PlatformClient guest, PlatformClient me) = (SignIn("Guest"), OnlineServices.Platform);
        // The game would sign in only on starting, but its account is needed now to make the room.
        me.Initialise();
        ulong room = NewRoom(me);
        InviteInto(room, me, guest);
        // The guest has to accept the connection, and this must be in place before the host tries
        // to make one.
        guest.Peers.ConnectRequested = request => guest.Peers.Accept(request.Value!.Peer);
        me.Launch = new LaunchDetails(LaunchType.Coordinated, room, [me.LocalAccount, guest.LocalAccount]);
        Start();
        UntilSettled();

        // The guest joins only when the host has long settled, so the region must still be sent at
        // that point.
        Await(guest, new JoinPlatformRoom(room));
        Frames.Seconds(6f);

        Assert.True(guest.Peers.TryRead(out PacketRelayed? packet));
        // The body is JSON, so the quotation marks are part of it.
        Assert.Equal("\"EU\""u8, packet.Body);
    });

    [Fact]
    public void A_platform_that_never_answers_the_join_ends_in_the_offline_user_with_the_rooms_started_once() => Fresh.Run(() =>
    {
        OnlineServices.Platform.Launch = new LaunchDetails(LaunchType.Invitation, 5);
        // With its pump off the frame loop the client handles no replies, so the join can end only
        // by timing out, which must happen within Boot's limit of 80.
        FrameLoop.Remove(FrameStage.Pump, OnlineServices.Platform.Pump);

        Boot();

        Assert.Equal(("Offline", true), (PartyMediator.Me.name, StateMachine.CurrentState is TutorialState));
        // A second such line would mean that both the launch and its time-out had started the
        // rooms.
        Assert.Single(Logged.Infos, "RoomMediator - Init");
        Logged.ExpectError("Launch Checker Timed Out");
    });

    private static (PlatformClient Host, ulong Room) InviteBeforeStart()
    {
        OnlineServices.LocalServer = () => Host;
        OnlineServices.Platform.Initialise();
        // Waiting for an answer makes sure that the game's account is signed in before the host
        // looks for it among those it can invite.
        Await(OnlineServices.Platform, new ListInvitations());
        PlatformClient host = SignIn("Host");
        ulong room = NewRoom(host);
        InviteInto(room, host, OnlineServices.Platform);
        return (host, room);
    }

    private static ulong NewRoom(PlatformClient host) => Await(host, new CreatePrivateRoom(JoinPolicy.Invited, 8)).Id;

    /// <summary>
    /// The token comes from the host's own list, and Single throws if the friend is not on it, so
    /// the friend must have signed in first.
    /// </summary>
    private static void InviteInto(ulong room, PlatformClient host, PlatformClient friend) => Await(
        host, new Invite(room, Await(host, new ListInvitable()).Accounts.Single(account => account.Id == friend.LocalAccount.Id).InviteToken));
}
