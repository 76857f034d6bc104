using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Varo.Playtest;

/// <summary>A server in a process of its own, so that what is measured of it is its own: its lines, port and memory.</summary>
internal sealed partial class ServerProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process _process;
    private readonly List<string> _lines = [];
    private readonly TaskCompletionSource<int> _port = new();
    private long _peakBytes;

    /// <param name="arguments">The program's file and what follows it on the command line.</param>
    public ServerProcess(params IEnumerable<string> arguments)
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
        if (!_port.Task.Wait(Patience))
        {
            Dispose();
            throw new MissedAimException("The server did not say which port it listens on.");
        }
    }

    public int Port => _port.Task.Result;

    /// <summary>Starts the stand-alone server program on a free port with a data folder of its own.</summary>
    public static ServerProcess Program(string dataFolder) =>
        new(Path.Combine(AppContext.BaseDirectory, "Varo.Server.dll"), "--port", "0", "--data", dataFolder);

    /// <summary>What it has printed so far.</summary>
    public string[] Lines()
    {
        lock (_lines)
        {
            return [.. _lines];
        }
    }

    /// <summary>The most memory it has held at once, as the system counts it, in megabytes.</summary>
    public double PeakMegabytes()
    {
        string status = File.ReadAllText($"/proc/{_process.Id}/status");
        Match peak = PeakLine().Match(status);
        _peakBytes = Math.Max(_peakBytes, peak.Success ? long.Parse(peak.Groups[1].Value) * 1024 : 0);
        return Math.Round(_peakBytes / (1024.0 * 1024.0));
    }

    /// <summary>Writes a line to its input, and waits for the first line of its answer, which starts with the same word.</summary>
    public string Ask(string question)
    {
        int seen = Lines().Length;
        _process.StandardInput.WriteLine(question);
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < Patience;)
        {
            if (Lines().Skip(seen).FirstOrDefault(line => line.StartsWith(question, StringComparison.Ordinal)) is { } answer)
            {
                return answer[question.Length..].Trim();
            }

            Thread.Yield();
        }

        throw new MissedAimException($"The server did not answer \"{question}\".");
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    [GeneratedRegex(@"VmHWM:\s+(\d+) kB")]
    private static partial Regex PeakLine();

    [GeneratedRegex(@"listening on UDP port (\d+)")]
    private static partial Regex PortLine();

    private void Take(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (_lines)
        {
            _lines.Add(line);
        }

        if (PortLine().Match(line) is { Success: true } port)
        {
            _port.TrySetResult(int.Parse(port.Groups[1].Value));
        }
    }
}
