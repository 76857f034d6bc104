namespace Varo.Engine.Animation;

/// <summary>A stretch of motion, written as functions of its progress (0 to 1) and baked into keys.</summary>
/// <remarks>A target is "" for the animated object itself, a path below it, or the name of a descendant.</remarks>
public sealed class AnimationClip(string name, float seconds, bool loops = false)
{
    private const float KEYS_PER_SECOND = 30f;
    private const int MIN_INTERVALS = 16;
    private const int MAX_INTERVALS = 1024;

    public string Name { get; } = name;

    /// <summary>Length in seconds.</summary>
    public float Length { get; } = MathF.Max(seconds, 0.001f);

    public bool Loops { get; } = loops;

    internal List<Track> Tracks { get; } = [];

    /// <summary>Animates the target's local position.</summary>
    public AnimationClip Move(string target, Func<float, Vector3> position) =>
        Bake(new Channel(target, ChannelKind.Position), progress => position(progress).AsVector4());

    /// <summary>Animates the target's local rotation.</summary>
    public AnimationClip Rotate(string target, Func<float, Quaternion> rotation) =>
        Bake(new Channel(target, ChannelKind.Rotation), progress => rotation(progress).AsVector4());

    /// <summary>Animates the target's local scale.</summary>
    public AnimationClip Scale(string target, Func<float, Vector3> scale) =>
        Bake(new Channel(target, ChannelKind.Scale), progress => scale(progress).AsVector4());

    /// <summary>Animates any other number. Clips that drive the same property of a target are blended.</summary>
    public AnimationClip Drive(string target, string property, Func<float, float> value, Action<SceneObject, float> apply) =>
        Bake(new Channel(target, ChannelKind.Value, property), progress => new Vector4(value(progress), 0f, 0f, 0f), apply);

    /// <summary>Where in the clip a normalised time lies: wrapped when it loops, held at the ends when not.</summary>
    internal float Progress(float normalisedTime) =>
        Loops ? normalisedTime - MathF.Floor(normalisedTime) : Math.Clamp(normalisedTime, 0f, 1f);

    private AnimationClip Bake(Channel channel, Func<float, Vector4> value, Action<SceneObject, float>? apply = null)
    {
        int intervals = Math.Clamp((int)MathF.Ceiling(Length * KEYS_PER_SECOND), MIN_INTERVALS, MAX_INTERVALS);
        var keys = new Vector4[intervals + 1];
        bool constant = true;
        for (int i = 0; i <= intervals; i++)
        {
            keys[i] = value(i / (float)intervals);

            // q and -q are one rotation, but only neighbours on the same side interpolate the short way.
            if (i > 0 && channel.Kind == ChannelKind.Rotation && Vector4.Dot(keys[i - 1], keys[i]) < 0f)
            {
                keys[i] = -keys[i];
            }

            constant &= keys[i] == keys[0];
        }

        Tracks.Add(new Track(channel, constant ? [keys[0]] : keys, apply));
        return this;
    }
}
