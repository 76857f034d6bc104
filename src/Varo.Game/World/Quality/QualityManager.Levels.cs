namespace Quor.Utilities.Quality.Public;

public sealed partial class QualityManager
{
    /// <summary>True while an override is being set up.</summary>
    public bool OverrideSettings { get; set; }

    /// <summary>True while an override is in force.</summary>
    public bool OverrideState { get; set; }

    /// <summary>True while an override is in force and no longer being set up.</summary>
    public bool CacheSetting() => OverrideState && !OverrideSettings;

    public QualityLevel GetQualityLevel() => CurrentQualityPackage.qualityLevel;

    /// <summary>Switches to a level and remembers it as the player's choice, which outlasts an override too.</summary>
    public void SetQualityLevel(QualityLevel qLevel, bool attemptCustomRevert = false)
    {
        if (qLevel == GetQualityLevel())
        {
            return;
        }

        Use(qLevel switch
        {
            QualityLevel.Override => CreateQualityPackage(QualityLevel.Override, CurrentQualityPackage),
            QualityLevel.Preset => DefaultQualityPackage,
            QualityLevel.Custom => GetCustomQualityPackage(attemptCustomRevert),
            _ => _qualityPackages[(int)qLevel],
        });
        if (qLevel != QualityLevel.Override)
        {
            UserAssistant.Prefs.SetInt(SELECTED_LEVEL_KEY, (int)qLevel);
            QualityOverrides.ReturnPackage = CurrentQualityPackage;
        }
    }

    public void ResetToDefault()
    {
        Log.Info($"Reset To Default Quality Level: {DefaultQualityPackage.name}");
        SetQualityLevel(DefaultQualityPackage.qualityLevel);
    }

    /// <summary>Begins an override on a copy of the package in force.</summary>
    public void QualityOverride()
    {
        OverrideSettings = true;
        OverrideState = true;
        SetQualityLevel(QualityLevel.Override);
    }

    public void RevertToCustom() => SetQualityLevel(QualityLevel.Custom);

    /// <summary>Moves to the Custom level before a player's change; the answer says whether the change is one to save.</summary>
    public bool CheckQualityLevelSwitch()
    {
        if (updatingSettings || OverrideSettings)
        {
            return false;
        }

        if (!OverrideState)
        {
            SetQualityLevel(QualityLevel.Custom);
            return true;
        }

        if (QualityOverrides.CachedQualityLevel != QualityLevel.Custom)
        {
            // Made from what the player chose, so that neither old changes nor the override's own come with it.
            _customQualityPackage = Copy(QualityLevel.Custom, QualityOverrides.ReturnPackage ?? DefaultQualityPackage);
            QualityOverrides.ResetToCustom();
        }

        if (GetQualityLevel() != QualityLevel.Override)
        {
            // A preset was picked during the override, and presets are never written to.
            _currentQualityPackage = _customQualityPackage;
        }

        return true;
    }

    /// <summary>Puts a package in force without recording it as the player's choice.</summary>
    internal void Use(QualityLevelPackage package)
    {
        _currentQualityPackage = package;
        UpdateEngineSettings();
        UpdateCustomSettings();
    }
}
