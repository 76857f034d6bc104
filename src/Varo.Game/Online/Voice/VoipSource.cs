/*
 * Plays a speaker's buffered samples, with the work split between two threads. On the main thread,
 * OnFrame starts playback once enough samples wait, then chooses flat or positioned sound and sets
 * the volume of each ear. On the audio thread, the nested filler pulls samples from the back-end
 * and multiplies them by those volumes. Until Setup supplies the back-end, both reads return 0, so
 * playback does not start.
 */
namespace Varo.Online;

/// <summary>Plays one remote speaker: from their head while they stand near, and evenly in both ears otherwise.</summary>
public sealed class VoipSource : Component
{
    public const int initialPlaybackDelayMS = 40;

    private const float NEAR_METRES_SQUARED = 30f;
    private const float MIN_DISTANCE_METRES = 10f;
    private const float MAX_DISTANCE_METRES = 50f;
    private const float PAN_GAIN = 1.4f;
    private const float FAR_EAR_SHARE = 0.1f;

    // Read by the audio thread without a lock: a block with one old and one new value cannot be heard.
    private readonly float[] _earVolumes = [1f, 1f, 1f, 1f, 1f, 1f];

    private readonly SoundSource _source = new()
    {
        SpatialBlend = 0f,
        MinDistance = MIN_DISTANCE_METRES,
        MaxDistance = MAX_DISTANCE_METRES,
        RollOff = RollOff.Linear,
        PlayOnEnable = false,
    };

    private SceneObject? _sourcePoint;
    private bool _is2d = true;
    private ulong _userId;
    private IVOIP? _wrapper;

    /// <summary>
    /// Multiplies before dividing, so the whole-number division loses less: at 48,000 Hz, 40 ms
    /// gives 1,920,000 / 1000 = 1,920 samples.
    /// </summary>
    public static int MSToElements(int ms) => ms * SoundOutput.SAMPLE_RATE / 1000;

    /// <param name="id">The speaker's platform id.</param>
    /// <param name="frequency">The back-end's sample rate over the output's.</param>
    /// <param name="wrapper">Where the samples come from.</param>
    public void Setup(ulong id, float frequency, IVOIP wrapper) => (_userId, _source.Pitch, _wrapper) = (id, frequency, wrapper);

    public void Mute(bool muted) => _source.Volume = muted ? 0f : 1f;

    public void SetSourcePoint(SceneObject body) => _sourcePoint = body;

    public void Retire() => Owner.Destroy();

    public int GetBufferAmount() => _wrapper?.GetBufferAmount(_userId) ?? 0;

    public int GetPcm(float[] dest, int length) => _wrapper?.GetPcm(_userId, dest, length) ?? 0;

    public void SetSourceTo2D()
    {
        _is2d = true;
        _source.SpatialBlend = 0f;
        (_earVolumes[0], _earVolumes[1]) = (1f, 1f);
    }

    /// <summary>
    /// Flat whenever either end is missing. The limit is a squared distance: 5 m gives 25 and is
    /// positioned, 6 m gives 36 and is flat.
    /// </summary>
    public bool Get2D() => !_sourcePoint.IsAlive()
        || VoipListenerPoint.currentListener is not { } listener
        || Vector3.DistanceSquared(_sourcePoint.Position, listener.Position) > NEAR_METRES_SQUARED;

    /// <summary>
    /// The dot product is 1 with the speaker directly to the listener's left, -1 to the right and 0
    /// straight ahead, so leftness is 1, 0 or 0.5. At the far left the ears get 1.4 and 0.14;
    /// ahead, both get 0.77. The owner must already stand at the speaker's head, because its
    /// position is read here.
    /// </summary>
    public void SetPanVolume()
    {
        if (VoipListenerPoint.currentListener is { } listener)
        {
            float leftness = (Vector3.Dot(listener.Right, (listener.Position - Owner.Position).Normalised) + 1f) * 0.5f;
            (_earVolumes[0], _earVolumes[1]) = (EarVolume(leftness), EarVolume(1f - leftness));
        }
    }

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        _source.Filler = Owner.Add(new FilterReadDel { parent = this });
        Owner.Add(_source);
        // A change of state makes the voice flat at once; a later OnFrame positions it again if
        // the speaker is still near.
        Listen(() => StateMachine.OnStateChange += SetSourceTo2D, () => StateMachine.OnStateChange -= SetSourceTo2D);
    }

    protected override void OnFrame()
    {
        if (!_source.IsPlaying && GetBufferAmount() >= MSToElements(initialPlaybackDelayMS))
        {
            _source.Play();
        }

        if (_source.IsPlaying && !Get2D() && _sourcePoint is not null)
        {
            _is2d = false;
            _source.SpatialBlend = 1f;
            Owner.Position = _sourcePoint.Position;
            SetPanVolume();
        }
        else if (!_is2d)
        {
            SetSourceTo2D();
        }
    }

    private static float EarVolume(float nearness) => PAN_GAIN * Maths.Lerp(FAR_EAR_SHARE, 1f, Ease.SineInOut.At(nearness));

    /// <summary>The audio thread's side: spreads the speaker's one channel over the output's, or leaves the block silent.</summary>
    public sealed class FilterReadDel : Component, ISoundFiller
    {
        public const int SCRATCH_BUFFER_SIZE = 5000;

        public required VoipSource parent;

        private readonly float[] _scratchBuffer = new float[SCRATCH_BUFFER_SIZE];

        public void Fill(Span<float> block, int channels)
        {
            int frames = block.Length / channels;
            if (frames > SCRATCH_BUFFER_SIZE)
            {
                block.Clear();
                Log.Error($"Audio system tried to pull {frames} bytes, max voip internal ring buffer size {SCRATCH_BUFFER_SIZE}");
                return;
            }

            // Too few samples are left in the back-end to gather for a later block, not played in
            // part.
            if (parent.GetBufferAmount() < frames)
            {
                return;
            }

            int pulled = parent.GetPcm(_scratchBuffer, frames);
            // The count can drop between the two calls, for instance when the main thread mutes
            // the speaker, so the result is checked too.
            if (pulled < frames)
            {
                Log.Warning($"GetPCM() returned {pulled} samples, expected {frames}");
                return;
            }

            float[] ears = parent._earVolumes;
            for (int i = 0; i < frames * channels; i++)
            {
                // Output is interleaved: with two channels, i = 5 takes sample 2 at the volume of
                // ear 1. Channels past the sixth share the last volume.
                block[i] = _scratchBuffer[i / channels] * ears[Math.Min(i % channels, ears.Length - 1)];
            }
        }
    }
}
