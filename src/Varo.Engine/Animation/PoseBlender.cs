/*
 * Blends clips in slots, one for each animated channel, and writes the outcome to the scene.
 * Callers Add the clips of a layer, close it with EndLayer, repeat this for the layers above, and
 * then call Apply once. Sum and Weight gather the open layer, while Value carries the result of
 * the layers closed so far. Value goes back to the rest value after each Apply, so no frame builds
 * on the one before.
 */
namespace Varo.Engine.Animation;

/// <summary>Adds up weighted clips, layer over layer, and writes the result onto the objects below a root.</summary>
internal sealed class PoseBlender(SceneObject root)
{
    private const float NEGLIGIBLE_WEIGHT = 1e-4f;

    private readonly List<Slot> _slots = [];
    /// <summary>
    /// Slots touched since the last EndLayer, each listed once because Add enters a slot only while
    /// its weight is 0.
    /// </summary>
    private readonly List<int> _inLayer = [];
    private readonly Dictionary<Channel, int> _slotOfChannel = [];
    private readonly Dictionary<AnimationClip, int[]> _slotsOfClip = [];

    /// <summary>Finds a clip's targets and remembers their present values as the ones to return to.</summary>
    public int[] Bind(AnimationClip clip)
    {
        // Targets are looked up and rest values read only on the first binding, so what the
        // objects hold at that moment is what they return to.
        if (!_slotsOfClip.TryGetValue(clip, out int[]? slots))
        {
            slots = new int[clip.Tracks.Count];
            for (int i = 0; i < slots.Length; i++)
            {
                slots[i] = SlotFor(clip.Tracks[i]);
            }

            _slotsOfClip[clip] = slots;
        }

        return slots;
    }

    /// <summary>Adds a clip to the layer being gathered.</summary>
    public void Add(AnimationClip clip, float normalisedTime, float weight)
    {
        // A weight of 0 must not get through: the slot would be listed with nothing gathered, and
        // EndLayer would divide by zero.
        if (weight < NEGLIGIBLE_WEIGHT)
        {
            return;
        }

        int[] bound = Bind(clip);
        float progress = clip.Progress(normalisedTime);
        // Taken after Bind, which may grow the list and leave an earlier span on the old storage.
        Span<Slot> slots = CollectionsMarshal.AsSpan(_slots);
        for (int i = 0; i < bound.Length; i++)
        {
            ref Slot slot = ref slots[bound[i]];
            if (slot.Weight == 0f)
            {
                _inLayer.Add(bound[i]);
            }

            // A quaternion and its negative are the same rotation, so the sample is flipped to the
            // side of the running sum; otherwise the two could cancel out. Against an empty sum
            // nothing is flipped.
            slot.Sum += slot.Aligned(clip.Tracks[i].Sample(progress), slot.Sum) * weight;
            slot.Weight += weight;
        }
    }

    /// <summary>Lays the gathered clips over the layers below. They mask it: other channels stay as they are.</summary>
    public void EndLayer(float layerWeight)
    {
        Span<Slot> slots = CollectionsMarshal.AsSpan(_slots);
        foreach (int index in _inLayer)
        {
            ref Slot slot = ref slots[index];
            Vector4 mean = slot.Aligned(slot.Sum / slot.Weight, slot.Value);
            // Clips that weigh less than 1 together let the layers below show through. Weights of
            // 0.3 and 0.1 with a layer weight of 0.5 move the value 0.2 of the way to their mean;
            // a total above 1 counts as 1.
            slot.Value = Vector4.Lerp(slot.Value, mean, MathF.Min(slot.Weight, 1f) * layerWeight);
            slot.Sum = default;
            slot.Weight = 0f;
            slot.Animated = true;
        }

        _inLayer.Clear();
    }

    /// <summary>Writes the pose. A channel that has just stopped being animated gets its rest value once.</summary>
    public void Apply()
    {
        foreach (ref Slot slot in CollectionsMarshal.AsSpan(_slots))
        {
            // In the first frame without animation only WasAnimated is set, and Value still holds
            // the rest value, so that is written. After that the channel is left alone and other
            // code can set it.
            if ((slot.Animated || slot.WasAnimated) && slot.Target.IsAlive())
            {
                slot.Write(slot.Target);
            }

            slot.WasAnimated = slot.Animated;
            slot.Animated = false;
            slot.Value = slot.Rest;
        }
    }

    private int SlotFor(Track track)
    {
        if (_slotOfChannel.TryGetValue(track.Channel, out int index))
        {
            return index;
        }

        SceneObject? target = FindTarget(track.Channel.Target);
        // Where there is no transform value to read, the track's first key serves as the rest
        // value.
        Vector4 rest = (track.Channel.Kind, target) switch
        {
            (ChannelKind.Position, not null) => target.LocalPosition.AsVector4(),
            (ChannelKind.Rotation, not null) => target.LocalRotation.AsVector4(),
            (ChannelKind.Scale, not null) => target.LocalScale.AsVector4(),
            _ => track.Keys[0],
        };
        _slots.Add(new Slot { Target = target, Kind = track.Channel.Kind, Apply = track.Apply, Rest = rest, Value = rest });
        // Slots are only ever appended, so the indices kept in both dictionaries stay valid.
        return _slotOfChannel[track.Channel] = _slots.Count - 1;
    }

    /// <summary>
    /// May find nothing. The slot is made all the same, which keeps a clip's slots lined up with
    /// its tracks, and Apply passes over it.
    /// </summary>
    private SceneObject? FindTarget(string target) =>
        target.Length == 0 ? root : root.Find(target) ?? root.FindDeep(target);

    private struct Slot
    {
        public SceneObject? Target;
        public ChannelKind Kind;
        public Action<SceneObject, float>? Apply;
        public Vector4 Rest;
        public Vector4 Value;
        public Vector4 Sum;
        public float Weight;
        public bool Animated;
        public bool WasAnimated;

        public readonly Vector4 Aligned(Vector4 value, Vector4 with) =>
            Kind == ChannelKind.Rotation && Vector4.Dot(value, with) < 0f ? -value : value;

        public readonly void Write(SceneObject target)
        {
            switch (Kind)
            {
                case ChannelKind.Position:
                    target.LocalPosition = Value.AsVector3();
                    break;
                case ChannelKind.Rotation:
                    target.LocalRotation = Value.AsQuaternion();
                    break;
                case ChannelKind.Scale:
                    target.LocalScale = Value.AsVector3();
                    break;
                default:
                    // Other kinds carry a single number in X and leave it to the track's own
                    // delegate to set it.
                    Apply?.Invoke(target, Value.X);
                    break;
            }
        }
    }
}
