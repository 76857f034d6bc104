/*
 * Asks ViveportLaunchChecker for its user, a closed room and an invitation, and awaits each
 * callback. The name and picture come from StoreAccount, which has to be filled in first.
 */
using static Varo.Tests.Multiplayer.OnlineGame;

namespace Varo.Tests.Online;

public sealed class ViveportLaunchTests
{
    [Fact]
    public void The_store_starts_nobody_in_a_room_and_gives_its_user_without_an_id() => Fresh.Run(() =>
    {
        (StoreAccount.UserName, StoreAccount.AvatarLink) = ("Wanda", "https://pictures/wanda.png");
        var launch = new ViveportLaunchChecker();

        PlatformUser user = Await<PlatformUser>(launch.GetPlatformUser);
        (bool inRoom, RoomData room) = Await<(bool, RoomData)>(done => launch.LaunchedInClosedRoom((found, launched) => done((found, launched))));
        (bool invited, ulong invitation) = Await<(bool, ulong)>(done => launch.LaunchedWithInvite((found, key) => done((found, key))));

        // The id is 0 although the name is present, so an id of 0 does not mean that there is no
        // user.
        Assert.Equal((0ul, "Wanda", "https://pictures/wanda.png"), (user.id, user.name, user.picLink));
        Assert.Equal((false, 0ul, false, 0ul), (inRoom, room.roomIdLong, invited, invitation));
    });
}
