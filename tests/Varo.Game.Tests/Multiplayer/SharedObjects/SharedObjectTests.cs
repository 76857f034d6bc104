/*
 * Checks who owns a shared scene object, how its streamed state moves the local copy, and what
 * happens when players take, release or abandon it. Tests build a local object with Toy, Ball or
 * by hand, then act as a second client through a Rival, whose view with the same id is the other
 * end of that object. Stream gives such a view to the rival and attaches a Sender, so the test
 * chooses the values that cross. Nothing crosses until frames are stepped, which is why waits
 * stand between an action and its check.
 */
using static Varo.Tests.Multiplayer.OnlineGame;

namespace Varo.Tests.Multiplayer;

public sealed class SharedObjectTests
{
    /// <summary>
    /// Id that Toy() gets through index 0, so rival.View(TOY) and the local toy are two ends of one
    /// object. The gun test puts the same id on its own view.
    /// </summary>
    private const int TOY = SharedObjects.FIRST_VIEW_ID;

    [Fact]
    public void A_toy_follows_its_holder_cannot_be_taken_from_them_and_falls_when_they_leave() => Fresh.Run(() =>
    {
        Rival holder = Meet();
        NetworkSceneObject toy = Toy();
        // The origin shift separates shared from local coordinates: the streamed z of 103 has to
        // show up locally as 103 - 100 = 3.
        FloatingOrigin.MoveOrigin(new Vector3(0f, 0f, -100f));

        Stream(holder, TOY, new Vector3(1f, 2f, 103f), Quaternion.Identity, Vector3.Zero, Vector3.Zero, true);
        Frames.Seconds(1.5f);
        Near.Equal(new Vector3(1f, 2f, 3f), toy.Owner.Position, 0.05f);
        Assert.Equal((false, true), (toy.CanTakeOver(), toy.Owner.Require<VRGrabbable>().Locked));

        // No frame is stepped before the next check, so unlocking the toy and letting it fall must
        // be complete once Leave returns.
        holder.Leave();
        Assert.Equal((true, false, false), (toy.CanTakeOver(), toy.Owner.Require<VRGrabbable>().Locked, toy.Rbody.IsKinematic));
    });

    [Fact]
    public void A_held_toy_reaches_its_holders_hand_even_when_the_state_is_old() => Fresh.Run(() =>
    {
        Rival holder = Meet();
        NetworkSceneObject toy = Toy();
        Sender hand = Stream(holder, TOY, new Vector3(1f, 2f, 3f), Quaternion.Identity, Vector3.Zero, Vector3.Zero, true);
        // Long enough for a state to cross, after which the copy has to finish the move from what
        // it already holds.
        Frames.Seconds(0.15f);

        // The hand stays still, so no newer state comes while this copy is held up.
        hand.Destroy();
        // Disabling the copy for 1.5 seconds lets its last state grow old before it may act on it
        // again.
        toy.Enabled = false;
        Frames.Seconds(1.5f);
        toy.Enabled = true;
        Frames.Seconds(1.5f);
        Near.Equal(new Vector3(1f, 2f, 3f), toy.Owner.Position, 0.05f);
    });

    [Fact]
    public void A_taken_toy_brings_its_links_and_goes_back_to_nobody_only_if_it_is_still_free_at_rest() => Fresh.Run(() =>
    {
        // The rival's end of the toy shows which owner the other clients are told about, not just
        // what this client believes.
        NetworkView seen = Meet().View(TOY);
        (NetworkSceneObject toy, NetworkSceneObject link, NetworkSceneObject farLink) = (Toy(), Toy(1), Toy(2));
        (toy.linkedObjects, link.linkedObjects) = ([link], [farLink]);

        // Links are followed one step only: toy brings link, but farLink, which hangs on link,
        // stays behind.
        toy.TakeOver(takeOverLinks: true);
        Assert.Equal((true, true, false), (toy.IsOwnedByMe(), link.IsOwnedByMe(), farLink.IsOwnedByMe()));
        toy.ReleaseNetworkControl();
        link.ReleaseNetworkControl();
        // A kinematic body does not count as free, so the released toy must still be ours after
        // the wait.
        toy.Rbody.IsKinematic = true;
        // The toy still lists this link, so the later hand-back has to cope with a link that is
        // gone.
        link.Owner.DestroyNow();
        Frames.Seconds(0.5f);
        Assert.Equal(PartyMediator.MyId, seen.OwnerId);

        // Once the body can move again and lies still, the pending release goes through and the
        // view returns to nobody.
        toy.Rbody.IsKinematic = false;
        Frames.Seconds(0.5f);
        Assert.Equal(NetworkView.NOBODY, seen.OwnerId);
    });

