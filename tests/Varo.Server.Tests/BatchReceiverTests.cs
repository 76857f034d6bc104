/*
 * Sends numbered datagrams over loopback to a manually driven transport and checks that
 * BatchReceiver hands them on once, in order and in bounded passes. It runs with batching asked
 * for and not, and both must behave alike.
 */
using System.Buffers.Binary;
using System.Net.Sockets;
using LiteNetLib;

namespace Varo.Server.Tests;

/// <summary>Real sockets: the transport's own receive against the one that takes in many datagrams to a system call.</summary>
public sealed class BatchReceiverTests
{
    private const int MOST = 64;
    private const byte UNCONNECTED_MESSAGE = 9;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_datagram_is_handed_on_once_and_in_order_at_most_so_many_a_pass_and_strays_are_passed_over(bool batched)
    {
        const int NUMBERED = 500;
        var events = new EventBasedLiteNetListener();
        List<int> heard = [];
        events.NetworkReceiveUnconnectedEvent += (_, reader, _) => heard.Add(reader.GetInt());
        var manager = new LiteNetManager(events) { UnconnectedMessagesEnabled = true };
        // Port 0 lets the system pick a free port. In manual mode the events are raised from the
        // Receive calls below, so a plain list can collect them.
        Assert.True(manager.StartInManualMode(0));
        using var receiver = new BatchReceiver(manager, MOST, batched);
        using var game = new UdpClient();
        var server = new IPEndPoint(IPAddress.Loopback, manager.LocalPort);

        // An empty datagram and one longer than any the transport takes in stand between the numbered ones now and then.
        var numbered = new byte[1 + sizeof(int)];
        // The leading byte marks the transport's unconnected message, and the number follows it,
        // so GetInt reads the number alone.
        numbered[0] = UNCONNECTED_MESSAGE;
        for (int number = 0; number < NUMBERED; number++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(numbered.AsSpan(1), number);
            game.Send(numbered, server);
            if (number % 50 == 0)
            {
                game.Send([], server);
                game.Send(new byte[2000], server);
            }
        }

        int mostInAPass = 0;
        Assert.True(SpinWait.SpinUntil(() =>
        {
            int before = heard.Count;
            receiver.Receive();
            // At most 64 a pass means that 500 numbers need at least eight passes.
            mostInAPass = Math.Max(mostInAPass, heard.Count - before);
            return heard.Count >= NUMBERED;
        }, TimeSpan.FromSeconds(60)));
        // One more pass would reveal a datagram handed on twice, and the one after Stop must not
        // throw.
        receiver.Receive();
        manager.Stop();
        receiver.Receive();

        Assert.Equal(Enumerable.Range(0, NUMBERED), heard);
        Assert.InRange(mostInAPass, 1, MOST);
        // Batching is used only where it was asked for and the process is 64-bit on Linux.
        // Elsewhere the receiver falls back, and the checks above still hold.
        Assert.Equal(batched && OperatingSystem.IsLinux() && Environment.Is64BitProcess, receiver.IsBatched);
    }
}
