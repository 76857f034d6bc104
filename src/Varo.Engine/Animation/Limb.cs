namespace Varo.Engine.Animation;

/// <summary>An arm or a leg: two bones and the hand or foot at their end.</summary>
public readonly record struct Limb(SceneObject Upper, SceneObject Lower, SceneObject End)
{
    // A limb that locks straight has no plane left to bend back in.
    private const float MAX_EXTENSION = 0.9995f;

    /// <summary>
    /// Turns both bones so that the end comes as near the goal as it can. The joint bends about the normal,
    /// which is the cross product of the upper bone's direction and the lower one's.
    /// </summary>
    public void Reach(Vector3 goal, Vector3 bendNormal)
    {
        Vector3 root = Upper.Position;
        float upperLength = Vector3.Distance(root, Lower.Position);
        float lowerLength = Vector3.Distance(Lower.Position, End.Position);
        Vector3 aim = (goal - root).Normalised;
        if (aim == Vector3.Zero || upperLength * lowerLength <= 0f)
        {
            return;
        }

        float reach = MathF.Min(Vector3.Distance(root, goal), (upperLength + lowerLength) * MAX_EXTENSION);
        float along = (reach * reach + upperLength * upperLength - lowerLength * lowerLength) / (2f * reach);
        along = Math.Clamp(along, -upperLength, upperLength);
        Vector3 outward = Vector3.Cross(aim, bendNormal).Normalised;
        outward = outward == Vector3.Zero ? aim.AnyPerpendicular() : outward;
        Vector3 joint = aim * along + outward * MathF.Sqrt(upperLength * upperLength - along * along);

        Upper.Rotation = Quaternion.FromTo(Lower.Position - root, joint) * Upper.Rotation;
        Lower.Rotation = Quaternion.FromTo(End.Position - Lower.Position, aim * reach - joint) * Lower.Rotation;
    }

    /// <summary>Like <see cref="Reach"/>, part of the way, and turns the end to the target too.</summary>
    public void Follow(BoneTarget target, Vector3 bendNormal)
    {
        if (!target.Object.IsAlive())
        {
            return;
        }

        if (target.PositionWeight > 0f)
        {
            // Blending the bones rather than the goal also blends the way the joint points.
            (Quaternion upper, Quaternion lower) = (Upper.LocalRotation, Lower.LocalRotation);
            Reach(target.Object.Position, bendNormal);
            if (target.PositionWeight < 1f)
            {
                Upper.LocalRotation = Maths.Slerp(upper, Upper.LocalRotation, target.PositionWeight);
                Lower.LocalRotation = Maths.Slerp(lower, Lower.LocalRotation, target.PositionWeight);
            }
        }

        target.Turn(End);
    }
}
