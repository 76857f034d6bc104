/*
 * Times the lightning strikes and shows each as a quarter-second flash on the skybox and the sun's
 * light. UpdateLightning counts down, starts a strike when the time is up and shapes the flash
 * until EndStrike puts the saved light back. It has to run after PlaceSun, which sets the light's
 * intensity anew each frame, and before ColourFogAndSkybox, which passes the light on to the
 * skybox.
 */
namespace Varo.World;

public sealed partial class SkyManager
{
    private const string LIGHTNING_INTENSITY = "_LightningIntensity";
    private const float FLASH_RISE_SECONDS = 0.125f;
    private const float FLASH_SUN_INTENSITY = 3.2f;
    private const float RISING_BOLT_BRIGHTNESS = 1.6f;
    private const float FADING_BOLT_BRIGHTNESS = 1.2f;
    private const float MIN_SECONDS_BETWEEN_STRIKES = 1f;
    private const float MAX_SECONDS_BETWEEN_STRIKES = 20f;

    /// <summary>Averaging this many bearings makes most bolts strike ahead of the player.</summary>
    private const int BEARING_DRAWS = 5;

    private static readonly Colour FlashColour = new(1.025f, 1f, 1.1f);

    /// <summary>Each picks the bolt in one channel of the sky's mask.</summary>
    private static readonly Vector4[] _strikeMask = [Vector4.UnitX, Vector4.UnitY, Vector4.UnitZ, Vector4.UnitW];

    private float _timeToNextStrike = 10f;
    private bool _strikeInProgress;
    private float _strikeStartTime;
    private int _strikeLastID;
    /// <summary>
    /// PlaceSun turns the sky sphere but not the light itself, so without this copy the light would
    /// stay turned after a strike.
    /// </summary>
    private Quaternion _sunLightRotation;
    private Colour _sunLightColor;
    private float _sunLightIntensity;

    private void UpdateLightning()
    {
        // The intensity sets the pace of the countdown: at 0 no strike comes, and at 0.5 a wait of
        // 10 lasts 20 seconds.
        _timeToNextStrike -= Clock.Delta * lightningIntensity;
        if (_timeToNextStrike < 0f)
        {
            StartStrike();
        }

        if (!_strikeInProgress)
        {
            return;
        }

        // Runs from 0 to 1 while the flash rises and from 1 to 2 while it fades; after 0.1875
        // seconds the phase is 1.5 and the flash 0.5.
        float phase = (Clock.Time - _strikeStartTime) / FLASH_RISE_SECONDS;
        if (phase > 2f)
        {
            EndStrike();
            return;
        }

        float flash = phase <= 1f ? phase : 2f - phase;
        skyboxMat.Set(LIGHTNING_INTENSITY, flash * (phase <= 1f ? RISING_BOLT_BRIGHTNESS : FADING_BOLT_BRIGHTNESS));
        skySunLight.Intensity = flash * FLASH_SUN_INTENSITY;
    }

    private void StartStrike()
    {
        // A strike that cuts into another must not save the flash as the sun's place.
        if (!_strikeInProgress)
        {
            (_sunLightRotation, _sunLightColor, _sunLightIntensity) = (skySunLight.Owner.LocalRotation, skySunLight.Colour, skySunLight.Intensity);
        }

        _strikeInProgress = true;
        _strikeStartTime = Clock.Time;
        float bearing = Enumerable.Range(0, BEARING_DRAWS).Average(_ => Rng.Shared.Range(-180f, 180f));
        int bolt = Rng.Shared.Range(0, _strikeMask.Length);
        // The same bolt is not shown twice running: drawing 3 after 3 gives 0.
        _strikeLastID = bolt == _strikeLastID ? (bolt + 1) % _strikeMask.Length : bolt;
        skyboxMat.Set("_LightningRotation", bearing).Set("_LightningMask", _strikeMask[_strikeLastID]);

        AudioManager.Instance.Play("THUNDER-CLAP", callback: () => AudioManager.Instance.Play("THUNDER-RUMBLE"));
        // The light faces opposite to the bolt's bearing, so that it shines from the bolt's side:
        // a bearing of 30 gives a yaw of 210.
        skySunLight.Owner.Angles = new Vector3(0f, bearing + 180f, 0f);
        skySunLight.Colour = FlashColour;
        // Added rather than assigned, so the overshoot below zero counts toward the next wait.
        _timeToNextStrike += Rng.Shared.Range(MIN_SECONDS_BETWEEN_STRIKES, MAX_SECONDS_BETWEEN_STRIKES);
    }

    private void EndStrike()
    {
        _strikeInProgress = false;
        skyboxMat.Set(LIGHTNING_INTENSITY, 0f);
        (skySunLight.Owner.LocalRotation, skySunLight.Colour, skySunLight.Intensity) = (_sunLightRotation, _sunLightColor, _sunLightIntensity);
    }
}
