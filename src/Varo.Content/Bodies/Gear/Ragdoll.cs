/*
 * Hangs a capsule and a physics body on each main bone and joints them outward from the pelvis:
 * chest and thighs to it, arms to the chest, then forearms and shins. Avatars.Racer calls Rig on a
 * second, already posed figure, which stays hidden and kinematic until something releases it.
 */
namespace Varo.Content.Bodies;

/// <summary>Makes a humanoid limp: ten jointed bodies of a kilogram each, which is what the race's crash force expects.</summary>
internal static class Ragdoll
{
    private const float DRAG = 0.45f;

    private static readonly Surface Cloth = new(Friction: 0.7f, Bounce: 0.15f);

    public static CharacterRagdoll Rig(SceneObject holder, Skeleton skeleton)
    {
        Body pelvis = Limb(skeleton[Bone.Pelvis], Vector3.Up * 0.1f, 0.13f);
        Body chest = Joined(skeleton[Bone.Spine], Vector3.Up * 0.48f, 0.13f, pelvis, swing: 25f);
        foreach (Side side in Bones.Sides)
        {
            // Arms extend along x and need mirroring; the legs point straight down and do not.
            Vector3 outward = side.Mirror(Vector3.Right);
            Body arm = Joined(skeleton[Bone.UpperArm, side], outward * 0.25f, 0.055f, chest, swing: 70f);
            Joined(skeleton[Bone.Forearm, side], outward * 0.32f, 0.05f, arm, swing: 55f);
            Body thigh = Joined(skeleton[Bone.Thigh, side], Vector3.Down * 0.38f, 0.075f, pelvis, swing: 40f);
            Joined(skeleton[Bone.Shin, side], Vector3.Down * 0.42f, 0.06f, thigh, swing: 35f);
        }

        // This has to follow the limbs, because they add the child objects that must get the layer
        // too.
        holder.SetLayerDeep(Layers.Ragdoll);
        holder.Active = false;
        CharacterRagdoll ragdoll = holder.Add(new CharacterRagdoll { body = skeleton[Bone.Pelvis] });
        ragdoll.CacheRigidbodies();
        return ragdoll;
    }

    private static Body Limb(SceneObject bone, Vector3 tip, float radius)
    {
        SceneObject flesh = bone.AddChild("Flesh", tip / 2f);
        flesh.LocalRotation = Quaternion.FromTo(Vector3.Up, tip);
        // The capsule is centred between the bone's ends and half a radius longer at each: a shin
        // of 0.42 with radius 0.06 gets 0.48.
        flesh.Add(new CapsuleCollider { Radius = radius, Height = tip.Length() + radius, Surface = Cloth });
        return bone.Add(new Body { Drag = DRAG, AngularDrag = 1f, IsKinematic = true });
    }

    /// <summary>
    /// The parent's body must exist already, which sets the order of calls in Rig.
    /// </summary>
    private static Body Joined(SceneObject bone, Vector3 tip, float radius, Body parent, float swing)
    {
        Body body = Limb(bone, tip, radius);
        bone.Add(new BallJoint { Connected = parent, Axis = tip.Normalised, SwingLimit = swing });
        return body;
    }
}
