namespace Varo.Flight;

/// <summary>Turns a pass through a waterfall into spray on the goggles and a splash.</summary>
public sealed class ScreenWaterfall : Component
{
    private const float SHEET_HEIGHT_METRES = 0.4f;
    private const float FULL_DISTORTION = 0.06f;

    public required ScreenRainMobile screenRain;

    /// <summary>A sheet of water that slides over the view at a splash.</summary>
    public SceneObject? waterfallPlane;

    public Material? mat;
    public Curve wfMovement = Curve.Linear((0f, 0f), (1f, 1f));
    public Curve wfAlpha = Curve.Constant(1f);

    private readonly WaterfallSpray _spray = new();
    private AircraftControl _player = null!;
    private bool _splashingAnim;

    public void Init(FXCollisions collisions, AircraftControl player)
    {
        _player = player;
        collisions.OnFXSoftCollisionStay += OnWaterStay;
        collisions.OnFXSoftCollisionExit += _ => _spray.Leave();
    }

    public void OnWaterStay(Collider volume)
    {
        if (_spray.Enter(volume, _player.Owner.Position) <= WaterfallSpray.SPLASH_LEVEL || _splashingAnim)
        {
            return;
        }

        // Timed apart from the sheet, which stops with the rig when the flight ends in mid-splash.
        _splashingAnim = true;
        Coroutiner.WaitTimeThenAction(() => _splashingAnim = false, WaterfallSpray.SPLASH_SECONDS);
        if (waterfallPlane is not null)
        {
            Run(SlidingSheet.Slide(waterfallPlane, SHEET_HEIGHT_METRES, WaterfallSpray.SPLASH_SECONDS, wfMovement, Distort));
        }

        WaterfallSpray.AnnounceSplash();
    }

    protected override void OnLateFrame()
    {
        _spray.Advance();
        screenRain.waterfall = _spray.Level > WaterfallSpray.DRY_LEVEL ? _spray.Level : 0f;
    }

    protected override void OnEnable() => waterfallPlane?.Active = false;

    private void Distort(float progress) => mat?.Set("_Distortion", Maths.Lerp(0f, FULL_DISTORTION, wfAlpha.Evaluate(progress)));
}
