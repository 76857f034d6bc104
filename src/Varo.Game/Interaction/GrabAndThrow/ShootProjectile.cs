/*
 * Launches a StickyProjectile from this object's position and rotation, with a force drawn anew
 * for each shot between _forceMin and _forceMax.
 */
namespace Varo.Interaction;

/// <summary>A dart launcher that knows nothing of other players.</summary>
public sealed class ShootProjectile : Component
{
    public Template? _bolt;
    public float _forceMin = 900f;
    public float _forceMax = 1100f;
    public bool _canShoot;

    public void EnableFire() => _canShoot = true;

    public void Fire()
    {
        AudioManager.Instance.Play("QERM-FIRE");
        StickyProjectile.Create(_bolt, Owner.Position, Owner.Rotation, Rng.Shared.Range(_forceMin, _forceMax));
    }

    protected override void OnFrame()
    {
        bool selected = VRMapping.GetInput(InputType.Select, InputStatus.Down) && _canShoot && !VREyeRaycaster.IsOverInteractable;
        // Select needs _canShoot and a pointer clear of interactables; Space fires without either.
        if (selected || Keyboard.Keys.WasPressed(Key.Space))
        {
            Fire();
        }
    }
}
