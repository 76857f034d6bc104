namespace Varo.Flight;

/// <summary>On the player's effect volume: tells the effects when the player brushes a tree or flies through spray.</summary>
public sealed class FXCollisions : Component, ITriggerListener
{
    public const int FX_HARD_LAYER = Layers.HardEffects;
    public const int FX_SOFT_LAYER = Layers.SoftEffects;

    private Collider? _triggeredSoft;

    /// <summary>With the tag of what was brushed.</summary>
    public event Action<string>? OnFXHardCollision;

    /// <summary>With the tag of the volume that was entered.</summary>
    public event Action<string>? OnFXSoftCollision;

    public event Action<Collider>? OnFXSoftCollisionStay;

    public event Action<Collider>? OnFXSoftCollisionExit;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Layer == FX_HARD_LAYER)
        {
            OnFXHardCollision?.Invoke(other.Owner.Tag);
        }
        else
        {
            OnFXSoftCollision?.Invoke(other.Owner.Tag);
            _triggeredSoft = other;
        }
    }

    public void OnTriggerStay(Collider other)
    {
        if (other.Owner.Layer == FX_SOFT_LAYER)
        {
            OnFXSoftCollisionStay?.Invoke(other);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        // When it is this volume that went out of play, the exit has been announced already.
        if (other.Owner.Layer == FX_SOFT_LAYER && IsRunning)
        {
            OnFXSoftCollisionExit?.Invoke(other);
            _triggeredSoft = null;
        }
    }

    protected override void OnDisable()
    {
        if (_triggeredSoft is not null)
        {
            OnFXSoftCollisionExit?.Invoke(_triggeredSoft);
        }
    }
}
