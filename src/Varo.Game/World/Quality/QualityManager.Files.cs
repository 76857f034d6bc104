namespace Quor.Utilities.Quality.Public;

public sealed partial class QualityManager
{
    /// <summary>A package is a few dozen settings, well under a kilobyte; what is larger was not written by the game.</summary>
    private const long MAX_PACKAGE_BYTES = 1L << 20;

    /// <summary>What the player chose, without what an override has changed for the time being.</summary>
    public QualityLevelPackage ChosenPackage =>
        !OverrideState ? CurrentQualityPackage
        : (QualityOverrides.CachedQualityLevel == QualityLevel.Custom ? _customQualityPackage : null)
            ?? QualityOverrides.ReturnPackage ?? CurrentQualityPackage;

    public static string PackageName(QualityLevel level) => UtilityConstants.QUALITY_PACKAGE_PREFIX + level;

    /// <param name="attemptRevert">True for the player's earlier package; false for a fresh one that replaces it.</param>
    public QualityLevelPackage GetCustomQualityPackage(bool attemptRevert)
    {
        if (attemptRevert && (_customQualityPackage ?? CurrentIfCustom() ?? LoadQualityPackage(QualityLevel.Custom)) is { } earlier)
        {
            return _customQualityPackage = earlier;
        }

        QualityLevelPackage source = OverrideState
            ? LoadQualityPackage(QualityLevel.Custom) ?? _customQualityPackage ?? DefaultQualityPackage
            : CurrentQualityPackage;
        _customQualityPackage = Copy(QualityLevel.Custom, source);
        SaveQualityPackage(_customQualityPackage);
        return _customQualityPackage;
    }

    /// <summary>A saved copy of a package under another level.</summary>
    public QualityLevelPackage CreateQualityPackage(QualityLevel packageLevel, QualityLevelPackage packageData)
    {
        QualityLevelPackage package = Copy(packageLevel, packageData);
        SaveQualityPackage(package);
        return package;
    }

    /// <summary>During an override it is the Custom package that is written, since that is what the player keeps.</summary>
    public void SaveQualityPackage(QualityLevelPackage package)
    {
        QualityLevelPackage written = CacheSetting() ? _customQualityPackage ?? package : package;
        try
        {
            FileIO.WriteToDisk(FileIO.SerializeToString(written, secure: false), PackageName(written.qualityLevel));
        }
        catch (Exception failure) when (FileIO.IsFileFailure(failure))
        {
            Log.Warning($"QualityManager - {written.name} holds for this run only: {failure.Message}");
        }
    }

    /// <summary>Null when the file is missing or holds no usable package.</summary>
    public QualityLevelPackage? LoadQualityPackage(QualityLevel packageLevel)
    {
        string file = PackageName(packageLevel);
        try
        {
            string? text = FileIO.FileExists(file) ? UserAssistant.Interface.Load<string>(file, MAX_PACKAGE_BYTES) : null;
            if (text is not null && FileIO.Deserialize<QualityLevelPackage>(text, isSecure: false) is { IsUsable: true } package)
            {
                package.name = file;
                return package;
            }
        }
        catch (Exception failure) when (FileIO.IsFileFailure(failure))
        {
            Log.Warning($"QualityManager - {file} cannot be read: {failure.Message}");
        }

        return null;
    }

    private static QualityLevelPackage Copy(QualityLevel level, QualityLevelPackage source)
    {
        QualityLevelPackage copy = source.Clone();
        copy.name = PackageName(level);
        copy.qualityLevel = level;
        return copy;
    }

    private QualityLevelPackage? CurrentIfCustom() => GetQualityLevel() == QualityLevel.Custom ? CurrentQualityPackage : null;
}
