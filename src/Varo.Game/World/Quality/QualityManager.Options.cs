namespace Quor.Utilities.Quality.Public;

public sealed partial class QualityManager
{
    private bool updatingSettings;

    public void UpdateEngineSettings()
    {
        QualityLevelPackage package = CurrentQualityPackage;
        updatingSettings = true;
        SetTextureResolution(package.textureResolution);
        SetAnisotropicFiltering(package.anisotropicFiltering);
        SetAntiAliasingLevel(package.antiAliasing);
        SetShadowQuality(package.shadowPreset.qualityLevel, checkLobby: true);
        SetBlendWeights(package.blendWeights);
        SetVsyncCount(package.vsync);
        updatingSettings = false;
    }

    public void UpdateCustomSettings()
    {
        QualityLevelPackage package = CurrentQualityPackage;
        updatingSettings = true;
        SetTextureResScale(package.eyeBufferRes);
        SetRefreshRate(package.refreshRate);
        SetFoveatedRendering(package.foveatedRendering);
        updatingSettings = false;
    }

    public void SetTextureResolution(TextureResolution newResolution)
    {
        if (updatingSettings && lowMemDevice && GetQualityLevel() != QualityLevel.Ultra && newResolution == TextureResolution.Full)
        {
            newResolution = UtilityConstants.DEFAULT_LOW_MEM_RES;
        }

        Change(package => package.textureResolution = newResolution);
        GraphicsSettings.TextureMipLimit = (int)newResolution;
    }

    public void SetAnisotropicFiltering(AnisotropicMode filteringMode)
    {
        Change(package => package.anisotropicFiltering = filteringMode);
        GraphicsSettings.Anisotropy = filteringMode;
    }

    public void SetAntiAliasingLevel(AntiAliasingLevel aal)
    {
        Change(package => package.antiAliasing = aal);
        GraphicsSettings.Multisamples = (int)aal;
    }

    /// <param name="shadowQuality">The preset to use.</param>
    /// <param name="checkLobby">Lets a scene that forces its own shadows keep them.</param>
    public void SetShadowQuality(ShadowQualityLevel shadowQuality, bool checkLobby)
    {
        Change(package => package.shadowPreset = _shadowPresetPackages[(int)shadowQuality]);
        OverrideShadowQuality(shadowQuality);
        if (checkLobby)
        {
            ShadowSceneOverride.instance?.Set();
        }
    }

    /// <summary>Changes what is drawn, and no package, level or file.</summary>
    public void OverrideShadowQuality(ShadowQualityLevel shadowQuality) => _shadowPresetPackages[(int)shadowQuality].Apply();

    public void SetBlendWeights(SkinWeights blendWeights)
    {
        Store(package => package.blendWeights = blendWeights);
        GraphicsSettings.SkinWeights = blendWeights;
    }

    public void SetVsyncCount(Vsync count)
    {
        Change(package => package.vsync = count);
        GraphicsSettings.VSyncCount = (int)count;
    }

    public void SetTextureResScale(float newScale)
    {
        Change(package => package.eyeBufferRes = newScale);
        Log.Warning($"SetTextureResScale() : {newScale}");
        Headset.EyeTextureScale = newScale;
    }

    /// <summary>A rate that the headset does not offer is stored and changes nothing.</summary>
    public void SetRefreshRate(float refreshRate)
    {
        Change(package => package.refreshRate = refreshRate);
        Log.Info($"SetRefreshRate() : {refreshRate}");
        foreach (float offered in OculusRuntime.AvailableFrequencies)
        {
            Log.Info($"Available Refresh Rate: {offered}");
            if (Maths.Approximately(offered, refreshRate))
            {
                OculusRuntime.DisplayFrequency = offered;
            }
        }
    }

    public void SetFoveatedRendering(FoveatedRendering foveation)
    {
        Change(package => package.foveatedRendering = foveation);
        Log.Info($"SetFoveatedRendering() : {foveation}");
        OculusRuntime.Foveation = (int)foveation;
    }

    public void SetGrass(bool isEnabled) => Change(package => package.grass = isEnabled);

    public void SetGrassShadows(bool isEnabled) => Change(package => package.grassShadows = isEnabled);

    public void SetGrassDensity(float density) =>
        Change(package => (package.grassDensity, package.grass) = (density, !Maths.Approximately(density, 0f)));

    public void SetGrassDistance(float distance) => Change(package => package.grassDistance = distance);

    public void SetPlayerIndicators(bool isEnabled) => Change(package => package.playerIndicators = isEnabled);

    public void SetPlayerTrails(bool isEnabled) => Change(package => package.playerTrails = isEnabled);

    public void SetGoggleEffects(bool isEnabled) => Change(package => package.goggleEffects = isEnabled);

    public void SetViewDistance(ViewDistanceLevel viewDistance) => Change(package => package.viewDistance = viewDistance);

    private void Change(Action<QualityLevelPackage> change)
    {
        bool isPlayersChange = CheckQualityLevelSwitch();
        Store(change);
        if (isPlayersChange)
        {
            SaveQualityPackage(CurrentQualityPackage);
        }
    }

    private void Store(Action<QualityLevelPackage> change)
    {
        change(CurrentQualityPackage);

        // Applying a whole preset during an override must not overwrite the player's own package.
        if (CacheSetting() && !updatingSettings && _customQualityPackage is not null)
        {
            change(_customQualityPackage);
        }
    }
}
