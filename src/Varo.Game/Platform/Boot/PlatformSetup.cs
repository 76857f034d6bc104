using System.Globalization;

namespace Varo.Platform;

/// <summary>The boot gate: waits until every platform's services are up, then loads the title scene.</summary>
public sealed class PlatformSetup : Component
{
    public const string TITLE_SCENE = "Title";

    /// <summary>The start-up objects; those that are active must each report once.</summary>
    public List<SceneObject> platformsObjs = [];

    private int _callbacksExpected;
    private int _callbacksReceived;

    /// <summary>Makes numbers and dates read and print the same way on every machine.</summary>
    public static void FixCulture()
    {
        var culture = new CultureInfo("en-US");
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentUICulture = culture;
    }

    /// <summary>A start-up object reports that its platform is ready.</summary>
    public void Receive() => _callbacksReceived++;

    public void Progress()
    {
        Log.Info("PlatformSetup.Progress()");
        Scenes.Load(TITLE_SCENE);
    }

    protected override void OnFirstFrame()
    {
        FixCulture();
        _callbacksExpected = platformsObjs.Count(startUp => startUp.Active);
    }

    protected override void OnFrame()
    {
        if (_callbacksReceived >= _callbacksExpected)
        {
            Progress();
        }
    }
}
