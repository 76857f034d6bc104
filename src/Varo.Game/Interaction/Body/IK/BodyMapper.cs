namespace Varo.Interaction;

/// <summary>Copies the tracked head and hands onto a body's targets, and hides a target while its tracking is lost.</summary>
public sealed class BodyMapper : BodyMapperSimple
{
    protected override void SyncTarget(SceneObject? from, SceneObject? to)
    {
        if (from.IsAlive() && to.IsAlive())
        {
            to.Active = from.IsActive;
        }

        base.SyncTarget(from, to);
    }
}
