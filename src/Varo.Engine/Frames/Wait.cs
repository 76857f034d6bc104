namespace Varo.Engine;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    private Wait(Phase phase, double due = 0, Func<bool>? condition = null, Routine? routine = null) =>
        (ResumesIn, Due, Condition, Routine) = (phase, due, condition, routine);

    internal enum Phase
    {
        Frame,
        EndOfFrame,
        PhysicsStep,
    }

    /// <summary>Until the next frame, after its per-frame callbacks.</summary>
    public static Wait Frame => default;

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(Phase.EndOfFrame);

    /// <summary>Until the next physics step is over.</summary>
    public static Wait PhysicsStep => new(Phase.PhysicsStep);

    internal Phase ResumesIn { get; }

    internal Routine? Routine { get; }

    internal bool IsOver => Clock.PreciseTime >= Due && (Condition?.Invoke() ?? true) && Routine is not { IsRunning: true };

    private double Due { get; }

    private Func<bool>? Condition { get; }

    public static Wait Seconds(float seconds) => new(Phase.Frame, Clock.PreciseTime + seconds);

    /// <summary>Until the first later frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(Phase.Frame, condition: condition);

    /// <summary>Until another routine ends; this one goes on in the same frame.</summary>
    public static Wait For(Routine routine) => new(Phase.Frame, routine: routine);

    public static Wait For(SceneLoad load) => Until(() => load.IsDone);
}
