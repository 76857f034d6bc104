namespace Varo.Engine;

/// <summary>Behaviour attached to a scene object and driven by the frame loop.</summary>
public abstract partial class Component : SceneItem
{
    private SceneObject? _owner;
    private bool _created;
    private bool _dying;

    protected Component() => Kind = ComponentKind.Of(GetType());

    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"This {GetType().Name} is on no object yet.");

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled and on an active object: true between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Whether it has been added to an object; property setters run before that in an object initialiser.</summary>
    public bool HasOwner => _owner is not null;

    internal ComponentKind Kind { get; }

    internal bool HadFirstFrame { get; set; }

    /// <summary>The call lists that hold this component at present.</summary>
    internal Callback Listed { get; set; }

    /// <summary>Raised to end every routine started before.</summary>
    internal int RoutineGeneration { get; private set; }

    /// <summary>Starts a routine, which runs to its first wait inside this call and ends when the object is deactivated.</summary>
    public Routine Run(IEnumerator<Wait> steps) => Routines.Start(this, steps);

    public void StopRoutines() => RoutineGeneration++;

    /// <summary>Runs an action after a delay, as a routine of this component.</summary>
    public Routine After(float seconds, Action action)
    {
        return Run(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public sealed override void DestroyNow()
    {
        NotifyDestroyed();
        MarkDestroyed();
        _owner?.Remove(this);
    }

    public override string ToString() => $"{GetType().Name} on {_owner}";

    /// <summary>Once, when the object is first active, even if this component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first of the per-frame callbacks.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After every per-frame callback, routine and animation of the frame.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppFocus(bool focused) { }

    protected virtual void OnAppQuit() { }

    internal void AttachTo(SceneObject owner) =>
        _owner = _owner is null ? owner : throw new InvalidOperationException($"{this} cannot join a second object.");

    /// <summary>Raises whichever callbacks the present state calls for. Callbacks may change that state and re-enter.</summary>
    internal void Refresh()
    {
        if (_owner is null)
        {
            return;
        }

        if (_owner.IsActive && !_created && !_dying)
        {
            _created = true;
            Call(Callback.Create);
        }

        if (!_owner.IsActive || _dying)
        {
            StopRoutines();
        }

        if (IsRunning != (_owner.IsActive && Enabled && !_dying))
        {
            IsRunning = !IsRunning;
            if (IsRunning)
            {
                CallList.Enrol(this);
            }
            else
            {
                _whileEnabled?.Clear(this);
            }

            Call(IsRunning ? Callback.Enable : Callback.Disable);
        }
    }

    internal void NotifyDestroyed()
    {
        if (_dying)
        {
            return;
        }

        _dying = true;
        Refresh();
        _whileEnabled?.Clear(this);
        _untilDestroyed?.Clear(this);
        if (_created)
        {
            Call(Callback.Destroy);
        }
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void InsertByOrder(List<Component> sorted)
    {
        int low = 0;
        int high = sorted.Count;
        while (low < high)
        {
            int middle = (low + high) / 2;
            (low, high) = sorted[middle].Kind.Order <= Kind.Order ? (middle + 1, high) : (low, middle);
        }

        sorted.Insert(low, this);
    }

    internal void Call(Callback callback, bool flag = false)
    {
        try
        {
            Dispatch(callback, flag);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private void Dispatch(Callback callback, bool flag)
    {
        switch (callback)
        {
            case Callback.Frame:
                OnFrame();
                break;
            case Callback.LateFrame:
                OnLateFrame();
                break;
            case Callback.PhysicsStep:
                OnPhysicsStep();
                break;
            case Callback.Create:
                OnCreate();
                break;
            case Callback.Enable:
                OnEnable();
                break;
            case Callback.FirstFrame:
                OnFirstFrame();
                break;
            case Callback.Disable:
                OnDisable();
                break;
            case Callback.Destroy:
                OnDestroy();
                break;
            case Callback.AppPause:
                OnAppPause(flag);
                break;
            case Callback.AppFocus:
                OnAppFocus(flag);
                break;
            case Callback.AppQuit:
                OnAppQuit();
                break;
        }
    }
}
