/*
 * Each instance works out its distances on its first frame, then has UpdateLod called through
 * TimeManager until it is destroyed. The camera, map index and rain are shared: the first instance
 * created reads them, and a listener follows later camera switches. UpdateLod compares positions
 * along z only, then sets the fine renderer, the collider and, unless cullOnly is set, the coarse
 * renderer. The SetLod0, SetMeAsLod0, SetChild2AsLod1 and PositionLod methods fill in the fields
 * and position that this relies on.
 */
namespace Varo.World;

/// <summary>Switches a piece of scenery between a fine and a coarse renderer by its distance along the course.</summary>
public sealed class DistanceLod : Component
{
    /// <summary>What lies behind the camera counts as this many times as far.</summary>
    private const float BEHIND_WEIGHT = 1.5f;
    private const float BASE_VIEW_DISTANCE = 1400f;

    private static bool _initialised;
    private static SceneObject? _cam;
    private static int _mapIndex;
    private static bool _isRaining;

    public required Renderer lod0;
    public Renderer? lod1;
    public bool cullOnly;
    public float switchDist = 800f;
    public float cullDist = 1800f;
    public int switchOffset;
    public int cullOffset;

    private MeshCollider? _collider;
    private bool _extendShadows;
    private bool _started;

    public static event Action? OnReset;

    /// <summary>Brings back every collider that distance has switched off.</summary>
    public static void EnableColliders() => OnReset?.Invoke();

    /// <summary>
    /// Lasts until the next UpdateLod with a live camera, which sets the collider by distance
    /// again.
    /// </summary>
    public void EnableCollider() => _collider?.Enabled = true;

    public void UpdateLod()
    {
        if (!_cam.IsAlive())
        {
            return;
        }

        float ahead = Owner.Position.Z - _cam.Position.Z;
        // Scenery 200 metres behind the camera counts as 300, so it is switched and culled sooner
        // than scenery ahead.
        float weighted = ahead >= 0f ? ahead : -BEHIND_WEIGHT * ahead;
        lod0.Enabled = weighted < switchDist;
        _collider?.Enabled = weighted < cullDist;
        if (cullOnly || lod1 is null)
        {
            return;
        }

        // With extended shadows the plain distance decides, so scenery behind the camera stays on
        // longer. With a cull distance of 1800, a piece 1300 metres behind weighs 1950 but is
        // still enabled, and the next step leaves only its shadow.
        lod1.Enabled = weighted >= switchDist && (_extendShadows ? MathF.Abs(ahead) : weighted) < cullDist;
        if (_extendShadows && lod1.Enabled)
        {
            lod1.Shadows = weighted < cullDist ? ShadowCasting.On : ShadowCasting.ShadowsOnly;
        }
    }

    public void SetLod0() => lod0 = Owner.Parent!.Require<Renderer>();

    public void SetMeAsLod0() => lod0 = Owner.Require<Renderer>();

    public void SetChild2AsLod1() => lod1 = Owner.Parent!.Children[1].Require<Renderer>();

    /// <summary>
    /// UpdateLod measures from this object's z, so this puts the measuring point at the middle of
    /// the parent's collider.
    /// </summary>
    public void PositionLod()
    {
        MeshCollider collider = Owner.Parent!.Require<MeshCollider>();
        Owner.Position = collider.Owner.Position + collider.Bounds.Centre;
    }

    protected override void OnCreate()
    {
        if (_initialised)
        {
            return;
        }

        _initialised = true;
        _cam = CameraManager.currentGameCamera ?? _cam;
        Listen(
            () => CameraManager.OnGameCameraEnable += CameraSwitched,
            () => CameraManager.OnGameCameraEnable -= CameraSwitched);
        if (StateMachine.CurrentState is GameState game)
        {
            (_isRaining, _mapIndex) = (game.IsRaining(), game.MapIndex);
        }
    }

    protected override void OnFirstFrame()
    {
        Listen(() => OnReset += EnableCollider, () => OnReset -= EnableCollider);
        _collider = lod0.Owner.Get<MeshCollider>();
        _extendShadows = !VRMapping.IsMobile();

        (float switchAt, float cullAt) = BaseDistances();
        // A view distance of 700 gives a scale of 0.5, so map 0 without offsets switches at 600
        // and culls at 850.
        float scale = (int)QualityManager.Settings.viewDistance / BASE_VIEW_DISTANCE;
        switchDist = scale * (switchAt + switchOffset);
        cullDist = scale * (cullAt + cullOffset);
        TimeManager.AddUpdate(UpdateLod);
        _started = true;
    }

    protected override void OnDestroy()
    {
        // An instance destroyed before its first frame never registered its update.
        if (_started)
        {
            TimeManager.RemoveUpdate(UpdateLod);
        }

        // The first switcher of the next scene sets the shared state up again.
        _initialised = false;
    }

    private static void CameraSwitched(SceneObject cameraTransform, SceneObject? parentTransform) => _cam = cameraTransform;

    /// <summary>
    /// The headset cases come first and so override the map. Rain on map 2 gives a switch distance
    /// of 0, which, without an offset, leaves the fine renderer off at every distance. An unlisted
    /// map keeps the distances set on the component, which are still scaled and offset.
    /// </summary>
    private (float Switch, float Cull) BaseDistances() => _mapIndex switch
    {
        _ when VRMapping.IsGo(true) => (1000f, 1700f),
        _ when VRMapping.IsQuest(true) => (1000f, 1900f),
        0 => (1200f, 1700f),
        1 => cullOnly ? (1700f, 1700f) : (800f, 1400f),
        2 => cullOnly ? (1800f, 1800f) : _isRaining ? (0f, 1200f) : (800f, 1600f),
        3 => cullOnly ? (1300f, 1300f) : _isRaining ? (1200f, 1800f) : (1100f, 1800f),
        _ => (switchDist, cullDist),
    };
}
