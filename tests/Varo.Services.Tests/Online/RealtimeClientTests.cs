/*
 * Checks the realtime client through several peers on one in-process server: notices, properties,
 * remote calls, streamed views, ownership and room time. Room.Join connects a peer and puts it in
 * the shared room, and the peers get actor numbers 1, 2, 3 in the order they join. Actions take
 * effect locally or are queued, and reach others only when Settle or Play pumps the clients.
 * Settle leaves the clock still, while Play also moves it, which the streaming tests need.
 */
using CsCheck;

namespace Varo.Services.Tests;

public sealed class RealtimeClientTests
{
    [Fact]
    public void Notices_tell_a_wished_disconnect_from_a_reconnect_and_from_a_loss() => Fresh.Run(() =>
    {
        using var room = new Room();
        (Peer master, Peer kicked, Peer leaver, Peer returner) = (room.Join(), room.Join(), room.Join(), room.Join());
        // Joining has already raised notices, which would spoil the exact comparisons below.
        Array.ForEach([kicked, leaver, returner], peer => peer.Notices.Clear());

        // Actor 2 is the second to have joined, the peer named kicked.
        master.Client.Kick(2);
        room.Settle();
        leaver.Client.Disconnect();
        returner.Client.Disconnect();
        returner.Client.Connect("1");
        Assert.False(returner.Client.IsConnected);
        // Disconnecting raises its notice in a later pump and not within the call.
        Assert.Empty(leaver.Notices);
        room.Settle();

        // The loss is reported while the room with its 4 players can still be read, and before the
        // plain disconnect.
        Assert.Equal(["lost RemovedByTheHost among 4", "disconnected"], kicked.Notices);
        Assert.Equal(["disconnected"], leaver.Notices);
        // Connecting again before the next pump replaces the "disconnected" notice, so the
        // returner hears only of the new connection.
        Assert.Equal(["connected"], returner.Notices);
        // The master is still in a room, so entering another is refused straight away.
        Assert.False(master.Client.EnterRoom("another", RoomEntry.Create));
    });

    [Fact]
    public void Properties_take_effect_at_once_and_reach_those_who_join_later() => Fresh.Run(() =>
    {
        using var room = new Room();
        Peer first = room.Join();

        first.Client.SetPlayerProperty("Colour", 3);
        first.Client.SetRoomProperty("Voice", "77");
        // Read before any pump, so this is the client's own copy and not an answer from the
        // server.
        Assert.Equal("77", first.Client.Room!.Properties["Voice"]);
        JoinedRoom seen = room.Join().Client.Room!;

        Assert.Equal((3, "77"), (seen.Players[0].Properties["Colour"], seen.Properties["Voice"]));
    });

    [Fact]
    public void A_senders_own_copy_comes_in_its_next_pump_without_a_round_trip() => Fresh.Run(() =>
    {
        using var room = new Room();
        (Peer sender, Peer other) = (room.Join(), room.Join());
        (NetworkView own, NetworkView far) = (sender.View(1), other.View(1));
        List<string> heard = [];
        own.Handle("Say", call => heard.Add($"own {call.Arguments[0]}"));
        far.Handle("Say", call => heard.Add($"far {call.Arguments[0]} from {call.Sender}"));

        own.Call("Say", CallTarget.AllViaServer, "routed");
        own.Call("Say", CallTarget.All, "direct");
        // Nobody handles this name, and the view with id 2 below exists only at the sender.
        // Neither call may disturb the others or show up in the list.
        own.Call("Unknown", CallTarget.All);
        sender.View(2).Call("Say", CallTarget.Others, "to no view");
        Assert.Empty(heard);
        room.Settle();

        // The direct call was made second but is heard first by its sender, as its own copy skips
        // the server. The other peer gets both through the server, in the order they were sent.
        Assert.Equal(["own direct", "own routed", "far routed from 1", "far direct from 1"], heard);
    });

    [Fact]
    public void An_avatar_streams_ten_times_a_second_from_its_spawner_only_and_goes_before_they_are_reported_gone() => Fresh.Run(() =>
    {
        using var room = new Room();
        (Peer watcher, Peer spawner, Peer impostor) = (room.Join(), room.Join(), room.Join());
        int id = spawner.Client.AllocateViewId();
        (NetworkView seen, NetworkView own, NetworkView forged) = (watcher.View(id), spawner.View(id), impostor.View(id, shared: true));
        own.Owner.Require<Counter>().Value = 7;
        forged.Owner.Require<Counter>().Value = 666;
        forged.TransferTo(3);

        room.Play(2f);
        Counter counter = seen.Owner.Require<Counter>();
        Assert.Equal((7, 2), (counter.Value, seen.OwnerId));
        // Two seconds at ten states a second make 20, with one either way for where the frames
        // fall.
        Assert.InRange(counter.StatesRead, 19, 21);

        // Stays null if the callback never runs, and Assert.False fails on null as well, so a
        // missing notice can't pass.
        bool? aliveAtNotice = null;
        watcher.WhenSomeoneLeaves = () => aliveAtNotice = seen.IsAlive();
        spawner.Client.Disconnect();
        room.Settle();
        Assert.False(aliveAtNotice);
    });

