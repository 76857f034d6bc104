namespace Quor.Utilities.Quality.Public;

/// <summary>Drops a saved Custom package that was made for another version of the presets.</summary>
public static class QualityValidation
{
    /// <summary>The saved Custom package as it was when first needed.</summary>
    public static QualityLevelPackage? Cache => field ??= QualityManager.Instance.LoadQualityPackage(QualityLevel.Custom);

    public static void Validate(Action<Result>? callback)
    {
        ValidateQualitySettings();
        callback?.Invoke(Result.Success());
    }

    public static void ValidateQualitySettings()
    {
        QualityManager manager = QualityManager.Instance;
        if (manager.GetQualityLevel() == QualityLevel.Custom
            && Cache is { } saved
            && saved.versionNumber != manager.DefaultQualityPackage.versionNumber)
        {
            manager.ResetToDefault();
        }
    }
}
