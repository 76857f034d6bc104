namespace Varo.Interaction;

/// <summary>The flight of an object from where it lay to its place in a moving palm.</summary>
public sealed class PalmPull(SceneObject item, SceneObject palm, Pose destination, float seconds = PalmPull.USUAL_SECONDS)
{
    public const float USUAL_SECONDS = 0.5f;

    private const float GRAB_SOUND_PROGRESS = 0.5f;

    private readonly Pose _start = item.Pose;
    private float _elapsed;
    private float _previousProgress;

    /// <summary>Where the object ends up, relative to the palm.</summary>
    public Pose Destination => destination;

    public float Progress { get; private set; }

    public bool HasArrived => Progress >= 1f;

    /// <summary>Moves on by one frame and gives the world pose that the object has now.</summary>
    public Pose Advance()
    {
        _elapsed += Clock.Delta;
        _previousProgress = Progress;
        Progress = Ease.CircularInOut.At(Maths.Clamp01(_elapsed / seconds));
        return Pose.Lerp(_start, new Pose(palm.ToWorldPoint(destination.Position), palm.Rotation * destination.Rotation), Progress);
    }

    public bool JustPassed(float progress) => _previousProgress <= progress && Progress > progress;

    public void PlayGrabSoundHalfway()
    {
        if (JustPassed(GRAB_SOUND_PROGRESS))
        {
            item.Get<GrabbableAudio>()?.Grab();
        }
    }
}
