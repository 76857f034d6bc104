namespace Varo.Flight;

/// <summary>
/// Shifts the world under the player, who so never gets far enough from zero for positions to turn coarse.
/// An authored point p is shown at p + <see cref="Offset"/>.
/// </summary>
public static class FloatingOrigin
{
    /// <summary>Brings the start platform down to height zero.</summary>
    public static readonly Vector3 LaunchOffset = new(0f, -5501.25f, 0f);

    private static readonly Vector3 BasecampOffset = new(0f, 0f, -8000f);

    /// <summary>With the new offset.</summary>
    public static event Action<Vector3>? OnOriginMoved;

    /// <summary>With the change, after every listener of <see cref="OnOriginMoved"/>.</summary>
    public static event Action<Vector3>? OnOriginMovedDelta;

    public static Vector3 Offset { get; private set; }

    public static void MoveOrigin(Vector3 offset)
    {
        Vector3 delta = offset - Offset;
        Offset = offset;
        OnOriginMoved?.Invoke(offset);
        OnOriginMovedDelta?.Invoke(delta);
    }

    public static void MoveToPlatform() => MoveOrigin(Vector3.Zero);

    public static void MoveToBasecamp() => MoveOrigin(BasecampOffset);
}
