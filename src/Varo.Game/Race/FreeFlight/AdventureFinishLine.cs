namespace Adventure;

/// <summary>The trigger across the end of a map that finishes a free flight, once in each run.</summary>
public sealed class AdventureFinishLine : Component, ITriggerListener
{
    private bool _finished;

    public static event Action? OnAdventureFinished;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Layer == Layers.Flyer && !_finished)
        {
            _finished = true;
            OnAdventureFinished?.Invoke();
        }
    }

    protected override void OnFirstFrame() =>
        Listen(() => GameEventMediator.OnGameReset += Rearm, () => GameEventMediator.OnGameReset -= Rearm);

    private void Rearm() => _finished = false;
}
