namespace Quor.Utilities.Platform.Public;

/// <summary>Turns the base name of a scene into the name of the scene that this platform and quality level load.</summary>
public static class PlatformSceneManager
{
    /// <param name="sceneToLoad">The base name.</param>
    /// <param name="version">The variant, which only mobile headsets have; below 0 for none.</param>
    /// <param name="suffix">The platform's tag.</param>
    public static string GetSceneName(string sceneToLoad, int version, string suffix) =>
        CheckOverride(version >= 0 && VRMapping.IsMobile() ? $"{sceneToLoad}{suffix}_{version}" : sceneToLoad + suffix);

    public static string CheckOverride(string sceneToLoad) => QualityManager.CheckSceneOverrides(sceneToLoad);
}
