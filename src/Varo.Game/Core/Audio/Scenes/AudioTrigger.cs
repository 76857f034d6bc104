namespace Quor.Audio.Public.Triggers;

/// <summary>Sets up a source that is placed in a scene, and routes it into the scene's mixer.</summary>
public class AudioTrigger : Component
{
    private const float MAX_DISTANCE = 80f;

    /// <summary>The one on this object when empty.</summary>
    public SoundSource? source;

    public string audioClip = "";
    public bool playAtStart;
    public RollOff rolloffMode;
    public bool loop;
    public bool is3d;
    public int layer;

    // Notes for the designer; nothing acts on them.
    public Mixer mixer;
    public bool transitionSnapshot;
    public AudioType audioType;

    protected override void OnCreate()
    {
        Owner.Layer = layer;
        source ??= Owner.GetOrAdd<SoundSource>();
        source.PlayOnEnable = playAtStart;
        source.RollOff = rolloffMode;
        source.MaxDistance = MAX_DISTANCE;
        source.SpatialBlend = is3d ? 1f : 0f;
        source.Loop = loop;
        source.Output ??= AudioManager.Instance.StateMixer?.FindGroup(is3d ? "3D" : "2D");

        // The source may have been enabled before this component was created.
        if (playAtStart && !source.IsPlaying)
        {
            source.Play();
        }
    }
}
