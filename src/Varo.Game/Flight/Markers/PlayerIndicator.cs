namespace Varo.Flight;

/// <summary>An arrow with a name that stands over another racer, or points toward one who is out of view.</summary>
public sealed class PlayerIndicator : Component
{
    internal const float OFF_SCREEN_RADIUS_METRES = 1.1f;
    internal const float OFF_SCREEN_DEPTH_METRES = 2f;

    private const float NEAR_METRES = 5f;
    private const float FAR_METRES = 405f;
    private const float SCALE_PER_METRE = 0.51f;
    private const float LETTER_HALF_WIDTH = 0.011666667f;
    private const float LABEL_GAP = 0.1f;

    /// <summary>
    /// How steeply, as the sine of its angle in the picture, a racer's trail must run up for its marker to go beneath it, and down
    /// for the marker to go back above: between the two it stays, so that it does not flit from side to side.
    /// </summary>
    private const float TRAIL_UP = 0.7f;

    private const float TRAIL_DOWN = -0.3f;

    /// <summary>A step longer than this in a frame is a jump, such as the world's origin moving, and says nothing of a trail.</summary>
    private const float LONGEST_STEP_METRES = 20f;

    /// <summary>
    /// How much of the fresh end of a trail is weighed, drawn on as the racer last moved, as a share of the racer's distance: so
    /// much looks alike in the picture however far away the racer is.
    /// </summary>
    private const float TRAIL_SHARE = 0.25f;

    /// <summary>Which of the other racers it follows, counted in start order.</summary>
    public int _id;

    public SceneObject _cameraTransform = null!;
    public Camera _camera = null!;
    public WorldText _distanceText = null!;
    public Renderer _pointerMaterial = null!;
    public SceneObject _pointerRotateTransform = null!;
    public SceneObject _textParentTransform = null!;

    /// <summary>How much room the name needs beside the arrow, over one turn of the arrow.</summary>
    public required Curve _textPositionOverAngle;

    public Vector3 _preJumpBaseOffset;
    public Vector3 _preJumpPerSlotOffset = new(0f, 0f, -0.3f);

    private int _order;
    private bool _show;
    private SceneObject? _target;
    private string _nameToPrepend = "";
    private Vector3 _lastPoint;
    private bool _beneath;

    public static event Action<SceneObject, SceneObject>? OnTransformOverride;

    /// <summary>Whether the racer is in the picture, rather than pointed to from its edge.</summary>
    public bool InView { get; private set; }

    /// <summary>Metres from the eye to the racer, as of the last update.</summary>
    public float Distance { get; private set; }

    /// <summary>Makes the markers that follow one object follow another, as when a racer turns into a ragdoll.</summary>
    public static void TransformOverride(SceneObject from, SceneObject to) => OnTransformOverride?.Invoke(from, to);

    /// <summary>For authoring: finds the marker's parts by their names, and its camera on its parent.</summary>
    public void AssignReferences()
    {
        _cameraTransform = Owner.Parent!;
        _camera = _cameraTransform.Require<Camera>();
        _textParentTransform = Owner.Part("TextContainer");
        _distanceText = _textParentTransform.Part("Text_Distance").Require<WorldText>();
        _pointerRotateTransform = Owner.Part("IndicatorArrow");
        _pointerMaterial = _pointerRotateTransform.Part("Pyramid001").Require<Renderer>();
    }

    protected override void OnCreate()
    {
        _show = QualityManager.Settings.playerIndicators || PartyMediator.State == PartyState.Online;
        if (_show)
        {
            Listen(
                () => GameEventMediator.OnPlayerInstantiated += Follow,
                () => GameEventMediator.OnPlayerInstantiated -= Follow);
            Listen(() => GameEventMediator.OnGameReset += ShowAgain, () => GameEventMediator.OnGameReset -= ShowAgain);
            Listen(() => GameEventMediator.OnLocalUserFinished += Hide, () => GameEventMediator.OnLocalUserFinished -= Hide);
            Listen(() => OnTransformOverride += Retarget, () => OnTransformOverride -= Retarget);
        }

        Owner.Active = false;
        if (_show)
        {
            FollowThoseAlreadyThere();
        }
    }

    protected override void OnFirstFrame() => Owner.SetParent(null);

    protected override void OnLateFrame()
    {
        if (_show)
        {
            Point();
        }
    }

    private void Follow(User user, SceneObject racer)
    {
        int myOrder = PartyMediator.Me.order;
        if (user.order == myOrder || _id != (myOrder < user.order ? user.order - 1 : user.order))
        {
            return;
        }

        Owner.Active = true;
        _order = user.order;
        _target = racer;
        _beneath = false;
        _pointerMaterial.OwnMaterial.Colour = user.GetColor();
        _distanceText.Colour = Colour.White.WithAlpha(0.75f);
        _distanceText.Text = _nameToPrepend = user.name;
        Point();
    }

