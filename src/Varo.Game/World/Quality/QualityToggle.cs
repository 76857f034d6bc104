namespace Quor.Utilities.Quality.Public;

/// <summary>Hides its object when the setting that it follows is off at its first frame.</summary>
public sealed class QualityToggle : Component
{
    public QualityToggleable toggleable;

    public enum QualityToggleable
    {
        Grass,
        Trails,
        Helmet,
    }

    protected override void OnFirstFrame() => Owner.Active = toggleable switch
    {
        QualityToggleable.Grass => QualityManager.Settings.grass,
        QualityToggleable.Trails => QualityManager.Settings.playerTrails,
        QualityToggleable.Helmet => ControlScheme.Helmet,
        _ => false,
    };
}
