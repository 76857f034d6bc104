namespace Varo.Engine.Animation;

/// <summary>An object that a bone is drawn to, and how strongly (0 to 1).</summary>
public sealed class BoneTarget
{
    public SceneObject? Object { get; set; }

    public float PositionWeight { get; set; }

    public float RotationWeight { get; set; }

    public void SetWeights(float weight) => PositionWeight = RotationWeight = weight;

    /// <summary>Takes a new object, with both weights at 0 when there is none.</summary>
    public void Aim(SceneObject? target, float weight = 1f)
    {
        Object = target;
        SetWeights(target.IsAlive() ? weight : 0f);
    }

    internal void Turn(SceneObject bone)
    {
        if (RotationWeight > 0f && Object.IsAlive())
        {
            bone.Rotation = Maths.Slerp(bone.Rotation, Object.Rotation, RotationWeight);
        }
    }
}