    /// <summary>
    /// Takes up a racer who appeared before the marker did. Online the room makes the player's own body, and these markers with
    /// it, only after the bots have taken their slots.
    /// </summary>
    private void FollowThoseAlreadyThere()
    {
        foreach (Player racer in Scenes.FindAll<Player>())
        {
            if (racer.User is { } user && _target is null)
            {
                Follow(user, racer.Owner);
            }
        }
    }

    /// <summary>Back at the start nobody is flying, so the marker stands above its racer again.</summary>
    private void ShowAgain()
    {
        Owner.Active |= _target.IsAlive();
        _beneath = false;
    }

    private void Hide(ScoreData result) => Owner.Active = false;

    private void Retarget(SceneObject from, SceneObject to) => _target = _target == from ? to : _target;

    private void Point()
    {
        if (!_target.IsAlive() || !_target.IsActive)
        {
            Owner.Active = false;
            return;
        }

        Vector3 point = _target.Position;
        if (!GameEventMediator.PlayerLauched)
        {
            point += _preJumpBaseOffset + _preJumpPerSlotOffset * _order;
        }

        Vector3 sight = point - _cameraTransform.Position;
        Distance = sight.Length();
        float emphasis = Maths.Lerp(1.5f, 0.65f, Maths.InverseLerp(NEAR_METRES, FAR_METRES, sight.Length()));
        InView = _camera.WorldToViewport(point) is { X: > 0f and < 1f, Y: > 0f and < 1f, Z: > 0f };
        (Vector3 last, _lastPoint) = (_lastPoint, point);
        if (InView)
        {
            float scale = SCALE_PER_METRE * sight.Length() * emphasis;
            _beneath = TrailRise(point, last, LABEL_GAP * scale / sight.Length()) switch
            {
                > TRAIL_UP => true,
                < TRAIL_DOWN => false,
                _ => _beneath,
            };
            Place(new Pose(point, Quaternion.Facing(sight, _cameraTransform.Up)), scale, _beneath ? 180f : 0f);
            return;
        }

        Vector2 side = _cameraTransform.ToLocalPoint(point).XY.Normalised;
        Vector3 atEdge = _cameraTransform.ToWorldPoint(new Vector3(side * OFF_SCREEN_RADIUS_METRES, OFF_SCREEN_DEPTH_METRES));
        Vector3 seen = _cameraTransform.ToLocalDirection(sight);
        Place(new Pose(atEdge, _cameraTransform.Rotation), emphasis, 270f - MathF.Atan2(seen.Y, seen.X) * Maths.RAD_TO_DEG);
    }

    /// <summary>
    /// Which way in the picture the racer's trail runs from it, as the sine of its angle: 1 straight up, -1 straight down, 0 when
    /// the racer has not moved. Above a racer that flies down the picture, its name would be struck through by its trail. A trail
    /// that runs nearly straight away from the eye, as behind a racer ahead on the same line, stays nearer the racer in the
    /// picture than the name stands, by <paramref name="reach"/>, and counts as none: its way there turns with every swerve.
    /// </summary>
    private float TrailRise(Vector3 point, Vector3 last, float reach)
    {
        if (Vector3.Distance(point, last) > LONGEST_STEP_METRES)
        {
            return 0f;
        }

        Vector3 now = _cameraTransform.ToLocalPoint(point);
        Vector3 before = _cameraTransform.ToLocalPoint(point + (last - point).Normalised * (TRAIL_SHARE * now.Length()));
        if (now.Z <= 0f || before.Z <= 0f)
        {
            return 0f;
        }

        Vector2 run = before.XY / before.Z - now.XY / now.Z;
        return run.Length() < reach ? 0f : run.Normalised.Y;
    }

    /// <param name="arrowDegrees">Clockwise from pointing down.</param>
    private void Place(Pose pose, float scale, float arrowDegrees)
    {
        Owner.Pose = pose;
        Owner.LocalScale = new Vector3(scale);
        _pointerRotateTransform.LocalRotation = Quaternion.AroundAxis(Vector3.Back, arrowDegrees);

        float room = _textPositionOverAngle.Evaluate(arrowDegrees % 360f / 360f) * _nameToPrepend.Length * LETTER_HALF_WIDTH;
        Vector3 offset = _pointerRotateTransform.Up * (room + LABEL_GAP);
        offset.Y = Maths.Clamp(offset.Y, -LABEL_GAP, LABEL_GAP);
        _textParentTransform.Position = _pointerRotateTransform.Position + offset * scale;
    }
}
