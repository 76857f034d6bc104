namespace Quor.Utilities;

/// <summary>Loads the build's version record once and keeps it.</summary>
public static class VersionAssistant
{
    public const string RECORD_NAME = "Version/VersionInfo";

    /// <summary>The record names a build in a few short fields.</summary>
    public const long MAX_RECORD_BYTES = 64L << 10;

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
        try
        {
            if (Library.Find<string>(RECORD_NAME) is { } text)
            {
                return FileIO.Deserialize<VersionInfo>(text, false);
            }
        }
        catch (Exception failure) when (FileIO.IsFileFailure(failure))
        {
            Log.Error($"VersionInfo cannot be read: {failure.Message}");
        }

        Log.Error("VersionInfo is null, creating blank version file");
        return null;
    }
}
