namespace PS4Bridge;

/// <summary>Draws a few empty frames over the console's reprojection layer, to wipe what was left on it.</summary>
public sealed class Ps4ReprojectionRemover : Component
{
    public const string _RESOURCE_NAME = "PostReprojectionClearPS4";

    private const int _TICK_MAX = 8;

    public Vector3 _spawnPosition;
    public VRPostReprojection? _postReprojection;

    private int _tickCount;

    /// <summary>Made on first use; null while its template is missing.</summary>
    public static Ps4ReprojectionRemover? Instance =>
        field ??= PersistentArea.Spawn<Ps4ReprojectionRemover>(_RESOURCE_NAME, area => area._spawnPosition);

    /// <summary>Does nothing while the loading room is shown, which draws to that layer itself.</summary>
    public static void Show()
    {
        if (!LoadingArea.IsActive())
        {
            SetActive(true);
        }
    }

    public static void Hide() => SetActive(false);

    public static void SetActive(bool active)
    {
        Instance?._tickCount = 0;
        Instance?.Owner.Active = active;
    }

    protected override void OnFrame()
    {
        if (LoadingArea.IsActive() || ++_tickCount >= _TICK_MAX)
        {
            Owner.Active = false;
        }
    }
}
