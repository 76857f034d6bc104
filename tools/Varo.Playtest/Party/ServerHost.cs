using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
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

        using (var server = new GameServer(folder.FullName, storesAside: true))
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
            (double Paused, double Queued, double Ran, double AllRan) before = (GC.GetTotalPauseDuration().TotalMilliseconds, 0, 0, 0);
            long skippedBefore = 0;
            while (Console.ReadLine() is { } question)
            {
                if (question == ALLOCATED)
                {
                    Console.WriteLine(FormattableString.Invariant($"{ALLOCATED} {GC.GetTotalAllocatedBytes(precise: true)}"));
                }
                else if (question == WAITED)
                {
                    double[] account = [.. File.ReadAllText(schedule!).Split(' ').Take(2).Select(field => double.Parse(field, CultureInfo.InvariantCulture) / NANOSECONDS_PER_MS)];
                    (double ran, double queued) = (account[0], account[1]);
                    double paused = GC.GetTotalPauseDuration().TotalMilliseconds;

                    // The whole process's, which counts the thread that sends beside the one that serves.
                    double allRan = Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
                    Console.WriteLine(FormattableString.Invariant(
                        $"{WAITED} {times.Percentile(0.99, onProcessor: false)} {times.Percentile(0.99, onProcessor: true)} {paused - before.Paused:0.0} {queued - before.Queued:0.0} {ran - before.Ran:0.0} {allRan - before.AllRan:0.0} {loop.SkippedStates - skippedBefore}"));
                    before = (paused, queued, ran, allRan);
                    skippedBefore = loop.SkippedStates;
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
            long processor = ProcessorTicks();
            bool tookIn = loop.Step();
            long worked = Stopwatch.GetTimestamp();
            processor = ProcessorTicks() - processor;
            if (!tookIn)
            {
                loop.Rest();
            }

            times.Note(worked - began, Stopwatch.GetTimestamp() - worked, processor);
        }
    }

    /// <summary>The calling thread's time on a processor, in stopwatch ticks.</summary>
    private static long ProcessorTicks()
    {
        ClockTime(THREAD_CLOCK, out Timespec time);
        return (long)(((time.Seconds * NANOSECONDS_PER_SECOND) + time.Nanoseconds) * (Stopwatch.Frequency / NANOSECONDS_PER_SECOND));
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockTime(int clock, out Timespec time);

    private const int THREAD_CLOCK = 3;
    private const double NANOSECONDS_PER_SECOND = 1e9;

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
