/*
 * Joins gaze events to a selection radial and leaves the action to the subclass's Begin. Over and
 * out events update _gazeOver and pass through ShowGaze; when the radial completes, Begin runs if
 * the gaze is still on the item. Handlers are added in OnEnable and removed in OnDisable, so a
 * disabled circle doesn't react.
 */
namespace Varo.UI;

/// <summary>A circle that does something once the gaze has rested on it for long enough.</summary>
public abstract class TutorialDwellCircle : Component
{
    private const float PULL_SPEED = 0.5f;

    public required VRInteractiveItem m_InteractiveItem;
    public required SelectionHoverRadial m_SelectionRadial;
    public required Label m_InfoText;
    public required Animator _pullCircle;
    public FlightTutorial? _tutorial;

    private bool _gazeOver;

    protected abstract void Begin();

    /// <summary>
    /// An override that adds to this should call the base, or the pull animation stops following
    /// the gaze.
    /// </summary>
    protected virtual void ShowGaze(bool over) => _pullCircle.SetBool("Active", over);

    protected override void OnFirstFrame()
    {
        m_InteractiveItem.Owner.Active = true;
        m_InfoText.Text = "LOOK TO BEGIN";
        _pullCircle.Speed = PULL_SPEED;
    }

    protected override void OnEnable()
    {
        m_InteractiveItem.OnOver += HandleOver;
        m_InteractiveItem.OnOut += HandleOut;
        m_SelectionRadial.OnSelectionComplete += HandleComplete;
    }

    protected override void OnDisable()
    {
        m_InteractiveItem.OnOver -= HandleOver;
        m_InteractiveItem.OnOut -= HandleOut;
        m_SelectionRadial.OnSelectionComplete -= HandleComplete;
    }

    private void HandleOver() => ShowGaze(_gazeOver = true);

    private void HandleOut() => ShowGaze(_gazeOver = false);

    private void HandleComplete()
    {
        // The radial can be showing while the gaze is elsewhere, as in TutorialPCLookCircle, so
        // its completion alone isn't enough to begin.
        if (_gazeOver)
        {
            Begin();
        }
    }
}