    /// <summary>
    /// The rival's claim is dated one second before or after its current room time. At -1 it
    /// predates our claim and wins; at 1 it comes later, so the gun stays ours although the rival
    /// has already transferred the view to itself.
    /// </summary>
    [Theory]
    [InlineData(-1.0, false)]
    [InlineData(1.0, true)]
    public void A_gun_goes_to_the_earliest_honest_claim(double rivalLaterBy, bool staysMine) => Fresh.Run(() =>
    {
        Rival rival = Meet();
        var other = new Rival();
        var holder = new SceneObject("Gun");
        holder.Add(new NetworkView { Id = TOY, AllowsTakeover = true });
        NetworkGun gun = holder.Add(new NetworkGun { _bolt = ToyTests.Dart(), _gunTip = holder });
        NetworkView theirs = rival.View(TOY);
        Frames.Step();

        gun.TryClaim();
        Frames.Step(3);
        theirs.TransferTo(rival.Id);
        theirs.Call("ClaimGun", CallTarget.AllBufferedViaServer, rival.Id, rival.Client.RoomTime + rivalLaterBy);
        // This claim has the earliest time of all but is sent by the rival in another player's
        // name. It must be ignored, or neither row would end as expected.
        theirs.Call("ClaimGun", CallTarget.AllBufferedViaServer, other.Id, rival.Client.RoomTime - 2);
        Frames.Step(6);

        Assert.Equal((staysMine, !staysMine), (gun.IsMine(), theirs.IsMine));

        // A shot that names someone other than its sender makes no projectile. The same call with
        // the rival's own id makes one, even in the row where the gun is ours.
        theirs.Call("FireGun", CallTarget.All, Vector3.Zero, Quaternion.Identity, 1000f, other.Id, 0);
        Frames.Step(6);
        Assert.Empty(Scenes.FindAll<StickyProjectile>());
        theirs.Call("FireGun", CallTarget.All, Vector3.Zero, Quaternion.Identity, 1000f, rival.Id, 0);
        Frames.Step(6);
        Assert.Single(Scenes.FindAll<StickyProjectile>());
    });

