namespace Varo.Engine.Animation;

internal enum ChannelKind
{
    Position,
    Rotation,
    Scale,
    Value,
}

/// <summary>One animated property of one object.</summary>
internal readonly record struct Channel(string Target, ChannelKind Kind, string Property = "");

/// <summary>The evenly spaced keys of one channel. A single key is a constant.</summary>
internal sealed record Track(Channel Channel, Vector4[] Keys, Action<SceneObject, float>? Apply)
{
    /// <summary>The value at a progress of 0 to 1. Rotations come back unnormalised.</summary>
    public Vector4 Sample(float progress)
    {
        int last = Keys.Length - 1;
        float position = progress * last;
        int key = (int)position;
        return key >= last ? Keys[last] : Vector4.Lerp(Keys[key], Keys[key + 1], position - key);
    }
}
