/*
 * Takes a friend's in-race avatar through launch, crash and reset, and checks when it is visible
 * and when its ragdoll runs. Boot comes first, because the avatar is spawned from a template in
 * the library, and a frame passes between giving the player a user and launching.
 */
using static Varo.Tests.Multiplayer.OnlineGame;

namespace Varo.Tests.Multiplayer;

public sealed class GameFriendTests
{
    [Theory]
    [InlineData(20f, true)]
    [InlineData(80f, false)]
    public void A_crash_throws_a_ragdoll_at_near_ground_and_else_hides_the_racer_until_the_retry(float wallAhead, bool tumbles) => Fresh.Run(() =>
    {
        Boot();
        new SceneObject("Wall") { Layer = Layers.Ground, Position = Vector3.Forward * wallAhead }.Add(new BoxCollider { Size = new(50f, 50f, 1f) });
        GameFriend friend = Library.Load<Template>(AvatarTemplates.Friend(AvatarPlace.Game))!.Spawn().Require<GameFriend>();
        friend.player.Init(new User());
        Frames.Step();
        friend.Launching(true);
        // This also takes the avatar off the origin, so the zero position after ResetCharacter
        // shows a real move back.
        friend.Owner.Position += Vector3.Forward;
        Frames.Step();

        friend.Finished(crashed: true);
        // Hide must not win over a running ragdoll: with the wall at 20 the avatar stays active,
        // at 80 it goes.
        friend.Hide();
        Assert.Equal((tumbles, tumbles, false), (friend.Owner.Active, friend.ragdoll!.body.IsActive, friend.netPlayer!.trackBody));

        friend.ResetCharacter();
        Assert.Equal((true, false, Vector3.Zero), (friend.Owner.Active, friend.ragdoll.body.IsActive, friend.Owner.Position));
    });

    [Fact]
    public void A_racer_without_a_network_sync_body_solver_or_ragdoll_still_launches_crashes_and_resets() => Fresh.Run(() =>
    {
        Boot();
        GameFriend friend = Library.Load<Template>(AvatarTemplates.Friend(AvatarPlace.Game))!.Spawn().Require<GameFriend>();
        (friend.netPlayer, friend.bodyIk, friend.ragdoll) = (null, null, null);
        friend.player.Init(new User());
        Frames.Step();

        friend.Launching(true);
        friend.Finished(crashed: true);
        // No Hide is called here, so the crash alone must hide a racer that has no ragdoll.
        Assert.False(friend.Owner.Active);
        friend.ResetCharacter();

        Assert.True(friend.Owner.Active);
    });
}
