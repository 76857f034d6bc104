namespace Varo.Playtest;

/// <summary>Runs this tool again in processes of its own, since the game's state is static.</summary>
internal static class Children
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    /// <summary>Runs one command line to its end and returns its JSON. Its problems become the report's.</summary>
    public static JsonObject Run(Report report, params IEnumerable<object> arguments)
    {
        string[] words = [.. arguments.Select(argument => FormattableString.Invariant($"{argument}"))];
        var start = new ProcessStartInfo("dotnet", [typeof(Children).Assembly.Location, .. words])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process child = Process.Start(start)!;
        (Task<string> output, Task<string> errors) = (child.StandardOutput.ReadToEndAsync(), child.StandardError.ReadToEndAsync());
        if (!child.WaitForExit(Patience))
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }

        string lastLine = output.Result.TrimEnd().Split('\n')[^1];
        report.Check(child.ExitCode == 0, $"{string.Join(' ', words)}: {errors.Result.Trim()}");
        return lastLine.StartsWith('{') ? JsonNode.Parse(lastLine)!.AsObject() : [];
    }

    /// <summary>Runs command lines side by side, one to a core unless told otherwise, and returns their JSON in order.</summary>
    public static JsonObject[] RunAll(Report report, IReadOnlyList<object[]> commandLines, int? atOnce = null)
    {
        var results = new JsonObject[commandLines.Count];
        int next = -1;
        Thread[] workers = [.. Enumerable.Range(0, atOnce ?? Environment.ProcessorCount).Select(_ => new Thread(Work))];
        Array.ForEach(workers, worker => worker.Start());
        Array.ForEach(workers, worker => worker.Join());
        return results;

        void Work()
        {
            for (int i; (i = Interlocked.Increment(ref next)) < results.Length;)
            {
                results[i] = Run(report, commandLines[i]);
                Report.Progress($"{string.Join(' ', commandLines[i])} ({i + 1} of {results.Length})");
            }
        }
    }
}
