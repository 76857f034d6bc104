/*
 * Gaze on the interactive item shows the selection radial and starts the pull animation. When the
 * radial completes with the gaze still on the item, the state machine fades to the lobby. The
 * handlers are attached on enable and detached on disable, so the prompt reacts only in between. A
 * separate coroutine leads out another way, by fading the camera and loading a scene by name.
 */
namespace Varo.UI;

/// <summary>The title's start prompt for players who point by gaze: looking at it for a moment leads to the lobby.</summary>
public sealed class TitleLookCircle : Component
{
    private const string ACTIVE_FLAG = "Active";

    public required SelectionHoverRadial m_SelectionRadial;
    public required VRInteractiveItem m_InteractiveItem;
    public required Label m_InfoText;
    public Animator? _pullCircle;
    public VRCameraFade? m_CameraFade;
    public string m_SceneToLoad = "";

    private bool m_GazeOver;

    public event Action<TitleLookCircle>? OnButtonSelected;

    /// <summary>Starts without the state machine: fades out and loads a scene directly.</summary>
    public IEnumerator<Wait> ActivateButton()
    {
        // The pattern fails for a missing fade as well as for one already running; either way the
        // event is not raised and no scene loads.
        if (m_CameraFade is not { IsFading: false })
        {
            yield break;
        }

        OnButtonSelected?.Invoke(this);
        yield return Wait.For(Run(m_CameraFade.BeginFadeOut(fadeAudio: true)));
        Scenes.Load(m_SceneToLoad);
    }

    protected override void OnEnable()
    {
        m_InteractiveItem.OnOver += HandleOver;
        m_InteractiveItem.OnOut += HandleOut;
        m_SelectionRadial.OnSelectionComplete += HandleSelectionComplete;
    }

    protected override void OnFirstFrame()
    {
        bool waiting = RoomLaunchChecker.AwaitingRegion;
        m_InteractiveItem.Owner.Active = !waiting;
        m_InfoText.Text = waiting ? "LOADING..." : "LOOK TO BEGIN";
    }

    protected override void OnDisable()
    {
        m_InteractiveItem.OnOver -= HandleOver;
        m_InteractiveItem.OnOut -= HandleOut;
        m_SelectionRadial.OnSelectionComplete -= HandleSelectionComplete;
    }

    private void HandleOver()
    {
        m_SelectionRadial.Show();
        _pullCircle?.SetBool(ACTIVE_FLAG, true);
        m_GazeOver = true;
    }

    private void HandleOut()
    {
        m_SelectionRadial.Hide();
        _pullCircle?.SetBool(ACTIVE_FLAG, false);
        m_GazeOver = false;
    }

    private void HandleSelectionComplete()
    {
        // A completed radial is not enough: one that completes after HandleOut has cleared the
        // flag loads nothing.
        if (m_GazeOver)
        {
            StateMachine.FadeLoadState(new LobbyState(""));
        }
    }
}
