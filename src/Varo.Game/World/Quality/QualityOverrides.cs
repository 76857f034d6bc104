namespace Varo.World;

/// <summary>Bends the quality to a game state for as long as it lasts, without losing the player's choice.</summary>
public static class QualityOverrides
{
    private const string LOBBY_TAG = "Lobby";

    /// <summary>The level to return to when the override ends.</summary>
    public static QualityLevel CachedQualityLevel { get; private set; }

    /// <summary>The package to return to. Its level alone would not tell a device profile from a preset.</summary>
    internal static QualityLevelPackage? ReturnPackage
    {
        get;
        set
        {
            field = value;
            CachedQualityLevel = value?.qualityLevel ?? default;
        }
    }

    private static QualityManager Manager => QualityManager.Instance;

    public static void Initiate(string overrideTag)
    {
        if (!Manager.OverrideState)
        {
            ReturnPackage = Manager.CurrentQualityPackage;
        }

        Manager.QualityOverride();
        Check(overrideTag);
    }

    /// <summary>The lobby, where text is read, gets eight samples; any other state ends the override at once.</summary>
    public static void Check(string overrideTag)
    {
        if (overrideTag == LOBBY_TAG)
        {
            UpdateAntiAliasing(AntiAliasingLevel.MS8x);
        }
        else
        {
            Reset();
        }

        Manager.OverrideSettings = false;
    }

    public static void Reset()
    {
        if (!Manager.OverrideState)
        {
            return;
        }

        if (CachedQualityLevel == QualityLevel.Custom)
        {
            Manager.RevertToCustom();
        }
        else
        {
            Manager.Use(ReturnPackage ?? Manager.DefaultQualityPackage);
        }

        Manager.OverrideSettings = false;
        Manager.OverrideState = false;
    }

    /// <summary>Makes Custom the level to return to, because the player changed an option during the override.</summary>
    public static void ResetToCustom()
    {
        CachedQualityLevel = QualityLevel.Custom;
        UserAssistant.Prefs.SetInt(QualityManager.SELECTED_LEVEL_KEY, (int)QualityLevel.Custom);
    }

    public static void UpdateAntiAliasing(AntiAliasingLevel level) => Manager.SetAntiAliasingLevel(level);

    public static void UpdateRenderScale(float scale) => Manager.SetTextureResScale(scale);

    public static void UpdateViewDistance(ViewDistanceLevel level) => Manager.SetViewDistance(level);
}
