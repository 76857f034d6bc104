/*
 * Each frame a caster is chosen, one ray is cast from it, and the result goes to HandleHit or
 * HandleMiss, which move Over and Out between elements and update the ring, the reticle and the
 * line. CurrentInteractible is what the ray rests on now and receives the select events from
 * VRInput; m_LastInteractible remembers the element of the frame before, so that a change can be
 * noticed. Lasers enter and leave through a static list, which serves every raycaster.
 */
namespace VRUtils;

/// <summary>Casts the one ray that drives every menu, from the laser registered last or else from the gaze.</summary>
public sealed partial class VREyeRaycaster : Component
{
    private static readonly List<UiCasterOverride> m_CasterOverrides = [];

    public SceneObject? m_Camera;
    public LineRibbon? m_LineRenderer;
    public LayerMask m_ExclusionLayers;
    public Reticle? m_Reticle;
    public float m_RayLength = 500f;

    /// <summary>
    /// The element that is still owed an Out; comparing it with the new one keeps Over from being
    /// raised again in each frame.
    /// </summary>
    private VRInteractiveItem? m_LastInteractible;
    private bool _ringBegun;

    /// <summary>Raised for every hit, on a menu element or not.</summary>
    public event Action<CastHit>? OnRaycasthit;

    /// <summary>The ray rests on a menu element, so a press must not also grab or fire.</summary>
    public static bool IsOverInteractable { get; private set; }

    public VRInteractiveItem? CurrentInteractible { get; private set; }

    public static void AddOverride(UiCasterOverride laser) => m_CasterOverrides.Add(laser);

    public static void RemoveOverride(UiCasterOverride laser) => m_CasterOverrides.Remove(laser);

    protected override void OnEnable()
    {
        ListenWhileEnabled(() => VRInput.OnClick += HandleClick, () => VRInput.OnClick -= HandleClick);
        ListenWhileEnabled(() => VRInput.OnDoubleClick += HandleDoubleClick, () => VRInput.OnDoubleClick -= HandleDoubleClick);
        ListenWhileEnabled(() => VRInput.OnUp += HandleUp, () => VRInput.OnUp -= HandleUp);
        ListenWhileEnabled(() => VRInput.OnDown += HandleDown, () => VRInput.OnDown -= HandleDown);
    }

    protected override void OnFrame() => EyeRaycast();

    protected override void OnDisable()
    {
        // A ray that is switched off rests on nothing.
        LeaveLast();
        CurrentInteractible = null;
        IsOverInteractable = false;
    }

    private void EyeRaycast()
    {
        (SceneObject? caster, LineRibbon? line) = ChooseCaster();
        DrawDebugRay(caster);
        if (caster is not null && Cast.Ray(caster.Position, caster.Forward, m_RayLength, ~m_ExclusionLayers, out CastHit hit))
        {
            HandleHit(hit, line);
        }
        else
        {
            HandleMiss(caster, line);
        }
    }

    private (SceneObject? Caster, LineRibbon? Line) ChooseCaster()
    {
        // Lasers that are no longer alive are dropped first, so that the last entry can drive the
        // ray. If A and then B register, B casts; once B is removed, A takes over again, and with
        // none left the gaze does.
        m_CasterOverrides.RemoveAll(laser => !laser.IsAlive());
        if (m_CasterOverrides is not [.., var last])
        {
            return (m_Camera.IfAlive(), m_LineRenderer);
        }

        // Each laser compares itself with this in its own frame step to decide whether its line is
        // shown.
        UiCasterOverride.current = last;
        return (last.Package.castFrom.IfAlive(), last.Package.line);
    }

    private void HandleHit(CastHit hit, LineRibbon? line)
    {
        // Anything solid that is not a menu blocks the menu behind it.
        SceneObject target = hit.Collider.Owner;
        VRInteractiveItem? element = target.Layer == Layers.Menus ? target.Get<VRInteractiveItem>() : null;
        // Set before Enter, because the selection ring is begun with this property and would
        // otherwise be given the element of the frame before.
        CurrentInteractible = element;
        IsOverInteractable = element is not null;
        element?.RaycastHit(hit);

        // A new live element is entered. Any other change, such as from a button to a bare wall,
        // where the element is null, only leaves the old one; an unchanged element needs neither.
        if (element.IsAlive() && element != m_LastInteractible)
        {
            Enter(element);
        }
        else if (element != m_LastInteractible)
        {
            LeaveLast();
            SetSelectionRadial(false);
        }

        m_LastInteractible = element;
        m_Reticle?.SetPosition(hit);
        SetLine(line, hit.Distance);
        OnRaycasthit?.Invoke(hit);
    }

    private void HandleMiss(SceneObject? caster, LineRibbon? line)
    {
        LeaveLast();
        SetSelectionRadial(false);
        CurrentInteractible = null;
        IsOverInteractable = false;
        // With no hit there is no distance to draw to, so the line ends where the reticle will
        // float, or at 5 m without a reticle.
        SetLine(line, m_Reticle?.GetDefaultDistance() ?? IDLE_LINE_METRES);
        m_Reticle?.SetPosition(caster);
    }

    private void Enter(VRInteractiveItem element)
    {
        // The ring ends and the old element hears Out before the new one hears Over, so two
        // elements are not both marked as over during a move, and the ring starts afresh.
        SetSelectionRadial(false);
        LeaveLast();
        element.Over();
        SetSelectionRadial(true);
        if (!StateMachine.IsFading)
        {
            Haptics.Pulse(PulseType.Light, ControlScheme.UseLeftHand);
        }
    }

    private void LeaveLast()
    {
        m_LastInteractible.IfAlive()?.Out();
        m_LastInteractible = null;
    }

    private void SetSelectionRadial(bool on)
    {
        // A ring that was begun must also end when gaze selection has been switched off meanwhile.
        if (SelectionRadial.Primary.IfAlive() is not { } ring || !(ControlScheme.GazeSelect || _ringBegun))
        {
            return;
        }

        // If gaze selection goes off while the ring runs, the next call still passes the check
        // above, clears this flag and ends the ring; later calls then return early.
        _ringBegun = on && ControlScheme.GazeSelect;
        if (_ringBegun)
        {
            ring.Begin(CurrentInteractible);
        }
        else
        {
            ring.End();
        }
    }

    /// <summary>
    /// Input goes to the element under the ray at that moment: press on A, move to B and release,
    /// and B gets the Up and the Click.
    /// </summary>
    private void HandleClick() => CurrentInteractible.IfAlive()?.Click();

    private void HandleDoubleClick() => CurrentInteractible.IfAlive()?.DoubleClick();

    private void HandleUp() => CurrentInteractible.IfAlive()?.Up();

    private void HandleDown() => CurrentInteractible.IfAlive()?.Down();
}
