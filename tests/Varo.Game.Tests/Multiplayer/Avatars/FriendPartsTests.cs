/*
 * Checks two parts that follow another object from frame to frame: the pointer in a friend's hand,
 * which goes by the rig's hand poses, and a lobby handle, which goes by its joint. Each test
 * builds its objects by hand inside Fresh.Run, changes one input and steps frames before it reads
 * the result. Claims on a gun reach the tracker through OnGunGrabbed, with the id of the claiming
 * player.
 */
namespace Varo.Tests.Multiplayer;

public sealed class FriendPartsTests
{
    private const int FRIEND_ID = 7;

    [Fact]
    public void A_friends_pointer_rides_in_the_hand_they_use_until_a_gun_they_claim_is_drawn_into_it() => Fresh.Run(() =>
    {
        var root = new SceneObject("Friend");
        HandPoseAnimator hands = TestAvatar.Poses(root);
        NetworkRig rig = root.Add(new NetworkRig { handRightPose = (int)HandPose.Nub });
        Player player = root.Add<Player>();
        player.User = new User { id = FRIEND_ID };
        var pointer = new Template("Pointer", () => new SceneObject("Pointer").With(new RayGrabbable { pose = HandPose.Nub }));
        root.Add(new FriendHeldObjTracker { rig = rig, anim = hands, player = player, controllerTemplate = pointer });
        SceneObject remote = hands.rightObjectParent.Find("Pointer")!;
        Frames.Step();

        (rig.handLeftPose, rig.handRightPose) = ((int)HandPose.Nub, (int)HandPose.None);
        Frames.Step();
        Assert.Same(hands.leftObjectParent, remote.Parent);

        SceneObject gun = new SceneObject("Gun") { Position = Vector3.Forward * 3f }.With(new RayGrabbable { pose = HandPose.Gun });
        // A claim under id 8 must leave the pointer showing, because this tracker's player is 7.
        // The same gun is then claimed under 7.
        Claimed(root, otherPlayer: FRIEND_ID + 1, gun);
        Assert.True(remote.Active);
        Claimed(root, FRIEND_ID, gun);
        Frames.Seconds(0.25f);
        Assert.False(remote.Active);
        // The gun starts 3 units ahead. A quarter of a second after the claim it must be on its
        // way: a distance below 0.1 would mean that it had jumped to the hand.
        Assert.InRange(Vector3.Distance(gun.Position, hands.leftObjectParent.Position), 0.1f, 2.9f);
        Frames.Seconds(0.3f);
        TestHands.AssertInPalm(hands.leftObjectParent, gun);
    });

    [Fact]
    public void A_lobby_handle_turns_with_its_joint_from_where_it_was_placed() => Fresh.Run(() =>
    {
        var joint = new SceneObject("Joint");
        Quaternion placed = Quaternion.FromAngles(0f, 30f, 0f);
        SceneObject handle = new SceneObject("Handle") { LocalRotation = placed }.With(new LobbyHandle { jointRef = joint });
        Frames.Step();

        joint.LocalRotation = Quaternion.FromAngles(20f, 0f, 0f);
        Frames.Step();

        // The joint's turn stands on the left. Turns about different axes do not commute, so
        // swapping the two gives another rotation.
        Near.Equal(joint.LocalRotation * placed, handle.LocalRotation);
    });

    private static void Claimed(SceneObject friend, int otherPlayer, SceneObject gun) =>
        friend.Require<FriendHeldObjTracker>().OnGunGrabbed(otherPlayer, gun);
}
