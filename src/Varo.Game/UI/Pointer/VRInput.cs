/*
 * Polls the inputs once a frame and raises static events, to which the raycaster and the selection
 * ring listen. Within a frame the order is down, swipe, up, click or double click, then cancel. A
 * pointer swipe is measured from the press to the release, while a keyboard swipe comes from an
 * axis leaving zero; the pointer's has precedence.
 */
namespace VRUtils;

/// <summary>Turns the logical select and cancel inputs, and swipes, into events for the menus.</summary>
public sealed class VRInput : Component
{
    public float m_DoubleClickTime = 0.3f;
    public float m_SwipeWidth = 0.3f;
    public bool _isPrimary;

    private Vector2 m_MouseDownPosition;
    /// <summary>
    /// Infinitely long ago, so that the first release counts as a click and not as a double click.
    /// </summary>
    private float m_LastMouseUpTime = float.NegativeInfinity;
    private Vector2 _lastAxes;

    /// <summary>Raised every frame, mostly with <see cref="SwipeDirection.NONE"/>.</summary>
    public static event Action<SwipeDirection>? OnSwipe;

    public static event Action? OnClick;

    public static event Action? OnDown;

    public static event Action? OnUp;

    /// <summary>Raised in place of a click that closely follows another.</summary>
    public static event Action? OnDoubleClick;

    public static event Action? OnCancel;

    public enum SwipeDirection
    {
        NONE,
        UP,
        DOWN,
        LEFT,
        RIGHT,
    }

    public static VRInput? Primary { get; private set; }

    public float DoubleClickTime => m_DoubleClickTime;

    protected override void OnCreate()
    {
        if (_isPrimary)
        {
            Primary = this;
        }
    }

    protected override void OnFrame()
    {
        if (Select(InputStatus.Down))
        {
            // Kept until the release, when PointerSwipe measures the movement from here.
            m_MouseDownPosition = Mouse.Position;
            OnDown?.Invoke();
        }

        bool released = Select(InputStatus.Up);
        SwipeDirection swipe = released ? PointerSwipe() : SwipeDirection.NONE;
        swipe = swipe == SwipeDirection.NONE ? KeyboardSwipe() : swipe;
        OnSwipe?.Invoke(swipe);

        if (released)
        {
            OnUp?.Invoke();
            (Clock.Time - m_LastMouseUpTime < m_DoubleClickTime ? OnDoubleClick : OnClick)?.Invoke();
            // Set after a double click as well, so releases at 1.0, 1.2 and 1.4 s give one click
            // and then two double clicks.
            m_LastMouseUpTime = Clock.Time;
        }

        if (VRMapping.GetInput(InputType.Cancel, InputStatus.Up))
        {
            OnCancel?.Invoke();
        }
    }

    protected override void OnDestroy()
    {
        OnSwipe = null;
        OnClick = null;
        OnDoubleClick = null;
        OnDown = null;
        OnUp = null;
    }

    private static bool Select(InputStatus status) =>
        VRMapping.GetInput(InputType.Select, status) || VRMapping.GetInput(InputType.SelectTrigger, status);

    private SwipeDirection PointerSwipe()
    {
        Vector2 way = (Mouse.Position - m_MouseDownPosition).Normalised;
        // The direction has length 1, so a width of 0.3 allows about 17 degrees either side of an
        // axis. A move along (0.6, 0.8) fits neither and is no swipe.
        return DirectionOf(way, vertical: Math.Abs(way.X) < m_SwipeWidth, horizontal: Math.Abs(way.Y) < m_SwipeWidth);
    }

    private SwipeDirection KeyboardSwipe()
    {
        // An axis counts only in the frame in which it leaves zero, so a held key swipes once.
        // Each axis is judged by itself: pressing right while up is held still gives RIGHT.
        Vector2 before = _lastAxes;
        _lastAxes = new Vector2(VirtualInput.Axis(VirtualInput.HORIZONTAL), VirtualInput.Axis(VirtualInput.VERTICAL));
        return DirectionOf(_lastAxes, vertical: before.Y == 0f, horizontal: before.X == 0f);
    }

    private static SwipeDirection DirectionOf(Vector2 way, bool vertical, bool horizontal) => way switch
    {
        { Y: > 0f } when vertical => SwipeDirection.UP,
        { Y: < 0f } when vertical => SwipeDirection.DOWN,
        { X: > 0f } when horizontal => SwipeDirection.RIGHT,
        { X: < 0f } when horizontal => SwipeDirection.LEFT,
        _ => SwipeDirection.NONE,
    };
}
