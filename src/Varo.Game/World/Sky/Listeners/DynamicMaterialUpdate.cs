namespace Varo.World;

/// <summary>Keeps one material told of the sky; unless one is set, that of its own renderer.</summary>
public sealed class DynamicMaterialUpdate : Component
{
    public Material? _target;

    private bool _isInit;

    protected override void OnCreate() => _target ??= Owner.Get<Renderer>()?.Material;

    protected override void OnFrame()
    {
        if (SkyManager.Instance is not { } sky || _target is null)
        {
            return;
        }

        if (!_isInit)
        {
            _isInit = true;
            _target.SetSkyCube(sky);
        }

        _target.SetSkyColours(sky);
    }
}
