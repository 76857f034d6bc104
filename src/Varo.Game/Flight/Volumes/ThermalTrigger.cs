/*
 * Counts overlapping colliders, so that the thermal ends with the last exit: after two entries,
 * the first exit leaves 1 and changes nothing.
 */
namespace Varo.Flight;

/// <summary>A volume of rising air.</summary>
public sealed class ThermalTrigger : Component, ITriggerListener
{
    private int _entryCount;

    public void OnTriggerEnter(Collider other)
    {
        _entryCount++;
        AircraftControl.Instance?.SetInThermal(true);
    }

    public void OnTriggerExit(Collider other)
    {
        if (--_entryCount == 0)
        {
            AircraftControl.Instance?.SetInThermal(false);
        }
    }
}
