/*
 * Keeps, for each callback, the ordered components to be called, and lets components start or stop
 * while calls are under way. Enrol sends a newcomer to the FirstFrame list; RunFirstFrames calls
 * it once and enrols it in the repeated lists whose callback it overrides. Newcomers wait in
 * _joining until Admit moves them to _members, so a running loop doesn't see its list grow. The
 * component's Listed flags prevent double entry.
 */
namespace Varo.Engine;

/// <summary>The running components that get one callback, in call order.</summary>
internal sealed class CallList(Callback callback)
{
    public static readonly CallList PhysicsStep = new(Callback.PhysicsStep);
    public static readonly CallList Frame = new(Callback.Frame);
    public static readonly CallList LateFrame = new(Callback.LateFrame);

    private static readonly CallList FirstFrame = new(Callback.FirstFrame);

    private readonly List<Component> _members = [];
    private readonly List<Component> _joining = [];

    public static void Enrol(Component component)
    {
        if (!component.HadFirstFrame)
        {
            FirstFrame.Add(component);
            return;
        }

        PhysicsStep.AddIfOverridden(component);
        Frame.AddIfOverridden(component);
        LateFrame.AddIfOverridden(component);
    }

    /// <summary>Gives every waiting component its first frame, those that are made meanwhile too.</summary>
    public static void RunFirstFrames()
    {
        while (FirstFrame._joining.Count > 0)
        {
            FirstFrame.Admit();
            foreach (Component component in FirstFrame._members)
            {
                // Cleared even for a component that has stopped, so that it can be enrolled again
                // and still get its first frame.
                component.Listed &= ~Callback.FirstFrame;
                if (component.IsRunning)
                {
                    // Must precede Enrol, which would otherwise put the component back in this
                    // list.
                    component.HadFirstFrame = true;
                    Enrol(component);
                    component.Call(Callback.FirstFrame);
                }
            }

            FirstFrame._members.Clear();
        }
    }

    /// <summary>
    /// Closes gaps as it goes: kept never passes i, so no unvisited entry is overwritten. Of A, B
    /// and C with B stopped, C moves to slot 1 and the tail is cut. A component that stops during
    /// its own call is dropped on the next run.
    /// </summary>
    public void Run()
    {
        Admit();
        int kept = 0;
        for (int i = 0; i < _members.Count; i++)
        {
            Component component = _members[i];
            if (component.IsRunning)
            {
                _members[kept++] = component;
                component.Call(callback);
            }
            else
            {
                component.Listed &= ~callback;
            }
        }

        _members.RemoveRange(kept, _members.Count - kept);
    }

    private void AddIfOverridden(Component component)
    {
        if ((component.Kind.Repeated & callback) != 0)
        {
            Add(component);
        }
    }

    /// <summary>
    /// The flag covers both lists: a component stopped and started again between runs keeps its
    /// single entry.
    /// </summary>
    private void Add(Component component)
    {
        if ((component.Listed & callback) == 0)
        {
            component.Listed |= callback;
            _joining.Add(component);
        }
    }

    private void Admit()
    {
        foreach (Component component in _joining)
        {
            component.InsertByOrder(_members);
        }

        _joining.Clear();
    }
}
