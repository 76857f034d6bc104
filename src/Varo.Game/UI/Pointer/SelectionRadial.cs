namespace VRUtils;

/// <summary>The pointer's own ring: it selects by gaze alone, or while select is held on a hold-to-select button.</summary>
public sealed class SelectionRadial : DwellRing
{
    public bool _isPrimary;

    /// <summary>The colour of the ring's backing while it fills.</summary>
    public Colour backingTint;

    private SceneObject? selectionObj;
    private VRInteractiveItem? hoveredBtn;

    public static SelectionRadial? Primary { get; private set; }

    protected override SceneObject? Container => selectionObj;

    protected override bool MustWait => StateMachine.IsFading;

    /// <summary>Starts filling; when full, the ring presses and clicks the element.</summary>
    public void Begin(VRInteractiveItem? element)
    {
        if (Owner.IsActive)
        {
            hoveredBtn = element;
            Show();
            StartFill();
        }
    }

    public void End()
    {
        if (Owner.IsActive)
        {
            // Forgotten, since a hold-to-select button shows the ring without beginning it: when select held fills it there,
            // the element begun before would otherwise be pressed again, though the pointer has long left it.
            hoveredBtn = null;
            Hide();
        }
    }

    protected override void OnCreate() => ClaimPrimary();

    protected override void OnEnable()
    {
        // The pause menu's ring comes back into use after the base camp's has gone.
        ClaimPrimary();
        ListenWhileEnabled(() => VRInput.OnDown += StartFill, () => VRInput.OnDown -= StartFill);
        ListenWhileEnabled(() => VRInput.OnUp += StopFill, () => VRInput.OnUp -= StopFill);
    }

    protected override void OnFirstFrame()
    {
        // The backing is authored as the fill's child; they trade places so that it is drawn behind the fill.
        SceneObject fill = m_Selection.Owner;
        selectionObj = fill.Children[0];
        selectionObj.SetParent(fill.Parent);
        fill.SetParent(selectionObj);
        selectionObj.Require<Image>().Colour = backingTint;

        m_HideOnStart = true;
        Hide();
    }

    protected override void HandleFilled()
    {
        if (hoveredBtn.IfAlive() is { } element)
        {
            element.Down();
            element.Click();
        }

        Hide();
    }

    private void ClaimPrimary() => Primary = _isPrimary ? this : Primary;
}
