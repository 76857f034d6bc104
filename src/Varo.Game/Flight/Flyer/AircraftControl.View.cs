/*
 * Controls what the player sees around the flight: the vignette, the fading HUD and the start and
 * cleared views. RestrictView and FadeHud run at the end of each flying frame, so a pause holds
 * the fade where it is. ShowStartView rearms that fade for the next flight.
 */
namespace Varo.Flight;

public sealed partial class AircraftControl
{
    private const float HUD_SHOWN_SECONDS = 0.8f;
    private const float _hudFadeStart = 0.6f;
    private const float _hudAlpha = 0.32f;

    private float _hudFadeCount = HUD_SHOWN_SECONDS;

    public void SetReticleFade(float fade) => _launchReticle?.SetFade(fade);

    /// <summary>Closes the vignette as the player looks away from the direction of travel, against motion sickness.</summary>
    private void RestrictView()
    {
        const float WIDEST_GLANCE = 60f;
        const float NARROWEST = 0.42f;

        float comfort = ControlScheme.Comfort;
        float glance = MathF.Min(_parts.View.Glance, WIDEST_GLANCE);
        // At comfort 1 a glance of 20 degrees gives 1 - 0.4 = 0.6 and a scale of 0.27; at comfort
        // 0 glances have no effect and the scale stays 0.9.
        float opening = Maths.Clamp(1f - glance * 0.02f * comfort, NARROWEST, 1f);
        _parts.View.ViewRestrictor.LocalScale = new Vector3(1.12f, 1f, 1f) * (opening * 0.45f * (2f - comfort));
    }

    private void FadeHud()
    {
        _hudFadeCount -= Clock.Delta;
        // Full strength lasts 0.2 s, then 0.6 s of fading follows: a count of 0.3 gives half.
        if (_hudFadeCount < _hudFadeStart)
        {
            SetHudFade(_hudFadeCount / _hudFadeStart);
        }
    }

    private void SetHudFade(float fade)
    {
        _parts.Hud.SetAlpha(fade * _hudAlpha);
        SetReticleFade(fade);
    }

    private void ShowStartView()
    {
        _parts.Hud.ReturnToStart();
        _parts.PauseMenu.Active = false;
        _parts.View.Blackout.Active = false;
        _hudFadeCount = HUD_SHOWN_SECONDS;
        SetHudFade(1f);
        _showBoostHelp = !ControlScheme.BoostHelpSeen
            && _parts.Hud.Gauge.HasHelper()
            && (!VRMapping.IsPSVR(true) || ControlScheme.UsingTouchInput);
    }

    private void ClearView()
    {
        _parts.Hud.Clear();
        _parts.PauseMenu.Active = false;
        _pauseMenuActive = false;
    }
}