    [Fact]
    public void A_shared_view_streams_changes_repeats_the_last_and_reminds_once_a_second_while_someone_owns_it() => Fresh.Run(() =>
    {
        using var room = new Room();
        (Peer owner, Peer watcher) = (room.Join(), room.Join());
        (NetworkView own, NetworkView seen) = (owner.View(500, shared: true), watcher.View(500, shared: true));
        Counter counter = seen.Owner.Require<Counter>();
        room.Play(1f);
        // Without an owner nobody streams, however long the room runs.
        Assert.Equal(0, counter.StatesRead);

        own.TransferTo(1);
        room.Play(0.9f);
        // A steady ten a second would give about 9. An unchanged value is sent a few times in case
        // some get lost, and then no more until the reminder.
        Assert.InRange(counter.StatesRead, 4, 6);
        int afterRepeats = counter.StatesRead;
        room.Play(5f);
        // Five quiet seconds bring about five reminders.
        Assert.InRange(counter.StatesRead - afterRepeats, 4, 6);
        own.Owner.Require<Counter>().Value = 4;
        // Much shorter than the second between reminders, so the change itself must have triggered
        // the sending.
        room.Play(0.2f);
        Assert.Equal(4, counter.Value);

        owner.Client.Disconnect();
        room.Settle();
        Assert.Equal(NetworkView.NOBODY, seen.OwnerId);
    });

    [Fact]
    public void A_state_that_overtakes_its_senders_transfer_is_read_once_the_transfer_comes() => Fresh.Run(() =>
    {
        using var room = new Room();
        (Peer owner, Peer watcher) = (room.Join(), room.Join());
        NetworkView seen = watcher.View(500, shared: true);
        Counter counter = seen.Owner.Require<Counter>();

        // Lost datagrams delay the reliable transfer, and the unreliable states of a still object come first.
        watcher.Client.Views.Deliver(new StateRelayed(owner.Client.LocalPlayer.Actor, watcher.Client.RoomTime, 500, Values.Encode([8])));
        // The state comes from an actor who doesn't own the view yet, so it is held back and not
        // read.
        Assert.Equal(0, counter.StatesRead);
        watcher.Client.Views.Deliver(new OwnerRelayed(owner.Client.LocalPlayer.Actor, 500, owner.Client.LocalPlayer.Actor));
        // The transfer releases the state that was held back, and it is read exactly once.
        Assert.Equal((8, 1), (counter.Value, counter.StatesRead));

        // Only the latest early state counts, and only for the one who becomes the owner.
        watcher.Client.Views.Deliver(new StateRelayed(watcher.Client.LocalPlayer.Actor, watcher.Client.RoomTime, 500, Values.Encode([3])));
        watcher.Client.Views.Deliver(new OwnerRelayed(owner.Client.LocalPlayer.Actor, 500, owner.Client.LocalPlayer.Actor));
        Assert.Equal((8, 1), (counter.Value, counter.StatesRead));
    });

    [Fact]
    public void Crossing_transfers_settle_on_one_owner_everywhere() => Fresh.Run(() =>
    {
        using var room = new Room();
        Peer[] peers = [room.Join(), room.Join()];
        NetworkView[] views = [.. peers.Select(peer => peer.View(500, shared: true))];

        views[0].TransferTo(1);
        views[1].TransferTo(2);
        // Each client takes the view at once without asking, so for a moment both believe they own
        // it.
        Assert.All(views, view => Assert.True(view.IsMine));
        room.Settle();
        // Clients are pumped in the order they joined, so the claim of actor 2 reaches the server
        // last and prevails.
        Assert.All(views, view => Assert.Equal(2, view.OwnerId));

        // The grab reaches the relay first, and the old owner's release must not undo it.
        views[0].TransferTo(1);
        views[1].TransferTo(NetworkView.NOBODY);
        room.Settle();
        Assert.All(views, view => Assert.Equal(1, view.OwnerId));

        // This peer is not among the room's clients, so Settle doesn't pump it and each of its
        // steps needs a pump by hand. Its view exists before it connects, and must still learn the
        // owner on joining.
        Peer late = new(new RealtimeClient(room.NewLinks()));
        NetworkView lateView = late.View(500, shared: true);
        late.Client.Connect("1");
        late.Client.Pump();
        late.Client.EnterRoom("room", RoomEntry.Join);
        late.Client.Pump();
        room.Settle();
        late.Client.Pump();
        Assert.Equal(1, lateView.OwnerId);
    });

    [Fact]
    public void Room_time_is_shared_by_those_who_connected_at_different_times() => Fresh.Run(() =>
    {
        // Lets the clock run before the server exists, so a room time copied straight from the
        // clock would miss the expected range.
        Frames.Seconds(3f);
        using var room = new Room();
        Peer early = room.Join();
        room.Play(5f);
        Peer late = room.Join();

        Assert.InRange(early.Client.RoomTime, 5.9, 6.1);
        Assert.Equal(early.Client.RoomTime, late.Client.RoomTime, 0.02);
    });

    [Fact]
    public void Values_come_back_as_they_were_sent_and_impossible_ones_not_at_all()
    {
        object?[] sent = [null, true, -5, 1.5f, 2.25, "Zoë", new byte[] { 1, 2 }, new Vector2(1, 2), new Vector3(-1, 5501.25f, 7300)];
        Quaternion turn = Quaternion.FromAngles(10, 200, -30);

        Assert.Equal(sent, Values.Decode(Values.Encode(sent)));
        // Decode returns an array even for a single value. The rotation is compared with Near, not
        // for exact equality.
        Near.Equal(turn, (Quaternion)Values.Decode(Values.Encode(turn))![0]!);
        object[] impossible = [float.NaN, double.PositiveInfinity, new Vector3(0, float.NaN, 0), new Vector3(1e30f)];
        // The leading 1 is valid, so this also shows that one impossible value discards the whole
        // message. 1e30 is finite but is refused all the same.
        Assert.All(impossible, value => Assert.Null(Values.Decode(Values.Encode(1, value))));
        // Feeds in random arrays of up to 40 bytes, with values from 0 to 10 more frequent. The
        // result doesn't matter; the check is that decoding never throws.
        Gen.OneOf(Gen.Byte[0, 10], Gen.Byte).Array[0, 40].Sample(bytes => { Values.Decode(bytes); }, iter: 20_000);
    }
}
