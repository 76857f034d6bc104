/*
 * ReportHit sets the wetness to 1, and OnFrame drains it to 0 in about a second, turning the
 * camera on at the first wet frame. The droplets follow the wetness. After a further 2.5 s without
 * a hit, End turns the camera off and runs the callback.
 */
namespace Varo.Interaction;

/// <summary>Wets the player's view when soda hits their face, and lets it dry again.</summary>
public sealed class CanScreenFX : Component
{
    private const float _DRAIN_SPEED = 1f;
    private const float _DEATH_TIME = 2.5f;
    private const float SOAKED = 0.5f;

    public required SceneObject rainCam;
    public required RainLerper sprayFx;
    public required RainLerper fadeFx;
    public CanWaterfall? waterfall;

    /// <summary>Wetness: 1 on a hit, 0 when dry.</summary>
    private float _lerp;
    private float _deathTime;
    private bool _active;
    private Action? _callback;

    public static CanScreenFX? Instance { get; private set; }

    /// <summary>The latest hit's callback runs once the view is clear.</summary>
    public void ReportHit(Action? callback)
    {
        _lerp = 1f;
        // Replaces a callback still waiting, which then never runs.
        _callback = callback;
    }

    public void SetCamOn(bool on)
    {
        if (!ScreenRain.UsingScreenRain)
        {
            rainCam.Active = on;
        }
    }

    protected override void OnFirstFrame()
    {
        Instance = this;
        sprayFx.Setup(simpleMax: 20, dynamicMax: 20, stop: true);
        fadeFx.Setup(simpleMax: 10, dynamicMax: 2, stop: true);
        SetCamOn(false);
    }

    protected override void OnFrame()
    {
        if (_lerp > 0f)
        {
            Drain();
        }

        if (!_active)
        {
            return;
        }

        if (_lerp <= 0f && _deathTime <= 0f)
        {
            End();
            return;
        }

        ShowDroplets();
        _deathTime -= Clock.Delta;
    }

    private void Drain()
    {
        if (!_active)
        {
            _active = true;
            SetCamOn(true);
        }

        _lerp -= _DRAIN_SPEED * Clock.Delta;
        if (_lerp <= 0f)
        {
            // Set before OnFrame tests for the end, so the view cannot end in the frame it dries.
            // Earlier countdown of _deathTime is overwritten here.
            _deathTime = _DEATH_TIME;
        }
    }

    private void ShowDroplets()
    {
        // At a wetness of 0.6 the spray amount is (0.6 - 0.4) / 0.4 = 0.5 and the fade amount is
        // 0.6 / 0.6 = 1. From 0.5 down only the fade droplets go on.
        if (_lerp > SOAKED)
        {
            waterfall.IfAlive()?.Trigger();
            Emit(sprayFx, Maths.InverseLerp(0.4f, 0.8f, _lerp));
        }
        else
        {
            sprayFx.SetAmount(0f);
            sprayFx.Stop();
        }

        if (_lerp > 0f)
        {
            Emit(fadeFx, Maths.InverseLerp(0f, 0.6f, _lerp));
        }
        else
        {
            // Only the rate drops to zero; the emitters still count as playing, so the next hit
            // just raises the rate.
            fadeFx.SetAmount(0f);
        }
    }

    private static void Emit(RainLerper droplets, float amount)
    {
        if (!droplets.IsPlaying)
        {
            droplets.Play();
        }

        droplets.SetAmount(amount);
    }

    private void End()
    {
        _active = false;
        SetCamOn(false);
        (Action? callback, _callback) = (_callback, null);
        // The field is emptied before this call, so a callback that reports a new hit does not
        // lose the one it registers.
        callback?.Invoke();
    }
}
