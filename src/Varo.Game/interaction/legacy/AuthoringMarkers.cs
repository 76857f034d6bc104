namespace Varo.Interaction;

/// <summary>Names two rigs between which an authoring tool copies colliders. It does nothing in the game.</summary>
public sealed class BodyColliderUtility : Component
{
    public SceneObject? rigSource;
    public SceneObject? rigDest;
}

/// <summary>Marks an object whose pose an authoring tool stores as a hand offset. It does nothing in the game.</summary>
public sealed class GenerateHandOffset : Component;

/// <summary>Marks a hand that carries items. It does nothing in the game.</summary>
public sealed class HandItemController : Component;

/// <summary>Marks where an authoring tool stacks cans. It does nothing in the game.</summary>
public sealed class CanTowerMaker : Component
{
    public void Generate() { }
}

/// <summary>Lists a scene's guns and the names of their messages. The guns settle everything among themselves.</summary>
public sealed class GunEventMediator : Component
{
    public const string GUN_REQUEST = "OnGunRequest";
    public const string GUN_CLAIM = "OnGunClaim";
    public const string GUN_FIRE = "OnGunFire";

    public List<NetworkGun> guns = [];
}
