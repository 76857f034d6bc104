namespace Varo.Flight;

/// <summary>Logs every trigger that its object meets.</summary>
public sealed class HangGliderCollider : Component, ITriggerListener
{
    public void OnTriggerEnter(Collider other) => Log.Info($"*** COLLISION - {other.Owner.Name} ***");
}
