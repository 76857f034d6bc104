namespace Varo.Platform;

/// <summary>Something of the player's that is tracked, as the game sees it.</summary>
public abstract class VRTrackable
{
    public abstract Vector3 GetLocalPosition();

    public abstract Quaternion GetLocalRotation();

    public virtual void GetLocalPose(out Vector3 pos, out Quaternion rot) => (pos, rot) = (GetLocalPosition(), GetLocalRotation());

    public abstract bool IsTracking();
}

/// <summary>The player's head, as the game sees it.</summary>
public abstract class VRHead : VRTrackable;
