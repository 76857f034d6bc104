/*
 * Runs Sync whenever vrRig raises OnRigUpdated, not in a frame method of its own, so the targets
 * are written when the rig reports new poses. OnFirstFrame gives the solver its rig before it
 * subscribes, and OnDestroy unsubscribes.
 */
namespace Varo.Interaction;

/// <summary>Copies the tracked head and hands onto a body's targets. A target whose tracking is lost stays where it was.</summary>
public class BodyMapperSimple : Component
{
    public required VRRig vrRig;
    public required IKRig ikRig;
    public required BodyIK bodyIK;

    public void SetIKRig(IKRig rig) => bodyIK.SetRig(rig);

    public void Sync()
    {
        if (vrRig.IfAlive()?.rig.IfAlive() is { } tracked && ikRig.IsAlive())
        {
            SyncTarget(tracked.outputHead, ikRig.inputHead);
            SyncTarget(tracked.outputHandLeft, ikRig.inputHandLeft);
            SyncTarget(tracked.outputHandRight, ikRig.inputHandRight);
        }
    }

    /// <summary>
    /// BodyMapper overrides this to switch the target too, then calls it for the copy.
    /// </summary>
    protected virtual void SyncTarget(SceneObject? from, SceneObject? to)
    {
        if (from.IsAlive() && to.IsAlive() && from.IsActive)
        {
            to.Pose = from.Pose;
        }
    }

    protected override void OnFirstFrame()
    {
        SetIKRig(ikRig);
        vrRig.OnRigUpdated += Sync;
        // Here the solver's whole object is switched off, though Sync keeps moving the targets.
        if (VRMapping.IsDravik())
        {
            bodyIK.Owner.Active = false;
        }
    }

    protected override void OnDestroy() => vrRig.OnRigUpdated -= Sync;
}
