namespace Varo.Race;

/// <summary>Flies finished bots and ghosts round a circuit near the finish, under their parachutes.</summary>
public sealed class ParachuteController : Component
{
    private const float LANE_METRES = 4f;

    private static ParachuteController? _instance;

    public required NormalisedSpline path;

    // Where newcomers join on each side, as shares of the circuit's length.
    public float splineLeftInterceptMin = 0.05f;
    public float splineLeftInterceptMax = 0.16f;
    public float splineRightInterceptMin = 0.42f;
    public float splineRightInterceptMax = 0.58f;

    /// <summary>Sends newcomers right and left in turn, instead of to the side they come from.</summary>
    public bool alternateSides = true;

    /// <summary>How a newcomer blends onto the circuit.</summary>
    public Curve ease = Curve.Eased((0f, 0f), (1f, 1f));

    private readonly List<Parachuter> _parachuters = [];

    /// <summary>Takes over a flyer that moves at this many metres per second.</summary>
    public static void TakeTheWheel(SceneObject player, float currentSpeed) => _instance.IfAlive()?.Add(player, currentSpeed);

    protected override void OnFirstFrame()
    {
        _instance = this;
        Listen(
            () => FloatingOrigin.OnOriginMovedDelta += MoveWithOrigin,
            () => FloatingOrigin.OnOriginMovedDelta -= MoveWithOrigin);
        Listen(
            () => GameEventMediator.OnGameReset += _parachuters.Clear,
            () => GameEventMediator.OnGameReset -= _parachuters.Clear);
    }

    protected override void OnFrame()
    {
        foreach (Parachuter parachuter in _parachuters)
        {
            parachuter.Fly();
        }
    }

    private void Add(SceneObject flyer, float speed)
    {
        bool right = alternateSides ? _parachuters.Count % 2 == 0 : flyer.Position.X > Owner.Position.X;
        float joinAt = right
            ? Rng.Shared.Range(splineRightInterceptMin, splineRightInterceptMax)
            : Rng.Shared.Range(splineLeftInterceptMin, splineLeftInterceptMax);
        Vector3 lane = new Vector3(Rng.Shared.Range(-1, 1), 0f, Rng.Shared.Range(-1, 1)) * LANE_METRES;
        _parachuters.Add(new Parachuter(this, flyer, speed, joinAt, direction: right ? 1 : -1, lane));
    }

    private void MoveWithOrigin(Vector3 delta)
    {
        foreach (Parachuter parachuter in _parachuters)
        {
            parachuter.Shift(delta);
        }
    }
}
