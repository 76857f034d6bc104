/*
 * Checks the order, the thread and the timing of the events that the console toolkit hands to its
 * callbacks. Events are raised before and after Connect, one frame is stepped, and the collected
 * list is compared.
 */
using Varo.Services.Toolkit;

namespace Varo.Services.Tests;

public sealed class ConsoleToolkitTests
{
    [Fact]
    public void Events_come_in_order_from_a_thread_of_the_toolkits_own_and_are_all_in_by_the_next_frame() => Fresh.Run(() =>
    {
        List<(string What, uint Request, int Thread)> received = [];
        void Note(string what, uint request)
        {
            // The callbacks run on another thread than the test, and List isn't made for
            // concurrent use.
            lock (received)
            {
                received.Add((what, request, Environment.CurrentManagedThreadId));
            }
        }

        // Raised before anyone is connected, so it must be kept and then delivered first.
        ConsoleToolkit.Network.StartPlayTogether(new ConsoleProfile(42, "Friend"));
        ConsoleToolkit.Connect(answer => Note($"{answer.Function}", answer.RequestId), _ => Note("SaveData", 0));
        int asked = ConsoleToolkit.Send(new AvailabilityRequest { UserId = 1 });
        int refused = ConsoleToolkit.Send(new AvailabilityRequest { UserId = ConsoleLogin.INVALID_USER });
        ConsoleToolkit.RaiseSaveDataEvent(new object());
        Frames.Step();

        Assert.Equal(ConsoleToolkit.INVALID_REQUEST, refused);
        // The refused request leaves no event behind, so only three arrive.
        Assert.Equal([("PlayTogetherHost", 0u), ("Request", (uint)asked), ("SaveData", 0u)], received.Select(seen => (seen.What, seen.Request)));
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, received.Select(seen => seen.Thread));
    });
}
