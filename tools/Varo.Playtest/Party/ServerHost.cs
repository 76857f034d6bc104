using System.Diagnostics;
using System.Globalization;
using Varo.Server;

namespace Varo.Playtest;

/// <summary>
/// Hosts a server for a bench on a free port, in a process of its own, and answers what the bench asks of it on its input:
/// what the process has allocated, and how long datagrams waited inside it, which tells the server's share of a delay
/// from that of the racers and the machine.
/// </summary>
internal static class ServerHost
{
    public const string ALLOCATED = "allocated";
    public const string WAITED = "waited";

    private const double NANOSECONDS_PER_MS = 1e6;

    public static void Serve()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("varo-bench-");
        using var stop = new CancellationTokenSource();

        using (var server = new GameServer(folder.FullName))
        using (var loop = new ServerLoop(server, port: 0))
        {
            server.Noted += Console.WriteLine;
            var times = new PumpTimes();
            string? schedule = null;
            var serving = new Thread(() =>
            {
                // The kernel's account of this thread: time on a processor, and time ready to run but kept waiting.
                schedule = $"/proc/{File.ReadAllText("/proc/thread-self/stat").Split(' ')[0]}/schedstat";
                Run(loop, times, stop.Token);
            });
            serving.Start();
            Console.WriteLine($"Bench server listening on UDP port {loop.Port}");
            (double Paused, double Queued) before = (GC.GetTotalPauseDuration().TotalMilliseconds, 0);
            while (Console.ReadLine() is { } question)
            {
                if (question == ALLOCATED)
                {
                    Console.WriteLine(FormattableString.Invariant($"{ALLOCATED} {GC.GetTotalAllocatedBytes(precise: true)}"));
                }
                else if (question == WAITED)
                {
                    double queued = double.Parse(File.ReadAllText(schedule!).Split(' ')[1], CultureInfo.InvariantCulture) / NANOSECONDS_PER_MS;
                    double paused = GC.GetTotalPauseDuration().TotalMilliseconds;
                    Console.WriteLine(FormattableString.Invariant(
                        $"{WAITED} {times.Percentile(0.99):0.00} {paused - before.Paused:0.0} {queued - before.Queued:0.0}"));
                    before = (paused, queued);
                    times.Clear();
                }
            }

            stop.Cancel();
            serving.Join();
        }

        folder.Delete(recursive: true);
    }

    /// <summary>Serves as <see cref="ServerLoop.Run"/> does, and times each pass.</summary>
    private static void Run(ServerLoop loop, PumpTimes times, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            long began = Stopwatch.GetTimestamp();
            bool tookIn = loop.Step();
            long worked = Stopwatch.GetTimestamp();
            if (!tookIn)
            {
                loop.Rest();
            }

            times.Note(began, worked, Stopwatch.GetTimestamp());
        }
    }
}
