using System.Runtime.InteropServices;

namespace Varo.Playtest;

/// <summary>A program in a process of its own, so that what is measured of it is its own: its lines and its memory.</summary>
internal sealed partial class WatchedProcess : IDisposable
{
    private const int STOP_SIGNAL = 19;
    private const int CONTINUE_SIGNAL = 18;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(5);

    private readonly Process _process;
    private readonly List<string> _lines = [];
    private long _peakBytes;

    /// <param name="arguments">The program's file and what follows it on the command line.</param>
    public WatchedProcess(params IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
            RedirectStandardError = true,
        };
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) => Take(line.Data);
        _process.ErrorDataReceived += (_, line) => Take(line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The stand-alone server program on a free port with a data folder of its own.</summary>
    public static WatchedProcess Server(string dataFolder, out int port)
    {
        var server = new WatchedProcess(Path.Combine(AppContext.BaseDirectory, "Varo.Server.dll"), "--port", "0", "--data", dataFolder);
        port = server.PortSaid();
        return server;
    }

    /// <summary>This tool again, with another command line.</summary>
    public static WatchedProcess Tool(params IEnumerable<object> arguments) =>
        new([typeof(WatchedProcess).Assembly.Location, .. arguments.Select(argument => FormattableString.Invariant($"{argument}"))]);

    /// <summary>Waits for the line in which a server says where it listens.</summary>
    public int PortSaid() => int.Parse(WaitFor(PortLine()).Groups[1].Value);

    /// <summary>What it has printed so far, on either stream.</summary>
    public string[] Lines()
    {
        lock (_lines)
        {
            return [.. _lines];
        }
    }

    public Match WaitFor(Regex line, int after = 0)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < Patience && !_process.HasExited;)
        {
            if (Lines().Skip(after).Select(seen => line.Match(seen)).FirstOrDefault(match => match.Success) is { } found)
            {
                return found;
            }

            // A bench may wait for the whole of a run, and must not take a processor from what it measures meanwhile.
            Thread.Sleep(Glance);
        }

        throw new MissedAimException(
            $"{string.Join(' ', _process.StartInfo.ArgumentList)} never printed a line like \"{line}\": {string.Join('\n', Lines().TakeLast(3))}");
    }

    /// <summary>Writes a line to its input, and waits for the answer, which starts with the same word.</summary>
    public string Ask(string question)
    {
        int seen = Lines().Length;
        _process.StandardInput.WriteLine(question);
        return WaitFor(new Regex($"^{Regex.Escape(question)} (.*)$"), seen).Groups[1].Value;
    }

    /// <summary>Writes a line to its input, and waits for it to end of itself.</summary>
    public string[] Finish(string farewell)
    {
        _process.StandardInput.WriteLine(farewell);
        if (!_process.WaitForExit(Patience))
        {
            throw new MissedAimException($"{string.Join(' ', _process.StartInfo.ArgumentList)} did not end when told to.");
        }

        _process.WaitForExit();
        return Lines();
    }

    /// <summary>Stops it where it stands, as a machine that hangs; nothing it holds is read or answered.</summary>
    public void Freeze() => Signal(STOP_SIGNAL);

    public void Thaw() => Signal(CONTINUE_SIGNAL);

    /// <summary>Stops this process where it stands, until whoever started it thaws it.</summary>
    public static void FreezeThisOne() => Kill(Environment.ProcessId, STOP_SIGNAL);

    /// <summary>The most memory it has held at once, as the system counts it, in megabytes.</summary>
    public double PeakMegabytes()
    {
        string status = File.ReadAllText($"/proc/{_process.Id}/status");
        Match peak = PeakLine().Match(status);
        _peakBytes = Math.Max(_peakBytes, peak.Success ? long.Parse(peak.Groups[1].Value) * 1024 : 0);
        return Math.Round(_peakBytes / (1024.0 * 1024.0));
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            Thaw();
            _process.Kill();
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int process, int signal);

    [GeneratedRegex(@"VmHWM:\s+(\d+) kB")]
    private static partial Regex PeakLine();

    [GeneratedRegex(@"listening on UDP port (\d+)")]
    private static partial Regex PortLine();

    private void Signal(int signal)
    {
        if (Kill(_process.Id, signal) != 0)
        {
            throw new MissedAimException($"Could not signal process {_process.Id}.");
        }
    }

    private void Take(string? line)
    {
        if (line is not null)
        {
            lock (_lines)
            {
                _lines.Add(line);
            }
        }
    }
}
