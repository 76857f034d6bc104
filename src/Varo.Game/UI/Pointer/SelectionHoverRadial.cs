namespace VRUtils;

/// <summary>A ring bound to one element, which fills while the pointer rests on that element.</summary>
public sealed class SelectionHoverRadial : DwellRing
{
    public required VRInteractiveItem m_InteractiveItem;

    protected override SceneObject Container => m_Selection.Owner;

    public override void Show()
    {
        bool wasArmed = IsArmed;
        base.Show();

        // Whoever shows the ring when the pointer enters may hear of that after the ring itself did.
        if (!wasArmed && IsRunning && m_InteractiveItem.IsOver)
        {
            StartFill();
        }
    }

    protected override void OnEnable()
    {
        m_InteractiveItem.OnOver += StartFill;
        m_InteractiveItem.OnOut += StopFill;
    }

    protected override void OnFirstFrame()
    {
        m_Selection.Fill = 0f;
        if (m_HideOnStart)
        {
            Hide();
        }
    }

    protected override void OnDisable()
    {
        m_InteractiveItem.OnOver -= StartFill;
        m_InteractiveItem.OnOut -= StopFill;
    }
}
