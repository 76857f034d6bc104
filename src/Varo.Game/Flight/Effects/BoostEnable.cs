namespace Varo.Flight;

/// <summary>Shows a renderer only while the flyer boosts.</summary>
public sealed class BoostEnable : Component
{
    public required Renderer fx;
    public required AircraftControl control;

    protected override void OnFrame() => fx.Enabled = control.BoostActive;
}
