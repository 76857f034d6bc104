namespace Options.Graphics;

/// <summary>Returns the graphics to the device's defaults.</summary>
public sealed class ResetGraphicsOption : Component
{
    public required OptionsContainer _container;

    public void ResetOptions()
    {
        QualityManager.Instance.ResetToDefault();
        _container.RefreshOptions();
    }
}
