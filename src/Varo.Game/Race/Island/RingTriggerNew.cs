namespace Varo.Race;

/// <summary>The trigger of a ring on a ring path: hides its ring, and ends the flight when it is the last.</summary>
public sealed class RingTriggerNew : Component, ITriggerListener
{
    /// <summary>None on the last ring.</summary>
    public SceneObject? nextRing;

    public Animator? nextRingOpen;

    /// <summary>Set by a designer for the ring after next; the trigger itself has no use for it.</summary>
    public SceneObject? ringTwoAhead;

    private AircraftControl? _aircraftControl;

    public void OnTriggerEnter(Collider other)
    {
        if (nextRing is null)
        {
            EndFlightOf(other);
        }

        AudioManager.Instance.Play("Sound_Ring_Success");
        Owner.Parent?.Active = false;
    }

    protected override void OnCreate() => _aircraftControl = Scenes.Find<AircraftControl>();

    /// <summary>A scene may hold several aircraft: the one that flew through ends its flight, and any other collider the scene's.</summary>
    private void EndFlightOf(Collider other)
    {
        if (other.Owner.GetInParents<WingSuitControl>() is { } suit)
        {
            suit.GoalReached();
        }
        else
        {
            (other.Owner.GetInParents<AircraftControl>() ?? _aircraftControl.IfAlive())?.GoalReached();
        }
    }
}
