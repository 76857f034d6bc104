namespace Quor.Utilities.Quality.Public;

public sealed partial class QualityManager
{
    private SupportedResolution? _currentResolution;
    private SupportedResolution[]? _supportedResolutions;

    /// <summary>Read from the screen once; setting it resizes the screen.</summary>
    public SupportedResolution CurrentResolution
    {
        get => _currentResolution ??= GetScreenResolution();
        set => SetScreenResolution(_currentResolution = value);
    }

    /// <summary>A size that is offered at several refresh rates is listed once for each.</summary>
    public IReadOnlyList<SupportedResolution> SupportedResolutions => _supportedResolutions ??= ConstructResolutionArray();

    public bool GetIsFullScreen() => Display.FullScreen;

    public void SetFullScreen(bool enable) => Display.FullScreen = enable;

    public SupportedResolution GetScreenResolution() => new(Display.Width, Display.Height);

    private static void SetScreenResolution(SupportedResolution resolution) => Display.Resize(resolution.width, resolution.height);

    private static SupportedResolution[] ConstructResolutionArray() =>
        [.. Display.Resolutions.Distinct().Select(mode => new SupportedResolution(mode.Width, mode.Height))];
}
