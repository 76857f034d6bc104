namespace Varo.Engine;

/// <summary>The running components of one engine type, each given its turn at one stage of the frame.</summary>
internal sealed class StageWork<T> where T : Component
{
    private readonly List<T> _members = [];
    private readonly HashSet<T> _listed = [];
    private readonly Action<T> _work;

    public StageWork(FrameStage stage, Action<T> work)
    {
        _work = work;
        FrameLoop.Add(stage, Run);
    }

    /// <summary>Call when the component is enabled. It drops out by itself once it stops running.</summary>
    public void Enrol(T component)
    {
        if (_listed.Add(component))
        {
            _members.Add(component);
        }
    }

    private void Run()
    {
        int kept = 0;
        for (int i = 0; i < _members.Count; i++)
        {
            T component = _members[i];
            if (!component.IsRunning)
            {
                _listed.Remove(component);
                continue;
            }

            _members[kept++] = component;
            try
            {
                _work(component);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }

        _members.RemoveRange(kept, _members.Count - kept);
    }
}
