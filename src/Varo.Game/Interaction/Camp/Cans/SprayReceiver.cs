/*
 * A hit shows the film, hands TurnOffRainPlane to CanScreenFX as its callback and picks a target
 * tint, which OnFrame blends toward. Once the view is clear, the callback hides the film and the
 * tint eases back to idle for a second before blending stops.
 */
namespace Varo.Interaction;

/// <summary>Sits on the player's head and turns hits of soda into the wet view and its tint.</summary>
public abstract class SprayReceiver : Component, IParticleListener
{
    private const float TINT_RATE = 10f;
    private const float FADE_OUT_SECONDS = 1f;

    private Colour _currentColor = Colour.Grey;
    private Colour _lastRecievedColor = Colour.Grey;
    private bool _recieving;
    private int _hits;

    protected abstract Colour IdleTint { get; }

    public void OnParticleHit(SceneObject emitter)
    {
        if (!CanScreenFX.Instance.IsAlive())
        {
            return;
        }

        ShowFilm(true);
        CanScreenFX.Instance.ReportHit(TurnOffRainPlane);
        // An emitter without a FizColour keeps the previous target tint.
        if (emitter.Get<FizColour>() is { } fizz)
        {
            _lastRecievedColor = TintFrom(fizz.fizColour);
        }

        _recieving = true;
        _hits++;
    }

    public void TurnOffRainPlane()
    {
        _lastRecievedColor = IdleTint;
        ShowFilm(false);
        int hitsSoFar = _hits;
        Coroutiner.WaitTimeThenAction(Finish, FADE_OUT_SECONDS);

        void Finish()
        {
            // The wait can outlast this component, and a hit during it changes _hits, in which
            // case blending must go on.
            if (this.IsAlive() && _hits == hitsSoFar)
            {
                _recieving = false;
                ApplyTint(IdleTint);
            }
        }
    }

    protected abstract void ApplyTint(Colour tint);

    protected virtual Colour TintFrom(Colour fizz) => fizz;

    protected virtual void ShowFilm(bool shown) { }

    protected override void OnFirstFrame() => TurnOffRainPlane();

    protected override void OnFrame()
    {
        if (_recieving)
        {
            // A frame of 0.02 s covers 0.02 * 10 = 0.2 of the remaining difference.
            _currentColor = Maths.Lerp(_currentColor, _lastRecievedColor, Clock.Delta * TINT_RATE);
            ApplyTint(_currentColor);
        }
    }

    protected override void OnDestroy() => ApplyTint(IdleTint);
}
