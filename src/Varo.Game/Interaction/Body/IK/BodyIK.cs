namespace Varo.Interaction;

/// <summary>What the game asks of whichever solver poses an avatar's body.</summary>
public abstract class BodyIK : Component
{
    public IKRig? rig;

    public virtual void SetRig(IKRig rig) => this.rig = rig;

    public virtual void SetHandTracking(bool isLeft, bool track) => SetHandWeight(isLeft, track ? 1f : 0f);

    public abstract void SetHandWeight(bool isLeft, float weight);

    /// <summary>How far the legs step along the floor: 1 standing, 0 in flight.</summary>
    public virtual void SetLocomotion(float weight) { }

    public virtual float GetLocomotion() => 0f;

    public virtual void SetPelvisWeight(float weight) { }

    public virtual void SetFeetWeight(float weight) { }

    /// <summary>0 follows the head and hands freely; 1 is the stiffer trunk of someone seated.</summary>
    public virtual void BodyStiffness(float value) { }

    public virtual void SetArmScale(float scale) { }

    public abstract void GetHandTransforms(out SceneObject left, out SceneObject right);

    /// <summary>Tells the stepping that the body jumped by this much.</summary>
    public virtual void SetLocomotionOffset(Vector3 offset) { }

    public abstract void Enable(bool on);

    protected override void OnFirstFrame()
    {
        if (rig.IsAlive())
        {
            SetRig(rig);
        }
    }
}
