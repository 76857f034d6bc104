namespace Varo.UI;

/// <summary>The aiming mark on the aircraft, in the style that the player chose.</summary>
public sealed class LaunchReticle : Component
{
    public required Material[] _materials;

    /// <summary>Each material's alpha at full visibility.</summary>
    public required float[] _maxAlphas;

    /// <summary>One object for each style.</summary>
    public required SceneObject[] _reticles;

    public void SetReticle(int index)
    {
        for (int i = 0; i < _reticles.Length; i++)
        {
            _reticles[i].Active = i == index;
        }
    }

    public void SetFade(float amount)
    {
        for (int i = 0; i < _materials.Length; i++)
        {
            _materials[i].Colour = _materials[i].Colour.WithAlpha(_maxAlphas[i] * amount);
        }
    }

    protected override void OnFirstFrame() => SetReticle(ControlScheme.Reticle);
}
