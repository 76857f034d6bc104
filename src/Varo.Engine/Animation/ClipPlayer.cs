namespace Varo.Engine.Animation;

/// <summary>Plays one clip on the objects below it.</summary>
public sealed class ClipPlayer : Component
{
    private static readonly StageWork<ClipPlayer> Running = new(FrameStage.Animation, player => player.Animate());

    private PoseBlender? _blender;

    public required AnimationClip Clip { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public float Speed { get; set; } = 1f;

    /// <summary>0 at the clip's start and 1 at its end; a looping clip counts on.</summary>
    public float NormalisedTime { get; set; }

    public bool IsPlaying { get; private set; }

    private bool HasEnded => !Clip.Loops && NormalisedTime >= 1f;

    /// <summary>Plays on from where it stands, or from the start once it has ended.</summary>
    public void Play()
    {
        if (HasEnded)
        {
            Rewind();
        }

        IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;

    public void Rewind() => NormalisedTime = 0f;

    protected override void OnEnable()
    {
        Running.Enrol(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private void Animate()
    {
        if (!IsPlaying)
        {
            return;
        }

        NormalisedTime += Clock.Delta * Speed / Clip.Length;
        _blender ??= new PoseBlender(Owner);
        _blender.Add(Clip, NormalisedTime, 1f);
        _blender.EndLayer(1f);
        _blender.Apply();
        IsPlaying = !HasEnded;
    }
}
