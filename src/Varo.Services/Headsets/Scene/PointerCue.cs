namespace Varo.Services.Headsets;

/// <summary>Tells the simulated player what can be pointed at, and with which hand.</summary>
public sealed class PointerCue : Component
{
    /// <summary>The objects that the game moves with each controller.</summary>
    public required SceneObject leftHand;

    public required SceneObject rightHand;

    public LayerMask pointable = LayerMask.All;

    public Func<bool> leftHanded = () => false;

    /// <summary>The player has chosen to point with the middle of the view.</summary>
    public Func<bool> byGaze = () => false;

    internal static PointerCue? Current { get; private set; }

    internal SceneObject Hand(bool isLeft) => isLeft ? leftHand : rightHand;

    protected override void OnEnable() => Current = this;

    protected override void OnDisable() => Current = Current == this ? null : Current;
}
