/*
 * Drives OculusPartyMediator along two ways into a party and reads the outcome from the static
 * RoomMediator.Room. The desktop case has its fixed room as soon as the component is added. The
 * guest case caches the launch details, adds the component, and then waits for a region message
 * that has to come from the host. Both need DesktopScene to have built the content and transport
 * beforehand.
 */
using static Varo.Tests.Multiplayer.OnlineGame;

namespace Varo.Tests.Online;

public sealed class OculusPartyMediatorTests
{
    [Fact]
    public void A_desktop_run_in_online_mode_starts_the_party_in_the_fixed_room() => Fresh.Run(() =>
    {
        DesktopScene();

        new SceneObject("Party").Add(new OculusPartyMediator { editorOnlineMode = true });

        Assert.True(PartyMediator.Initialised);
        Assert.Equal((12345ul, "AU", true, false), (RoomMediator.Room.roomIdLong, RoomMediator.Room.region, RoomMediator.Room.friendly, RoomMediator.Room.isCrossplay));
    });

    [Fact]
    public void A_guest_of_a_coordinated_launch_takes_only_the_hosts_region_and_keeps_the_rest_of_the_room() => Fresh.Run(() =>
    {
        DesktopScene();
        OnlineServices.LocalServer = () => Host;
        PlatformClient me = OnlineServices.Platform;
        me.Initialise();
        Await(me, new ListInvitations());
        (PlatformClient host, PlatformClient meddler) = (SignIn("Host"), SignIn("Meddler"));
        ulong room = Await(host, new CreatePrivateRoom(JoinPolicy.Invited, 8)).Id;
        foreach (PlatformClient guest in (PlatformClient[])[meddler, me])
        {
            // Single throws unless the guest is listed exactly once, so a sign-in that went wrong
            // stops the test here.
            string token = Await(host, new ListInvitable()).Accounts.Single(account => account.Id == guest.LocalAccount.Id).InviteToken;
            Await(host, new Invite(room, token));
            Await(guest, new JoinPlatformRoom(room));
        }

        me.Launch = new LaunchDetails(LaunchType.Coordinated, room, [host.LocalAccount, meddler.LocalAccount, me.LocalAccount]);
        OculusPartyMediator.CacheLaunchDetails();
        new SceneObject("Party").Add<OculusPartyMediator>();
        RoomData launched = RoomMediator.Room;

        // The meddler is a member of the room too, so membership is not enough: "JP" must leave
        // the wait in place.
        Send(meddler, "\"JP\""u8);
        Assert.True(OculusPartyMediator.AwaitingRoomRegion);
        Send(host, "\"AU\""u8);

        Assert.False(OculusPartyMediator.AwaitingRoomRegion);
        Assert.Equal((room, 3, "AU"), (RoomMediator.Room.roomIdLong, RoomMediator.Room.users.Count, RoomMediator.Room.region));
        // Comparing with a copy of the earlier room that differs in region alone catches a change
        // to another field.
        Assert.Equal(launched with { region = "AU" }, RoomMediator.Room);

        void Send(PlatformClient sender, ReadOnlySpan<byte> body)
        {
            sender.Peers.Connect(me.LocalAccount.Id);
            // These frames let the connection come up before the body is sent over it.
            Frames.Step(5);
            sender.Peers.Send(me.LocalAccount.Id, body.ToArray());
            Frames.Seconds(1.2f);
        }
    });

    /// <summary>What a scene that is run on its own holds besides the component: the content, and the online transport.</summary>
    private static void DesktopScene()
    {
        GameContent.Register();
        new SceneObject("Transport").With(new NetworkView { Id = 1 }).With(new PhotonCommunicate());
    }
}
