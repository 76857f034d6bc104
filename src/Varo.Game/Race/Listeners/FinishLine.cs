namespace Varo.Race;

/// <summary>A trigger that ends the local flyer's flight, for scenes without a finish ring.</summary>
public sealed class FinishLine : Component, ITriggerListener
{
    private AircraftControl? _aircraftControl;

    public void OnTriggerEnter(Collider other)
    {
        if (_aircraftControl.IsAlive() && other.Owner.IsUnder(_aircraftControl.Owner))
        {
            _aircraftControl.GoalReached();
        }
    }

    protected override void OnFirstFrame() => Run(FindFlyer());

    private IEnumerator<Wait> FindFlyer()
    {
        while (StateMachine.CurrentState is not { IsPlayerLoaded: true })
        {
            yield return Wait.Frame;
        }

        _aircraftControl = Scenes.Find<AircraftControl>();
    }
}
