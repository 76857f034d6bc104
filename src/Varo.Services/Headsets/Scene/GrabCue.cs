namespace Varo.Services.Headsets;

/// <summary>What one hand can tell about itself by feel.</summary>
/// <param name="Palm">Where it takes hold.</param>
/// <param name="Fingertip">The tip of its index finger.</param>
/// <param name="Held">What it holds, if anything.</param>
/// <param name="Lid">The lid of what it holds, while that can still be opened.</param>
public sealed record HandSense(SceneObject Palm, SceneObject Fingertip, Func<SceneObject?> Held, Func<SceneObject?> Lid);

/// <summary>Gives the simulated player a sense of touch, so that one button can pick up, throw, open or pass a thing.</summary>
public sealed class GrabCue : Component
{
    public required HandSense left;
    public required HandSense right;

    internal static GrabCue? Current { get; private set; }

    internal HandSense Hand(bool isLeft) => isLeft ? left : right;

    protected override void OnEnable() => Current = this;

    protected override void OnDisable() => Current = Current == this ? null : Current;
}
