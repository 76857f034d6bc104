namespace Varo.Interaction;

/// <summary>The limp body that is thrown in place of a crashed racer. Its object is inactive until then.</summary>
public sealed class CharacterRagdoll : Component
{
    public Body[]? rbodies;

    /// <summary>The root bone.</summary>
    public required SceneObject body;

    private Vector3 _initPos;
    private Quaternion _initRot = Quaternion.Identity;

    /// <summary>Shows the ragdoll and pushes each of its limbs for one step.</summary>
    public void ApplyForce(Vector3 force)
    {
        (_initPos, _initRot) = body.LocalPose;
        Owner.Active = true;
        foreach (Body limb in rbodies ?? [])
        {
            limb.IsKinematic = false;
            limb.AddForce(force);
        }
    }

    public void Reset()
    {
        if (Owner.Active)
        {
            body.LocalPose = new Pose(_initPos, _initRot);
            Owner.Active = false;
        }
    }

    public void CacheRigidbodies() => rbodies = [.. Owner.GetAllInChildren<Body>(includeInactive: true)];
}
