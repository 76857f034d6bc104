namespace Varo.Race;

/// <summary>The trigger of a ring on a ring path: hides its ring, and ends the flight when it is the last.</summary>
public sealed class RingTriggerNew : Component, ITriggerListener
{
    /// <summary>None on the last ring.</summary>
    public SceneObject? nextRing;

    public Animator? nextRingOpen;

    private AircraftControl? _aircraftControl;

    public void OnTriggerEnter(Collider other)
    {
        if (nextRing is null)
        {
            _aircraftControl.IfAlive()?.GoalReached();
        }

        AudioManager.Instance.Play("Sound_Ring_Success");
        Owner.Parent?.Active = false;
    }

    protected override void OnCreate() => _aircraftControl = Scenes.Find<AircraftControl>();
}
