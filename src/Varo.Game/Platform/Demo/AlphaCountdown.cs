/*
 * Drives everything from _countdown, which falls by the frame's time: fade in, show the seconds,
 * fade out, then load the next scene. _fading tells whether the fader object is shown and decides
 * which of the two fades may act.
 */
namespace Varo.Platform;

/// <summary>Shows a scene of a showcase build for fifteen seconds, counting them down between two fades.</summary>
public sealed class AlphaCountdown : Component
{
    private const int NEXT_SCENE_INDEX = 1;

    // Readings of the countdown, in seconds.
    private const float START = 15f;
    private const float FADE_OUT_AT = 1f;
    private const float LEAVE_AT = -0.15f;

    private float _countdown = START;
    private WorldText? _countdownTM;
    private Renderer? _fadeToBlack;
    private bool _fading;
    private int _secondsShown = int.MinValue;

    protected override void OnCreate()
    {
        _countdownTM = Scenes.Find("CountdownText")?.Get<WorldText>();
        _fadeToBlack = Scenes.Find("FadeToBlack")?.Get<Renderer>();
    }

    protected override void OnFirstFrame() => Fade(secondsFromNow: 2f, speed: -3f);

    protected override void OnFrame()
    {
        _countdown -= Clock.Delta;
        // Half a second to a second after the start the opening fader is hidden. This also clears
        // _fading, without which the closing fade could not begin.
        if (_fading && _countdown is > 14f and < 14.5f)
        {
            ShowFader(false);
        }

        if (!_fading && _countdown <= FADE_OUT_AT)
        {
            // Passing the time that is left aims the fade at the moment the countdown reaches
            // zero. _fading is then set, so this runs once.
            Fade(_countdown, speed: 10f);
        }

        if (_countdown <= LEAVE_AT)
        {
            Scenes.Load(Scenes.Names[NEXT_SCENE_INDEX]);
        }

        // Rounding up shows 15 for 14.2, and the text is rewritten only when that number changes.
        // The initial int.MinValue makes the first frame write it.
        if (Maths.CeilToInt(_countdown) != _secondsShown)
        {
            _secondsShown = Maths.CeilToInt(_countdown);
            _countdownTM?.Text = _secondsShown.ToString("F0");
        }
    }

    private void Fade(float secondsFromNow, float speed)
    {
        // The material gets the negated scene time of the fade: 14.1 seconds after loading with
        // 0.9 left gives -15.
        _fadeToBlack?.OwnMaterial?.Set("_FadeAmt", -(Clock.SinceSceneLoad + secondsFromNow)).Set("_FadeSpeed", speed);
        ShowFader(true);
    }

    private void ShowFader(bool show)
    {
        _fading = show;
        _fadeToBlack?.Owner.Active = show;
    }
}
