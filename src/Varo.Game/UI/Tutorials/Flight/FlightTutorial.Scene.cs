namespace Varo.UI;

public sealed partial class FlightTutorial
{
    /// <summary>This variant of the scene can teach flying with both hands.</summary>
    public bool inTouchScene;

    // The player.
    public required AircraftControl _player;
    public required SceneObject _lookTF;
    public SceneObject? vrChar;
    public SceneObject[] ghostHands = [];
    public SceneObject? laserLeft;
    public SceneObject? laserRight;
    public required SceneObject reticleObject;

    // The sky.
    public required CloudShuffler clouds;
    public required SceneObject flyingParticleParent;
    public required SceneObject flyingParticleOrigin;
    public ParticleEmitter[] titleParticles = [];
    public SceneObject? balloons;
    public FadeObject? balloonFade;

    // The rings, five sets to a flow. They are placed ahead of the spawn reference, or else of the view.
    public required RingSet[] ringSets;
    public required RingSet[] ringSetsTouch;
    public SceneObject? _spawnTF;
    public required TutorialMarkers markers;
    public bool showUpDownInTouch;
    public bool showUpDownInNonTouch;

    // What is shown before the flight.
    public required SceneObject canvas;
    public required SceneObject tuteUI;
    public required SceneObject titleUI;
    public SceneObject? lookCircleUI;
    public SceneObject? loadingUI;

    // The choice of controls.
    public LerpCanvasGroup? controlSelect;
    public SceneObject? lookStartBtns;
    public SceneObject? touchStartBtns;
    public SceneObject? touchConnectedBtns;
    public SceneObject? lookReccommendBtns;

    // The hand introduction; each pair is left, then right.
    public LerpCanvasGroup? touchCanvas;
    public TouchTutorialDisplay? touchTutorial;
    public SceneObject[] touchHandTrackers = [];
    public BoxCollider[] touchBoxColliders = [];
    public TutorialHandPing[] touchHandPings = [];
    public Image[] touchHandPingRings = [];
    public Animator? touchIntroAnimator;
    public Label? touchIntroText;
    public SceneObject? dimHands;
    public LerpCanvasGroup? tutArrows;

    // The boost lesson.
    public required LerpCanvasGroup boostBar;
    public required LerpCanvasGroup boostTutorial;
    public SceneObject? boostObject;
    public LerpCanvasGroup? boostCanvas;
    public LerpCanvasGroup? boostCanvasGamepad;
    public SceneObject? gearBoostPane;
    public SceneObject? gearConBoostPane;
    public SceneObject? goBoostPane;
}
