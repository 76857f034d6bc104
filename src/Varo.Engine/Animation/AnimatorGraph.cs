namespace Varo.Engine.Animation;

/// <summary>The layers, states and transitions of an animator. Any number of animators may share one graph.</summary>
public sealed class AnimatorGraph
{
    private readonly List<string> _parameters = [];

    /// <summary>Every parameter that a transition or a blend uses, in order of first use.</summary>
    public IReadOnlyList<string> Parameters => _parameters;

    internal List<AnimatorLayer> Layers { get; } = [];

    /// <summary>Adds a layer over the earlier ones. It affects only what its clips animate.</summary>
    public AnimatorLayer Layer(string name, float weight = 1f)
    {
        var layer = new AnimatorLayer(this, name, weight);
        Layers.Add(layer);
        return layer;
    }

    internal int IndexOf(string parameter) => _parameters.IndexOf(parameter);

    internal int Declare(string? parameter)
    {
        if (parameter is null)
        {
            return -1;
        }

        if (!_parameters.Contains(parameter))
        {
            _parameters.Add(parameter);
        }

        return IndexOf(parameter);
    }
}
