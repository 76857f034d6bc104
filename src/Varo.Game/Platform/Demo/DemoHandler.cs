namespace Varo.Platform;

/// <summary>Ends a demo build by way of its closing scene.</summary>
public static class DemoHandler
{
    public const string END_SCENE = "DemoEnd";

    /// <param name="force">Quit at once, without the closing scene.</param>
    public static void Quit(bool force = false)
    {
        if (force)
        {
            App.Quit();
        }
        else
        {
            Scenes.Load(END_SCENE);
        }
    }
}
