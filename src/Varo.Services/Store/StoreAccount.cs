namespace Varo.Services.Store;

/// <summary>Stands in for the store's client: the signed-in user, and achievements that count once they are uploaded.</summary>
public static class StoreAccount
{
    public const int OK = 0;
    public const int UNKNOWN_ACHIEVEMENT = 1;
    public const int UNREACHABLE = 2;

    private static readonly HashSet<string> _unsent = [];
    private static readonly HashSet<string> _uploaded = [];

    public static string UserName { get; set; } = "Store Flyer";

    public static string AvatarLink { get; set; } = "";

    public static bool IsReachable { get; set; } = true;

    public static IReadOnlySet<string> Uploaded => _uploaded;

    public static int SetAchievement(string name)
    {
        if (name.Length == 0)
        {
            return UNKNOWN_ACHIEVEMENT;
        }

        _unsent.Add(name);
        return OK;
    }

    /// <summary>Calls back with a status in the next frame's pump.</summary>
    public static void Upload(Action<int> callback)
    {
        Action? finish = null;
        finish = () =>
        {
            FrameLoop.Remove(FrameStage.Pump, finish!);
            if (IsReachable)
            {
                _uploaded.UnionWith(_unsent);
                _unsent.Clear();
            }

            callback(IsReachable ? OK : UNREACHABLE);
        };
        FrameLoop.Add(FrameStage.Pump, finish);
    }
}
