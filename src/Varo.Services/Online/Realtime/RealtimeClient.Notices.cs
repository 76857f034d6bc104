/*
 * Turns pumping, link loss and server messages into stage changes, view traffic and listener
 * notices. Pump first settles what is owed from before, then sends states and time questions, and
 * last runs the base pump. Receive accepts a message only in the stage it belongs to, and passes
 * room traffic on to ReceiveInRoom. Stage and room are updated before the listener hears of a
 * change, so it can act on the new state at once.
 */
namespace Varo.Services.Online;

public sealed partial class RealtimeClient
{
    private readonly RoomClock _clock = new();

    public override void Pump()
    {
        if (_owesDisconnectedNotice)
        {
            // Cleared before the notice, so that a listener that connects and disconnects again
            // inside it is owed another one.
            _owesDisconnectedNotice = false;
            Listener?.OnDisconnected();
        }

        Views.DeliverOwnCalls();
        // The stage is read only after the own calls have run, since a handler may have left the
        // room.
        if (_stage == Stage.InRoom)
        {
            Views.Stream();
        }

        // The connection is tested first because TakeTurnToAsk uses up the turn whenever one is
        // due.
        if (IsConnected && _clock.TakeTurnToAsk())
        {
            Send(new AskTime(Clock.RealTime));
        }

        base.Pump();
    }

    protected override void OnLinkLost(DisconnectCause cause)
    {
        // Read before the stage changes, as it decides which of the two notices goes out.
        bool wasConnected = IsConnected;
        _stage = Stage.Disconnected;
        _owesDisconnectedNotice = true;
        try
        {
            if (wasConnected)
            {
                Listener?.OnConnectionLost(cause);
            }
            else
            {
                Listener?.OnConnectFailed(cause);
            }
        }
        finally
        {
            // Runs after the notice so that the room is still readable there, and even if the
            // listener throws.
            ForgetRoom();
        }
    }

    protected override void Receive(ServerMessage message)
    {
        // A message that fits no case is dropped, such as a state that arrives while the stage is
        // Leaving.
        switch (message, _stage)
        {
            case (Welcome welcome, Stage.Connecting):
                _clock.Start(welcome.Time);
                _stage = Stage.Idle;
                Listener?.OnConnectedToMaster();
                break;
            case (TimeTold told, _):
                _clock.Correct(told);
                break;
            case (RoomList list, Stage.InLobby):
                Listener?.OnRoomList(list.Rooms);
                break;
            case (RoomEntered entered, Stage.Entering):
                Room = new JoinedRoom(entered, LocalPlayer);
                _stage = Stage.InRoom;
                Listener?.OnJoinedRoom(entered.Created);
                break;
            case (RoomRefused refused, Stage.Entering):
                _stage = Stage.Idle;
                Listener?.OnRoomRefused(refused.Entry, refused.Failure);
                break;
            case (RoomLeft, Stage.Leaving):
                _stage = Stage.Idle;
                Listener?.OnLeftRoom();
                break;
            case (_, Stage.InRoom) when Room is { } room:
                ReceiveInRoom(room, message);
                break;
        }
    }

    private void ReceiveInRoom(JoinedRoom room, ServerMessage message)
    {
        switch (message)
        {
            case StateRelayed state:
                Views.Deliver(state);
                break;
            case CallRelayed call:
                Views.Deliver(call);
                break;
            case OwnerRelayed transfer:
                Views.Deliver(transfer);
                break;
            case PlayerEntered entered when room.Find(entered.Member.Actor) is null:
                var newcomer = RoomPlayer.From(entered.Member);
                room.Add(newcomer);
                Views.AnnounceOwned();
                Listener?.OnPlayerEntered(newcomer);
                break;
            // The local player is never removed here, so Players[0] exists for IsMaster. When the
            // first player leaves, the next in the list becomes master.
            case PlayerLeft left when room.Find(left.Actor) is { } leaver && leaver != LocalPlayer:
                room.Remove(leaver);
                Views.CleanUpAfter(leaver.Actor);
                Listener?.OnPlayerLeft(leaver);
                break;
            case PlayerPropertySet set:
                room.Find(set.Actor)?.Apply(set.Property);
                break;
            case RoomPropertySet { Property: var property }:
                room.Apply(property);
                // The value is read back from the room, so the listener gets it decoded.
                Listener?.OnRoomPropertiesSet(new Dictionary<string, object?> { [property.Key] = room.Properties[property.Key] });
                break;
        }
    }
}
