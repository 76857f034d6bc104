using System.Globalization;

namespace Varo.Playtest;

/// <summary>
/// Some of a bench's rooms, raced in a process of their own so that no process drives more racers than one thread keeps up
/// with, and one process's garbage or bad luck with the scheduler stalls few of them. Told what to do on its input.
/// </summary>
internal static partial class RacerShare
{
    public const string COUNT = "count";
    public const string RUN = "run";
    public const string TALLY = "tally";
    public const string QUIT = "quit";
    private const string READY = "ready";
    private const int RACERS = 8;
    private const int ADDRESS_BLOCK = 1;

    /// <param name="firstRoom">The rooms of all shares are numbered together, so that each racer's name and address are its own.</param>
    public static void Serve(int port, int firstRoom, int rooms)
    {
        Racer[] racers = [.. Enumerable.Range(firstRoom * RACERS, rooms * RACERS).Select(index =>
            new Racer(port, $"{index / RACERS}", index, Loopback.Host(ADDRESS_BLOCK, index / RACERS)))];
        Console.WriteLine(READY);

        // Each answer starts with its question.
        while (Console.ReadLine() is { } line && line != QUIT && line.Split(' ') is [var word, .. var rest])
        {
            switch (word)
            {
                case COUNT:
                    Racer.Counted = (Number(rest[0]), Number(rest[1]));
                    Console.WriteLine($"{line} set");
                    break;
                case RUN:
                    Array.ForEach(racers, racer => racer.Delays.Clear());
                    int sentBefore = racers.Sum(racer => racer.StatesSent);
                    Racer.Drive(racers, Number(rest[0]));
                    using (var file = new BinaryWriter(File.Create(rest[1])))
                    {
                        foreach (double delay in racers.SelectMany(racer => racer.Delays))
                        {
                            file.Write(delay);
                        }
                    }

                    Console.WriteLine($"{line} {racers.Sum(racer => racer.StatesSent) - sentBefore}");
                    break;
                case TALLY:
                    Console.WriteLine(FormattableString.Invariant(
                        $"{line} {racers.Sum(racer => (long)racer.CountedSent)} {racers.Sum(racer => (long)racer.CountedHeard)} {racers.Count(racer => racer.IsRacing)}"));
                    break;
            }
        }

        Array.ForEach(racers, racer => racer.Quit());

        // The goodbyes go out on the links' own timers.
        Thread.Sleep(TimeSpan.FromSeconds(0.5));
    }

    [System.Text.RegularExpressions.GeneratedRegex($"^{READY}$")]
    public static partial System.Text.RegularExpressions.Regex ReadyLine();

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
