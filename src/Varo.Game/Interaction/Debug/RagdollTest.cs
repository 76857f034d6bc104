namespace Varo.Interaction;

/// <summary>Holds a ragdoll still for a second, then drops it with a shove.</summary>
public sealed class RagdollTest : Component
{
    private const float SHOVE_NEWTONS = 5000f;

    public required SceneObject body;

    protected override void OnFirstFrame()
    {
        List<Body> limbs = body.GetAllInChildren<Body>();
        limbs.ForEach(limb => limb.IsKinematic = true);
        After(1f, () => limbs.ForEach(Shove));
    }

    private static void Shove(Body limb)
    {
        limb.IsKinematic = false;
        limb.AddForce(Vector3.Back * SHOVE_NEWTONS);
    }
}
