namespace Varo.Flight;

// A tick that rises with the charge, for sound code to start and stop. The flight itself does not use it.
public sealed partial class AircraftControl
{
    private const float SLOWEST_TICK_SECONDS = 0.185f;

    private AudioSourceHelper? _boostSrc;
    private Routine? _boostGain;
    private bool _pitchGain;
    private float _delay = SLOWEST_TICK_SECONDS;
    private float _volume;

    public void StartBoostGain(AudioSourceHelper src)
    {
        _boostSrc = src;
        src.isLocked = true;
        _pitchGain = true;
        _boostGain = Run(TickBoostGain(src.source));
    }

    /// <summary>Quickens the tick with the proximity, and ends it when there is nothing more to gain.</summary>
    public void StopBoostGain(float proximity)
    {
        _delay = Maths.Clamp(SLOWEST_TICK_SECONDS - proximity, 0f, SLOWEST_TICK_SECONDS);
        _volume += Maths.Clamp(proximity * 0.5f, 0f, 0.5f);
        if (proximity >= 0.05f && !_crashed && _boostAmount < 1f && !GameEventMediator.Finished)
        {
            return;
        }

        _boostGain?.Stop();
        if (_boostSrc is { } helper)
        {
            helper.source.Stop();
            (helper.source.Pitch, helper.source.Volume, helper.isLocked) = (1f, 1f, false);
            (_boostSrc, _pitchGain) = (null, false);
        }
    }

    private IEnumerator<Wait> TickBoostGain(SoundSource source)
    {
        (_delay, _volume) = (0.1f, 0f);
        while (_pitchGain)
        {
            _volume += 0.075f;
            (source.Pitch, source.Volume) = (_proximityBoost + 1.1f, _volume);
            source.Play();
            if (_pauseMenuActive || GameEventMediator.Finished || _boostActive)
            {
                StopBoostGain(0f);
            }

            yield return Wait.Seconds(_delay);
        }
    }
}
