namespace Varo.Tests.Race;

/// <summary>The local player's pause, as the race announces it to everything that answers to it.</summary>
internal static class Pauses
{
    /// <summary>Reads something before, during and after a pause, and holds that it showed only during it.</summary>
    public static void ShowOnlyDuring(Func<bool> shown)
    {
        List<bool> seen = [shown()];

        GameEventMediator.Pause(true);
        seen.Add(shown());
        GameEventMediator.Pause(false);
        seen.Add(shown());

        Assert.Equal([false, true, false], seen);
    }
}
