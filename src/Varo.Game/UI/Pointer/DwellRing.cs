namespace VRUtils;

/// <summary>A ring that fills while the player dwells on something, and selects it when it is full.</summary>
public abstract class DwellRing : Component
{
    public required Image m_Selection;
    public float m_SelectionDuration = 2f;
    public bool m_HideOnStart = true;

    private Routine? m_SelectionFillRoutine;
    private bool m_RadialFilled;

    public event Action? OnSelectionComplete;

    public float SelectionDuration => m_SelectionDuration;

    /// <summary>The ring is shown and may fill.</summary>
    protected bool IsArmed { get; private set; }

    /// <summary>The object that is switched on and off with the ring.</summary>
    protected abstract SceneObject? Container { get; }

    protected virtual bool MustWait => false;

    public virtual void Show()
    {
        Container?.Active = true;
        IsArmed = true;
    }

    public void Hide()
    {
        Container?.Active = false;
        IsArmed = false;
        Empty();
    }

    /// <summary>Shows the ring, waits until it has been filled, and hides it again.</summary>
    public IEnumerator<Wait> WaitForSelectionRadialToFill()
    {
        m_RadialFilled = false;
        Show();
        yield return Wait.Until(() => m_RadialFilled);
        Hide();
    }

    protected virtual void HandleFilled()
    {
    }

    protected void StartFill()
    {
        if (IsArmed)
        {
            // A press while the ring fills starts it over instead of running a second fill beside the first: each would
            // complete and select, so one dwell with a press in it would press the element twice.
            m_SelectionFillRoutine?.Stop();
            m_SelectionFillRoutine = Run(Fill());
        }
    }

    protected void StopFill()
    {
        if (IsArmed)
        {
            Empty();
        }
    }

    private void Empty()
    {
        m_SelectionFillRoutine?.Stop();
        m_Selection.Fill = 0f;
    }

    private IEnumerator<Wait> Fill()
    {
        while (MustWait)
        {
            yield return Wait.Frame;
        }

        m_RadialFilled = false;
        for (float timer = 0f; timer < m_SelectionDuration;)
        {
            m_Selection.Fill = timer / m_SelectionDuration;
            timer += Clock.Delta;
            yield return Wait.Frame;
        }

        m_Selection.Fill = 1f;
        IsArmed = false;
        m_RadialFilled = true;
        OnSelectionComplete?.Invoke();
        HandleFilled();
    }
}
