namespace Quor.Utilities;

/// <summary>Loads the build's version record once and keeps it.</summary>
public static class VersionAssistant
{
    public const string RECORD_NAME = "Version/VersionInfo";

    private static VersionInfo? _version;

    public static VersionInfo Version
    {
        get
        {
            if (_version is null)
            {
                // Whatever asks during the load sees the empty record instead of loading again.
                _version = new VersionInfo();
                _version = Load() ?? _version;
            }

            return _version;
        }
        set => _version = value;
    }

    private static VersionInfo? Load()
    {
        if (Library.Find<string>(RECORD_NAME) is { } text)
        {
            return FileIO.Deserialize<VersionInfo>(text, false);
        }

        Log.Error("VersionInfo is null, creating blank version file");
        return null;
    }
}
