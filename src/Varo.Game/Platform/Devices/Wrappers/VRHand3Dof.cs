namespace Varo.Platform;

/// <summary>A hand of a player with one remote: the remote itself, its mirror image, or the <see cref="VirtualHand"/>.</summary>
public sealed class VRHand3Dof(IVRHand wrapper, IVRHand altHand) : VRHandBasic(wrapper)
{
    private static bool _useVirtual;

    /// <summary>The empty hand copies the one that holds the remote.</summary>
    public static bool Mirror { get; set; }

    /// <summary>The remote is in this hand.</summary>
    public bool IsMain => Device.IsTracking();

    private bool IsMirrored => Mirror && !IsMain;

    /// <summary>Hands over to the virtual hand for as long as it holds something.</summary>
    public static void NotifyGrab(bool begun) => _useVirtual = begun;

    public override bool IsTracking() => _useVirtual ? !IsLeft : IsMain || (Mirror && altHand.IsTracking());

    public override Vector3 GetLocalPosition()
    {
        if (_useVirtual)
        {
            return VirtualHand.GetLocalPosition();
        }

        return IsMirrored ? altHand.GetLocalPosition() * new Vector3(-1f, 1f, 1f) : base.GetLocalPosition();
    }

    public override Quaternion GetLocalRotation()
    {
        if (_useVirtual)
        {
            return VirtualHand.GetLocalRotation();
        }

        return IsMirrored ? Mirrored(altHand.GetLocalRotation()) : base.GetLocalRotation();
    }

    public override float GripInputRaw() => !_useVirtual ? base.GripInputRaw() : VirtualHand.IsGrabbing() ? 1f : 0f;

    public override float TriggerInputRaw() => _useVirtual ? VirtualHand.TriggerRaw() : base.TriggerInputRaw();

    private static Quaternion Mirrored(Quaternion rotation) => new(-rotation.X, rotation.Y, rotation.Z, -rotation.W);
}
