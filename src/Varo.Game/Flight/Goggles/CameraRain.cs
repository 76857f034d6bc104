namespace Varo.Flight;

/// <summary>What the two kinds of goggle rain that stand in a scene by themselves have in common.</summary>
public abstract class CameraRain : Component
{
    private protected const float MOVING = 0.01f;

    public AircraftControl? player;
    public SceneObject? camera;
    public FXCollisions? collisions;

    /// <summary>Uses <see cref="speedOverride"/> in place of the flyer's speed.</summary>
    public bool editorOverride;

    public float speedOverride;

    private protected WaterfallSpray Spray { get; } = new();

    /// <summary>0 to 1, rising steeply: a little wind already drives the drops.</summary>
    private protected float Pace =>
        MathF.Pow(editorOverride || player is null ? speedOverride : player.normalizedTotalSpeed, 0.2f);

    /// <summary>1 while looking straight up into the rain.</summary>
    private protected float Upturn => camera?.Forward.Y ?? 0f;

    public void OnWaterStay(Collider volume) => MeetSpray(Spray.Enter(volume, (player?.Owner ?? Owner).Position));

    private protected static FloatRange Around(float value, float spread) => new(value * (1f - spread), value * (1f + spread));

    private protected abstract void MeetSpray(float spray);

    private protected void ListenForWater()
    {
        collisions?.OnFXSoftCollisionStay += OnWaterStay;
        collisions?.OnFXSoftCollisionExit += _ => Spray.Leave();
    }

    /// <summary>Where the wind of flight blows, as the view sees it.</summary>
    private protected Vector3 Headwind(AircraftControl flyer) => -(camera ?? Owner).ToLocalDirection(flyer.currentDir.Normalised);
}
