namespace PS4Bridge;

/// <summary>A black set that can be put over the console's view.</summary>
public sealed class Ps4Blackout : Component
{
    public const string _RESOURCE_NAME = "BlackoutAreaPS4";

    public Vector3 _spawnPosition;

    /// <summary>Made on first use; null while its template is missing.</summary>
    public static Ps4Blackout? Instance => field ??= PersistentArea.Spawn<Ps4Blackout>(_RESOURCE_NAME, area => area._spawnPosition);

    public static void Show() => SetActive(true);

    public static void Hide() => SetActive(false);

    public static void SetActive(bool active) => Instance?.Owner.Active = active;
}
