using System.IO.MemoryMappedFiles;

namespace Varo.Playtest;

/// <summary>
/// Keeps the stepped clocks of several games together, through a small file that all their processes map.
/// Its time is that of the slowest game, so a busy machine slows the party down but cannot split it.
/// </summary>
internal sealed class SharedClock : TimeProvider, IDisposable
{
    private const double LEAD_SECONDS = 0.06;

    // The transport resends and gives up by the wall clock, which must not fall hopelessly behind.
    private const double TOP_SPEED = 4;

    private const int SLOT_BYTES = 16;
    private const int STAGE_OFFSET = 8;

    private readonly MemoryMappedFile _file;
    private readonly MemoryMappedViewAccessor _slots;
    private readonly int _players;
    private long _lastFrame;

    public SharedClock(string folder, int players)
    {
        var stream = new FileStream(Path.Combine(folder, "clock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
        _file = MemoryMappedFile.CreateFromFile(
            stream, null, players * SLOT_BYTES, MemoryMappedFileAccess.ReadWrite, HandleInheritability.None, leaveOpen: false);
        _slots = _file.CreateViewAccessor();
        _players = players;
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>The time of the slowest game that still runs; after the last has ended, that of the last.</summary>
    public double Seconds
    {
        get
        {
            (double slowest, double latest) = (double.MaxValue, 0);
            for (int player = 0; player < _players; player++)
            {
                double time = _slots.ReadDouble(player * SLOT_BYTES);
                slowest = StageOf(player) == Stage.Done ? slowest : Math.Min(slowest, time);
                latest = Math.Max(latest, time);
            }

            return Math.Min(slowest, latest);
        }
    }

    public override long GetTimestamp() => TimeSpan.FromSeconds(Seconds).Ticks;

    public void Reach(int player, Stage stage) => _slots.Write((player * SLOT_BYTES) + STAGE_OFFSET, (int)stage);

    public bool HaveAllReached(Stage stage) => Enumerable.Range(0, _players).All(player => StageOf(player) >= stage);

    /// <summary>Publishes a game's time before a frame, and holds the game back while it is ahead.</summary>
    public void KeepPace(int player, double time)
    {
        _slots.Write(player * SLOT_BYTES, time);
        long due = _lastFrame + (long)(Stopwatch.Frequency * PlayedGame.FRAME / TOP_SPEED);
        while (time > Seconds + LEAD_SECONDS || Stopwatch.GetTimestamp() < due)
        {
            Thread.Sleep(1);
        }

        _lastFrame = Math.Max(due, Stopwatch.GetTimestamp() - (Stopwatch.Frequency / 100));
    }

    public void Dispose()
    {
        _slots.Dispose();
        _file.Dispose();
    }

    private Stage StageOf(int player) => (Stage)_slots.ReadInt32((player * SLOT_BYTES) + STAGE_OFFSET);
}
