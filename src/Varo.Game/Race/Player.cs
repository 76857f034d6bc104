namespace Varo.Race;

/// <summary>The root of every avatar: knows which member it shows and dresses the body in that member's suit.</summary>
public sealed class Player : Component
{
    private static readonly Colour _lobbyTint = new(0.62f, 0.73f, 0.8f);
    private static readonly Colour _lobbySkyTint = new(0.26f, 0.27f, 0.3f);

    public CharacterAnimation? charAnim;

    /// <summary>Every renderer that wears the suit.</summary>
    public Renderer[] charRenderers = [];

    /// <summary>Keeps the suit lit by the map's sky.</summary>
    public bool useSkyManager;

    /// <summary>Lights the suit with the three fixed textures below while in the lobby.</summary>
    public bool useFakeLobbyLight;

    public CubeMap? lobbySky;
    public CubeMap? lobbySkyMask;
    public Texture? lobbyGradient;

    /// <summary>Shared by every avatar in the same suit.</summary>
    private Material? _material;

    private bool _isSkyInit;

    /// <summary>The member shown; none until <see cref="Init"/>.</summary>
    public User? User { get; set; }

    /// <summary>The name of a suit's material. Suits and swatches count from 1 there.</summary>
    public static string SuitMaterialName(string prefix, SkinPair suit) =>
        $"{prefix}/Wingsuit_Skin{suit.skin + 1:D2}_Colour{suit.colour + 1:D2}";

    public void Init(User user)
    {
        User = user;
        SetSkinSelection(user.skin, animate: false);
    }

    public void SetSkinSelection(SkinPair setting, bool animate)
    {
        if (setting.skin < 0)
        {
            return;
        }

        User?.skin = setting;
        string prefix = PlatformManager.instance.activePlatform.ResourcesPrefix;
        OnMaterialLoaded(Library.Load<Material>(SuitMaterialName(prefix, setting)), animate);
    }

    public T? GetAnim<T>()
        where T : CharacterAnimation => charAnim as T;

    protected override void OnFrame()
    {
        if (!useSkyManager || _material is null || SkyManager.Instance is not { } sky)
        {
            return;
        }

        if (!_isSkyInit)
        {
            _isSkyInit = true;
            SetSky(_material, sky.skyboxMat.GetTexture("_Tex"), sky.skyboxMat.GetTexture("_SkyMask"));
        }

        SetAmbient(_material, sky.GetAmbientTex(), sky.skyAverage, sky.GetDiffuseColor(), sky.GetSkyCubeTint());
    }

    private static void SetSky(Material suit, Texture? cube, Texture? mask) => suit.Set("_SkyCube", cube).Set("_SkyMask", mask);

    private static void SetAmbient(Material suit, Texture? gradient, Colour average, Colour diffuse, Colour skyTint) =>
        suit.Set("_AmbtGradTex", gradient).Set("_AmbtAvgCol", average).Set("_DiffuseCol", diffuse).Set("_SkyCubeTint", skyTint);

    private void OnMaterialLoaded(Material? mat, bool animate)
    {
        _material = mat;
        if (mat is null)
        {
            return;
        }

        bool inLitLobby = PlatformManager.instance.activePlatform.lightingSystem == LightingSystem.Dynamic
            && StateMachine.CurrentState is LobbyState;
        mat.Colour = inLitLobby ? _lobbyTint : Colour.White;
        if (inLitLobby && useFakeLobbyLight)
        {
            SetSky(mat, lobbySky, lobbySkyMask);
            SetAmbient(mat, lobbyGradient, Colour.White, Colour.White, _lobbySkyTint);
        }

        foreach (Renderer renderer in charRenderers)
        {
            renderer.Material = mat;
        }

        if (animate)
        {
            GetAnim<CharAnimLobby>()?.ChangeSkin();
        }
    }
}
