/*
 * Writes one of two stored looks from data into the sky, cloud, light and map materials, scaled to
 * the view distance in force. OnCreate picks the look from the game state, and Apply publishes it
 * in Raining, which MobileRainEnabler reads. Once a game camera is enabled, OnCameraSwitch hangs
 * both spheres on a mover object, and OnLateFrame moves that object to the camera.
 */
namespace Varo.World;

/// <summary>Gives a scene with baked lighting its standard or its rainy look, and keeps its sky around the camera.</summary>
public sealed partial class MobileWeather : Component
{
    private const string TINT = "_Tint";
    private const string SATURATION = "_Saturation";
    private const string LIGHT_BOOST = "_LightBoost";
    private const string HAZE_COLOUR = "_HazeCol";
    private const string LIGHT_MAP_BLUR = "_LMTexBias";

    /// <summary>Keeps the spheres just inside the far clip.</summary>
    private const float SPHERE_REACH = 0.98f;
    private const float CLOUD_SCALE_PER_METRE = 0.01f;
    private const float SKY_SCALE_PER_METRE = 200f;
    /// <summary>
    /// The result is negative across the view distances on offer and nears zero as they grow: 1500
    /// metres gives -0.00118 + 0.000375 = -0.000805, and 4000 metres gives -0.00018.
    /// </summary>
    private const float FOG_AT_NO_DISTANCE = -0.00118f;
    private const float FOG_CLEARING_PER_METRE = 2.5e-7f;

    public required Material skybox;
    public List<Material> mapMats = [];
    public required SceneObject cloudSphere;
    public required SceneObject skySphere;
    public required Light dirLight;
    public required MobileWeatherData data;
    /// <summary>
    /// Counts only while VR is not initialised; after that the headset decides.
    /// </summary>
    public bool debugExtendedView;

    private SceneObject? _player;
    private SceneObject? _skyMover;
    private bool _setupOffset;

    public static bool Raining { get; private set; }

    public bool ExtendedViewDist() => VRMapping.IsInitialised ? VRMapping.IsQuest(true) : debugExtendedView;

    public void ApplyRainy() => Apply(true);

    public void ApplyStnd() => Apply(false);

    /// <summary>
    /// Sets every value for both looks from data, not from what the materials hold now, so it can
    /// be called repeatedly and in either direction without effects adding up.
    /// </summary>
    public void Apply(bool raining)
    {
        float viewDistance = (int)QualityManager.Settings.viewDistance;
        skybox.Set(TINT, raining ? data.rainySkyTint : data.stndSkyTint).Set(SATURATION, raining ? data.rainySaturation : 1f);
        cloudSphere.LocalScale = new Vector3(viewDistance * CLOUD_SCALE_PER_METRE * SPHERE_REACH);
        skySphere.LocalScale = new Vector3(viewDistance * SKY_SCALE_PER_METRE * SPHERE_REACH);
        LightMaterials(raining, viewDistance);
        dirLight.Flare = raining ? data.rainyFlare : data.stndFlare;
        dirLight.Owner.Rotation = raining ? data.rainyLightRot : data.stndLightRot;

        Raining = raining;
        cloudSphere.Active = raining;
        cloudSphere.Rotation = data.cloudRotation;
        cloudSphere.Require<Renderer>().Material = data.cloudMat.Set(TINT, data.cloudColor);
    }

    public void OnCameraSwitch(SceneObject cameraTransform, SceneObject? parentTransform)
    {
        _player = cameraTransform;
        // Only the first camera attaches the spheres; later ones just change whom the mover
        // follows.
        if (_setupOffset)
        {
            return;
        }

        _setupOffset = true;
        _skyMover?.Position = cameraTransform.Position;
        cloudSphere.SetParent(_skyMover);
        skySphere.SetParent(_skyMover);
        skySphere.LocalPose = Pose.Identity;
    }

    protected override void OnCreate()
    {
        // Snow uses the rainy look as well, and any state other than a game gets the standard one.
        Apply(StateMachine.CurrentState is GameState game && (game.IsRaining() || game.IsSnowing()));
        Listen(
            () => CameraManager.OnGameCameraEnable += OnCameraSwitch,
            () => CameraManager.OnGameCameraEnable -= OnCameraSwitch);
        _skyMover = new SceneObject("Sky Mover");
    }

    protected override void OnLateFrame()
    {
        if (_player.IsAlive())
        {
            // Only the position is copied, so the sky does not turn with the camera.
            _skyMover?.Position = _player.Position;
        }
    }

    protected override void OnDestroy()
    {
        // The flag is static and outlives this component, so it is cleared lest a later scene read
        // rain from this one.
        Raining = false;
    }

    private void LightMaterials(bool raining, float viewDistance)
    {
        // Boosts are matched to materials by index, so stndLightBoost needs an entry for each of
        // mapMats, in the same order.
        for (int i = 0; i < mapMats.Count; i++)
        {
            mapMats[i]
                .Set(LIGHT_BOOST, (raining ? data.rainyLightBoost : 1f) * data.stndLightBoost[i])
                .Set(HAZE_COLOUR, raining ? data.rainyFogColor : data.stndFogColor)
                .Set("_LightSoften", raining ? data.rainyLMSoften : 0f)
                .Set("_FogMultiply", FOG_AT_NO_DISTANCE + viewDistance * FOG_CLEARING_PER_METRE);
        }

        for (int i = 0; i < data.matsToBlur.Count; i++)
        {
            data.matsToBlur[i].Set(LIGHT_MAP_BLUR, raining ? data.blurMatAmounts[i] : 0f);
        }
    }
}
