namespace Varo.Engine;

/// <summary>Holds what is to be destroyed until the end of its last frame.</summary>
internal static class Destruction
{
    private static readonly List<(SceneItem Item, double Due)> Pending = [];

    public static void Schedule(SceneItem item, float afterSeconds) => Pending.Add((item, Clock.PreciseTime + afterSeconds));

    public static void Run()
    {
        // A destruction callback may schedule more, which this same pass then reaches.
        for (int i = 0; i < Pending.Count; i++)
        {
            if (Pending[i].Due <= Clock.PreciseTime)
            {
                Pending[i].Item.DestroyNow();
            }
        }

        Pending.RemoveAll(static entry => entry.Item.IsDestroyed);
    }
}
