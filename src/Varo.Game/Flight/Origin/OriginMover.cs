namespace Varo.Flight;

/// <summary>On the flyer: moves the origin whenever the flyer has come too far along the course.</summary>
public sealed class OriginMover : Component
{
    private const float TRIGGER_PLANE_Z = 20f;

    private static readonly Vector3 RecentrePoint = new(0f, 0f, -750f);

    private Vector3 _currentOffset;

    public void OnMove(Vector3 offset)
    {
        Owner.Position += offset - _currentOffset;
        _currentOffset = offset;
    }

    /// <summary>Lowers the world to the flyer at the end of the frame. The flyer is taken to be there already.</summary>
    public void Reset()
    {
        _currentOffset = GameEventMediator.FloatingLaunch ? FloatingOrigin.LaunchOffset : Vector3.Zero;
        Vector3 start = _currentOffset;
        Coroutiner.WaitEndOfFrameThenAction(() => FloatingOrigin.MoveOrigin(start));
    }

    protected override void OnFirstFrame()
    {
        Listen(() => FloatingOrigin.OnOriginMoved += OnMove, () => FloatingOrigin.OnOriginMoved -= OnMove);
        Listen(() => GameEventMediator.OnGameReset += Reset, () => GameEventMediator.OnGameReset -= Reset);
        Reset();
    }

    protected override void OnFrame()
    {
        if (Owner.Position.Z >= TRIGGER_PLANE_Z)
        {
            FloatingOrigin.MoveOrigin(_currentOffset - (Owner.Position - RecentrePoint));
        }
    }
}
