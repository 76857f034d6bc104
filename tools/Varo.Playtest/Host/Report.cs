using System.Text.Json;
using System.Text.Encodings.Web;
using Spectre.Console;

namespace Varo.Playtest;

/// <summary>What a playtest found. Any logged error or missing asset fails it, unless it was announced.</summary>
internal sealed class Report
{
    private const int PROBLEMS_SHOWN = 10;

    private static readonly JsonSerializerOptions Json =
        new(JsonSerializerDefaults.Web) { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly JsonObject _findings = [];
    private readonly List<string> _problems = [];
    private readonly List<string> _expectedErrors = [];

    public Report(bool verbose)
    {
        Library.Missing += name => Fail($"Missing asset: {name}");
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Error && !_expectedErrors.Exists(message.Contains))
            {
                Fail(message);
            }
            else if (level == LogLevel.Warning && message.StartsWith("Clip: ", StringComparison.Ordinal))
            {
                Fail($"Missing sound. {message}");
            }
            else if (verbose)
            {
                Console.Error.WriteLine($"{Clock.Time,8:F2} {level}: {message}");
            }
        };
    }

    public bool Passed => Problems == 0;

    public int Problems => _problems.Count;

    /// <summary>Sets a member of the JSON line.</summary>
    public object? this[string name]
    {
        set => _findings[name] = JsonSerializer.SerializeToNode(value, Json);
    }

    /// <summary>Shows how far the playtest has come.</summary>
    public static void Progress(string text) => AnsiConsole.MarkupLineInterpolated($"[grey]>[/] {text}");

    /// <summary>Errors that contain this text are part of what is being played.</summary>
    public void ExpectError(string text) => _expectedErrors.Add(text);

    /// <summary>Notes a problem and goes on. One that repeats is counted once.</summary>
    public void Fail(string problem)
    {
        lock (_problems)
        {
            if (!_problems.Contains(problem))
            {
                _problems.Add(problem);
                Console.Error.WriteLine($"Problem at {Clock.Time:F2} s: {problem}");
            }
        }
    }

    public void Check(bool holds, string problem)
    {
        if (!holds)
        {
            Fail(problem);
        }
    }

    public string ToJson()
    {
        this["passed"] = Passed;
        if (!Passed)
        {
            this["problems"] = _problems.Take(PROBLEMS_SHOWN).Select(problem => problem.Split('\n')[0]);
        }

        return _findings.ToJsonString(Json);
    }
}
