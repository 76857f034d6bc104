/*
 * Registers the quality packages, then the templates of the quality manager, the weather manager,
 * rain and snow, each as a factory under the name by which its user asks for it.
 */
namespace Varo.Content.Look;

/// <summary>Names the quality records and the weather's templates.</summary>
public static class LookContent
{
    public static void Register()
    {
        QualityPresets.Register();
        Library.RegisterTemplate(QualityManager.TEMPLATE_NAME, () => new SceneObject("Quality").With(new QualityManager()));
        Library.RegisterTemplate(WeatherManager.TEMPLATE_NAME, () => new SceneObject("Weather").With(new WeatherManager()));
        Library.RegisterTemplate(WeatherManager.RAIN_TEMPLATE_NAME, Precipitation.RainHandler);
        Library.RegisterTemplate(WeatherManager.SNOW_TEMPLATE_NAME, Precipitation.SnowHandler);
    }
}
