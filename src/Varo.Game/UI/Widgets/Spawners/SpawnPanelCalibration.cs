namespace Varo.UI;

/// <summary>Spawns the calibration popup.</summary>
public sealed class SpawnPanelCalibration : PanelSpawner
{
    public Template? _calibrationPanel;

    public static SpawnPanelCalibration? Instance { get => field.IfAlive(); private set; }

    /// <summary>Null while the previous one is still there.</summary>
    public CalibrationPanel? SpawnCalibration() => Spawned is null ? SpawnFrom(_calibrationPanel)?.Get<CalibrationPanel>() : null;

    protected override void OnCreate() => Instance = this;
}
