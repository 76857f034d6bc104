namespace Varo.Engine;

/// <summary>Every running routine, in the order in which they were started.</summary>
internal static class Routines
{
    private static readonly List<Routine> Running = [];

    /// <summary>Counts the passes, so that a routine never resumes in the pass in which it began to wait.</summary>
    public static long Pass { get; private set; }

    public static Routine Start(Component host, IEnumerator<Wait> steps)
    {
        var routine = new Routine(host, steps);
        if (!host.IsAlive() || !host.Owner.IsActive)
        {
            Log.Warning($"Routines - {host} is not active and cannot start a routine");
            routine.Stop();
            return routine;
        }

        Running.Add(routine);
        routine.Resume();
        return routine;
    }

    public static void Resume(Wait.Phase phase)
    {
        Pass++;
        for (int i = 0; i < Running.Count; i++)
        {
            Running[i].ResumeIfDue(phase);
        }

        Running.RemoveAll(static routine => !routine.IsRunning);
    }
}
