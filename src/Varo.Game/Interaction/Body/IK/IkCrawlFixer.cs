namespace Varo.Interaction;

/// <summary>Carries the planted feet along when the body jumps, as it does when the world's origin moves.</summary>
public sealed class IkCrawlFixer : Component
{
    private const float JUMP_METRES = 30f;

    public required BodyIK ik;

    private Vector3 _lastPos;

    protected override void OnFirstFrame() => _lastPos = Owner.Position;

    protected override void OnLateFrame()
    {
        Vector3 moved = Owner.Position - _lastPos;
        if (moved.Length() > JUMP_METRES)
        {
            ik.SetLocomotionOffset(moved);
        }

        _lastPos = Owner.Position;
    }
}
