namespace Varo.Interaction;

/// <summary>What the ways of picking things up with the pointer have in common.</summary>
internal static class PointerBeam
{
    /// <summary>A hover outlasts this many frames without a hit, since the pointer may cast before or after its listeners run.</summary>
    public const int HOVER_GRACE_FRAMES = 2;

    /// <summary>All colliders of one body count as that body's object.</summary>
    public static SceneObject Target(CastHit hit) => hit.Collider.Body?.Owner ?? hit.Collider.Owner;

    public static void Mount(SceneObject item, SceneObject parent, Pose localPose)
    {
        item.SetParent(parent);
        item.LocalPose = localPose;
    }

    /// <summary>Shows the beam coming out of a held object, when there is a beam and the object has a place for it.</summary>
    public static void ShowOn(SceneObject? beam, SceneObject? rayParent)
    {
        if (beam.IsAlive() && rayParent.IsAlive())
        {
            Mount(beam, rayParent, Pose.Identity);
            beam.Active = true;
        }
    }
}
