namespace Varo.Interaction;

/// <summary>Leaves a big stack standing only now and then, and never in a room, where it would flood the network.</summary>
public sealed class PyramidDisabler : Component
{
    public int oneInX = 3;

    protected override void OnFirstFrame() => Owner.Active = !RoomMediator.InRoom() && Rng.Shared.Range(0, oneInX) == 0;
}
