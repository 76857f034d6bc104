namespace Varo.Core;

/// <summary>How often a registered action runs.</summary>
public enum UpdateRate
{
    Half,
}

/// <summary>Runs registered actions on every other frame, half of them on even frames and half on odd ones.</summary>
public sealed class TimeManager : Component
{
    private static readonly List<Action> _updateHalf = [];
    private static TimeManager? _instance;

    public static void AddUpdate(Action action, UpdateRate rate = UpdateRate.Half)
    {
        EnsureInstance();
        _updateHalf.Add(action);
    }

    public static void RemoveUpdate(Action action, UpdateRate rate = UpdateRate.Half)
    {
        EnsureInstance();
        _updateHalf.Remove(action);
    }

    protected override void OnCreate() => Owner.KeepAcrossScenes();

    // By index, since actions may add and remove entries.
    protected override void OnFrame()
    {
        for (int i = Clock.Frame % 2; i < _updateHalf.Count; i += 2)
        {
            _updateHalf[i]();
        }
    }

    private static void EnsureInstance() => _instance = _instance.IfAlive() ?? new SceneObject("TimeManager").Add<TimeManager>();
}