    /// <summary>
    /// The lower strength value wins the contact: 9 against 7 gives owner 1, 5 against 7 gives
    /// owner 2. On a tie of 7 and 7 the object created first keeps its owner, and the pair -1 and
    /// 100 gives way to any owner with a lower value.
    /// </summary>
    [Theory]
    [InlineData(-1, 100, -1, 100, -1)]
    [InlineData(2, 7, -1, 100, 2)]
    [InlineData(-1, 100, 1, 7, 1)]
    [InlineData(2, 5, 1, 7, 2)]
    [InlineData(2, 7, 1, 7, 2)]
    [InlineData(2, 9, 1, 7, 1)]
    public void Touching_toys_settle_on_the_fresher_owner(int owner, int age, int youngerOwner, int youngerAge, int both) => Fresh.Run(() =>
    {
        (NetworkPhysicsObject older, NetworkPhysicsObject younger) = (ContactToy(owner, age, 0f), ContactToy(youngerOwner, youngerAge, 0.9f));

        Frames.Step(5);

        Assert.Equal((both, both), (older.networkOwner, younger.networkOwner));

        // Two balls of radius 0.5 set 0.9 apart overlap by 0.1, so they touch from the first
        // physics step without having to move.
        static NetworkPhysicsObject ContactToy(int owner, int age, float x) => Ball(Layers.ContactToys, x)
            .With(new NetworkView { AllowsTakeover = true })
            .Add(new NetworkPhysicsObject { networkOwner = owner, ownerStrength = age });
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_remote_body_stays_put_until_it_is_streamed_and_keeps_its_place_when_the_origin_moves(bool isFullRig) => Fresh.Run(() =>
    {
        Rival rival = Meet();
        int id = rival.Client.AllocateViewId();
        var body = new SceneObject("Racer") { Position = new Vector3(5f, 0f, 0f) };
        body.Add(new NetworkView { Id = id });
        NetworkPlayer sync = body.Add<NetworkPlayer>(isFullRig
            ? new NetworkRig { bodyPos = body, bodyRot = body, trackBody = true }
            : new NetworkPlayerSimple { head = body.AddChild("Head"), bodyPos = body, bodyRot = body, trackBody = true });
        body.Add(new FloatingNetworkPlayer { netPlayer = sync });

        // Two strings fit neither sync's layout, so they must be skipped and leave the body at its
        // starting place.
        Sender sender = Stream(rival, id, "another", "layout");
        Frames.Seconds(0.5f);
        Near.Equal(new Vector3(5f, 0f, 0f), body.Position);
        (Vector3 place, Quaternion turn) = (new Vector3(0f, -50f, 400f), Quaternion.FromAngles(20f, 30f, 0f));
        // The two syncs read different layouts: the rig takes place and turn from the third and
        // fourth values, the simple player from the second and third.
        sender.Values = isFullRig ? [0, 0, place, turn] : [turn, place, turn];
        Frames.Seconds(3f);
        // The streamed (0, -50, 400) plus this shift gives (0, 0, 100). Only one frame follows, so
        // the body must jump with the origin and not glide there.
        FloatingOrigin.MoveOrigin(new Vector3(0f, 50f, -300f));
        Frames.Step();

        Near.Equal(new Vector3(0f, 0f, 100f), body.Position, 0.01f);
        Near.Equal(turn, body.Rotation, 0.1f);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reflection_probe_draws_all_its_faces_at_once_only_in_an_online_party(bool online) => Fresh.Run(() =>
    {
        if (online)
        {
            Meet();
        }
        else
        {
            Boot();
        }

        ReflectionProbe probe = new SceneObject("Probe").Add<ReflectionProbe>();
        probe.Owner.Add<MultiplayerProbeHack>();
        Frames.Step();

        // Comparing the party state as well proves that the setup really produced the case that
        // the row names.
        Assert.Equal((online, online), (PartyMediator.State == PartyState.Online, probe.RefreshesAllFacesAtOnce));
    });

    /// <summary>
    /// Without gravity the ball stays at its height, so a change of position comes from syncing or
    /// contact and not from falling.
    /// </summary>
    private static SceneObject Ball(int layer, float x) => new SceneObject("Ball") { Layer = layer, Position = new Vector3(x, 20f, 0f) }
        .With(new SphereCollider { Radius = 0.5f })
        .With(new Body { UseGravity = false });

    /// <summary>
    /// Toys stand 3 m apart by index, so balls 1 m wide never touch at the start. The frame lets
    /// the new components start before a test uses them.
    /// </summary>
    private static NetworkSceneObject Toy(int index = 0)
    {
        NetworkSceneObject toy = SharedObjects.Share(Ball(Layers.Grabbable, 3f * index).With(new VRGrabbable()), index);
        Frames.Step();
        return toy;
    }

    /// <summary>
    /// The view changes hands before the Sender is added, so the values go out under the rival's
    /// ownership. The Sender is returned so that a test can swap its values or destroy it to end
    /// the stream.
    /// </summary>
    private static Sender Stream(Rival rival, int viewId, params object[] values)
    {
        NetworkView view = rival.View(viewId);
        view.TransferTo(rival.Id);
        return view.Owner.Add(new Sender { Values = values });
    }

    /// <summary>
    /// Sends whatever array Values holds at that moment and ignores incoming state, so the rival's
    /// end never alters what the test set.
    /// </summary>
    private sealed class Sender : Component, IStateStream
    {
        public required object[] Values { get; set; }

        public object[] WriteState(double roomTime) => Values;

        public void ReadState(object?[] values, double sentTime) { }
    }
}
