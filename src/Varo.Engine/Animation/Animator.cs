namespace Varo.Engine.Animation;

/// <summary>Plays an <see cref="AnimatorGraph"/> on the objects below it. Unknown names and indices are ignored.</summary>
/// <remarks>Disabling it holds its pose and state; deactivating its object starts it over.</remarks>
public sealed class Animator : Component
{
    private static readonly StageWork<Animator> Running = new(FrameStage.Animation, animator => animator.Animate());

    private float[] _parameters = [];
    private LayerPlayback[] _layers = [];
    private PoseBlender? _blender;

    public AnimatorGraph Graph
    {
        get;
        set
        {
            field = value;
            _parameters = new float[value.Parameters.Count];
            _layers = [.. value.Layers.Select(layer => new LayerPlayback(layer))];
        }
    } = new();

    /// <summary>Multiplies the passing of time.</summary>
    public float Speed { get; set; } = 1f;

    [NotCopied]
    public ClipMixer? Mixer { get; set; }

    /// <summary>Readies a clip that the graph does not hold, so that the <see cref="Mixer"/> can start it without allocating.</summary>
    public void Prepare(AnimationClip clip) => _blender?.Bind(clip);

    /// <summary>-1 when the graph has no such parameter.</summary>
    public int ParameterIndex(string name) => Graph.IndexOf(name);

    /// <summary>-1 when the graph has no such layer.</summary>
    public int LayerIndex(string name) => Graph.Layers.FindIndex(layer => layer.Name == name);

    /// <summary>Stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void SetBool(string name, bool value) => SetBool(ParameterIndex(name), value);

    public void SetBool(int parameter, bool value) => SetFloat(parameter, value ? 1f : 0f);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetInt(int parameter, int value) => SetFloat(parameter, value);

    public void SetFloat(string name, float value) => SetFloat(ParameterIndex(name), value);

    public void SetFloat(int parameter, float value)
    {
        if ((uint)parameter < _parameters.Length && float.IsFinite(value))
        {
            _parameters[parameter] = value;
        }
    }

    public int GetInt(string name) => (int)GetFloat(name);

    public float GetFloat(string name) => ParameterIndex(name) is >= 0 and int index ? _parameters[index] : 0f;

    public void SetLayerWeight(int layer, float weight) => LayerAt(layer)?.Weight = Maths.Clamp01(weight);

    /// <summary>Cuts to a state, a share of the way through its motion.</summary>
    public void Play(string state, int layer = 0, float normalisedTime = 0f)
    {
        if (LayerAt(layer) is { } playback && playback.Layer.Find(state) is { } found)
        {
            playback.Play(found, normalisedTime);
        }
    }

    /// <summary>Whether the layer is in that state or fading into it.</summary>
    public bool IsIn(string state, int layer = 0) => LayerAt(layer)?.Current.Name == state;

    protected override void OnCreate()
    {
        _blender = new PoseBlender(Owner);
        foreach (AnimatorState state in Graph.Layers.SelectMany(layer => layer.States))
        {
            Array.ForEach(state.Motion.Points, point => _blender.Bind(point.Clip));
        }
    }

    protected override void OnEnable() => Running.Enrol(this);

    protected override void OnDisable()
    {
        if (!Owner.IsActive)
        {
            Array.Clear(_parameters);
            Array.ForEach(_layers, layer => layer.Restart());
        }
    }

    private LayerPlayback? LayerAt(int index) => (uint)index < _layers.Length ? _layers[index] : null;

    private void Animate()
    {
        PoseBlender blender = _blender!;
        float seconds = Clock.Delta * Speed;
        bool mixing = Mixer is { IsPlaying: true };
        if (mixing)
        {
            Mixer!.AddTo(blender, seconds);
            blender.EndLayer(1f);
        }

        for (int i = 0; i < _layers.Length; i++)
        {
            LayerPlayback layer = _layers[i];
            layer.Advance(seconds, _parameters);
            if (layer.Weight > 0f && !(mixing && i == 0))
            {
                layer.AddTo(blender, _parameters);
                blender.EndLayer(layer.Weight);
            }
        }

        blender.Apply();
    }
}
