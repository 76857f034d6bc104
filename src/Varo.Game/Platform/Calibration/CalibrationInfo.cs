namespace Varo.Platform;

/// <summary>Makes the player's own rig known to whoever needs to measure it.</summary>
public sealed class CalibrationInfo : Component
{
    public required Rig modelRig;

    public static CalibrationInfo? Instance { get => field.IfAlive(); private set; }

    protected override void OnCreate() => Instance = this;
}
