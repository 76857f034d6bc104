namespace Varo.Interaction;

/// <summary>Lists a scene's guns and the names of their messages. The guns settle everything among themselves.</summary>
public sealed class GunEventMediator : Component
{
    public const string GUN_REQUEST = "OnGunRequest";
    public const string GUN_CLAIM = "OnGunClaim";
    public const string GUN_FIRE = "OnGunFire";

    public List<NetworkGun> guns = [];
}
