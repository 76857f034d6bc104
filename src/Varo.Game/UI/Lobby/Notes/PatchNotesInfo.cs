namespace Varo.UI;

/// <summary>What is new in one version of the game on one platform.</summary>
public sealed class PatchNotesInfo
{
    public PlatformTarget platform;

    /// <summary>Numbers with dots between them; empty in a blank record.</summary>
    public string compactVersion = "";
    public string title = "";
    public string blurb = "";
    public string[] points = [];
}
