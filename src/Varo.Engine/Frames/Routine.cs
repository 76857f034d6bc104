/*
 * Steps an iterator across frames, holding the wait it last yielded and the frame and pass in
 * which that wait began. Start calls Resume once directly; after that, the phase passes in
 * Routines call ResumeIfDue. A routine that runs out of steps or throws resumes its waiter at
 * once, while a stopped one leaves the waiter to a later Frame pass.
 */
namespace Varo.Engine;

/// <summary>Work that spans frames, started with <see cref="Component.Run"/>.</summary>
public sealed class Routine
{
    private readonly Component _host;
    private readonly IEnumerator<Wait> _steps;
    private readonly int _generation;
    private Routine? _waiter;
    private Wait _wait;
    private int _waitingSinceFrame;
    private long _waitingSincePass;
    private bool _ended;

    internal Routine(Component host, IEnumerator<Wait> steps) =>
        (_host, _steps, _generation) = (host, steps, host.RoutineGeneration);

    public bool IsRunning => !_ended && _generation == _host.RoutineGeneration && _host.IsAlive();

    public void Stop() => _ended = true;

    internal void ResumeIfDue(Wait.Phase phase)
    {
        // Frame waits compare frame numbers, so one begun in a physics step skips that frame's own
        // pass; other waits need just a later pass.
        bool later = phase == Wait.Phase.Frame ? Clock.Frame > _waitingSinceFrame : Routines.Pass > _waitingSincePass;
        if (IsRunning && _wait.ResumesIn == phase && later)
        {
            Resume();
        }
    }

    internal void Resume()
    {
        try
        {
            if (!_wait.IsOver)
            {
                return;
            }

            if (_steps.MoveNext())
            {
                (_wait, _waitingSinceFrame, _waitingSincePass) = (_steps.Current, Clock.Frame, Routines.Pass);
                _wait.Routine?._waiter = this;
                return;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, _host);
        }

        _ended = true;
        if (_waiter is { IsRunning: true })
        {
            _waiter.Resume();
        }
    }
}
