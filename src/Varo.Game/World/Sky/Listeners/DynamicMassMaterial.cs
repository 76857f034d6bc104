/*
 * Sends sky textures and colours to the material lists in one of two ways. With the fake sky,
 * OnFirstFrame sends fixed values once and OnFrame does nothing. Otherwise OnFrame waits for a
 * SkyManager, sends its cube textures once and its colours every frame.
 */
namespace Varo.World;

/// <summary>Keeps lists of materials told of the sky, or gives them a fixed one in a scene that has none.</summary>
public sealed class DynamicMassMaterial : Component
{
    public MassMaterialList?[] _materialLists = [];
    public bool _useFakeSky;
    public CubeMap? _fakeSky;
    public CubeMap? _fakeSkyMask;
    public Texture? _fakeGradient;
    public Colour _fakeTint = new(0.26f, 0.27f, 0.3f);

    private bool _isInit;

    protected override void OnFirstFrame()
    {
        if (!_useFakeSky)
        {
            return;
        }

        foreach (MassMaterialList? list in _materialLists)
        {
            list?.UpdateSkyCube(_fakeSky, _fakeSkyMask);
            list?.UpdateSkyColor(_fakeGradient, Colour.White, Colour.White, _fakeTint);
        }
    }

    protected override void OnFrame()
    {
        if (_useFakeSky || SkyManager.Instance is not { } sky)
        {
            return;
        }

        foreach (MassMaterialList? list in _materialLists)
        {
            if (!_isInit)
            {
                list?.UpdateSkyCube(sky.skyboxMat.GetTexture("_Tex"), sky.skyboxMat.GetTexture("_SkyMask"));
            }

            list?.UpdateSkyColor(sky.GetAmbientTex(), sky.skyAverage, sky.GetDiffuseColor(), sky.GetSkyCubeTint());
        }

        // Set only after the loop, so that every list gets the cube; setting it inside would leave
        // out all but the first.
        _isInit = true;
    }
}
