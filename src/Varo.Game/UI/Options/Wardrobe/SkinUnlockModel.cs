namespace Varo.UI;

/// <summary>The model on which a newly earned suit is burnt into view.</summary>
public sealed class SkinUnlockModel : Component
{
    private const string BURN = "_BurnAmount";

    public required Renderer _renderer;

    /// <summary>Holds the sparks.</summary>
    public required SceneObject _effects;

    public float _burnTime = 1f;

    /// <summary>Seconds for which the sparks outlast the burn.</summary>
    public float _disableTime = 1f;

    /// <summary>Whether the burn runs from 1 to 0 rather than the other way.</summary>
    public bool _flipBurn = true;

    private Material _mat => _renderer.OwnMaterial;

    public void SetSkinSelection(SkinPair setting)
    {
        if (Library.Load<Material>(SwatchInfo.MaterialName(setting)) is { } suit)
        {
            _mat.Texture = suit.Texture;
            SetProgress(0f);
        }
    }

    public void PlayAnimation() => Run(Reveal());

    private IEnumerator<Wait> Reveal()
    {
        _effects.Active = true;
        for (float elapsed = 0f; elapsed < _burnTime;)
        {
            elapsed += Clock.Delta;
            SetProgress(Maths.Clamp01(elapsed / _burnTime));
            yield return Wait.Frame;
        }

        SetProgress(1f);
        yield return Wait.Seconds(_disableTime);
        _effects.Active = false;
    }

    private void SetProgress(float progress) => _mat.Set(BURN, _flipBurn ? 1f - progress : progress);
}
