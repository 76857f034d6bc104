/*
 * Fills a weighted selector with clips for the location and conditions found on the first frame,
 * then gives its SelectAnim to the AnimationMixer, which calls it for each further clip. Clips
 * added to the selector later therefore join the draw without further wiring. On the platform a
 * second selector picks the opening clip, and events fade the idling out when bots start and
 * resume it on a game reset.
 */
namespace Varo.Interaction;

/// <summary>Keeps a standing avatar busy with idle clips that suit where it is, the hour and the map.</summary>
public sealed class RichIdle : Component
{
    private const int SNOWY_MAP = 1;
    private const float DUSK_HOUR = 19f;
    private const float DAWN_HOUR = 6f;
    private const float COLD_FIRE_WEIGHT = 2f;
    private const float MIN_STRETCHING_WEIGHT = 0.001f;
    private const float CHICKEN_WEIGHT = 0.2f;
    private const int MIN_CHICKEN_SECONDS = 6;
    private const int MAX_CHICKEN_SECONDS = 9;

    public required AnimationMixer animMixer;
    public required AnimationPool idleBasic;
    public required AnimationPool idleFlair;
    public required AnimationPool reactions;
    public required AnimationPool stepFeign;
    public required AnimationPool stretching;
    public required AnimationPool cold;
    public required AnimationPool coldFire;

    /// <summary>Taunts for a player who is slow to get ready.</summary>
    public required AnimationPool chicken;
    public float reactionFreq = 0.2f;
    public float stepFeignFreq = 0.2f;
    public float stretchingFreq = 0.5f;
    /// <summary>
    /// Read on the first frame, so a later change has no effect on the clips.
    /// </summary>
    public Location location = Location.Lobby;

    private readonly AnimationSelector _idleSelector = new();
    private readonly AnimationSelector _reactionSelector = new();
    private Routine? _chickenCountdown;

    public enum Location
    {
        Lobby = 0,
        Platform = 1,
        Basecamp = 2,
    }

    /// <summary>
    /// Stops the countdown too, so that no taunts are added afterwards. Reset does not restart it.
    /// </summary>
    public void FadeOut()
    {
        animMixer.FadeOut();
        _chickenCountdown?.Stop();
    }

    public void Reset() => animMixer.Reset();

    protected override void OnFirstFrame()
    {
        // Includes clips that may not be drawn, and must include the taunts, which join while the
        // mixer is already running.
        animMixer.Prepare([idleBasic, idleFlair, reactions, stepFeign, stretching, cold, coldFire, chicken]);
        _idleSelector.AddAnimations(idleBasic.animations, 1f);
        _idleSelector.AddAnimations(idleFlair.animations, 1f);
        if (location != Location.Lobby)
        {
            AddOutdoorClips();
        }

        PoolableAnim first = location == Location.Platform ? PrepareForTheJump() : _idleSelector.SelectAnim();
        animMixer.Initialise(first, _idleSelector.SelectAnim);
    }

    /// <summary>
    /// Outside a GameState it is never cold. Without a SkyManager the hour is null, which matches
    /// neither bound, so just the map counts. Hours 19 and 6 themselves are not cold.
    /// </summary>
    private static bool IsCold() =>
        StateMachine.CurrentState is GameState game
        && (game.MapIndex == SNOWY_MAP || SkyManager.Instance.IfAlive()?.timeOfDay is > DUSK_HOUR or < DAWN_HOUR);

    private void AddOutdoorClips()
    {
        if (IsCold())
        {
            _idleSelector.AddAnimations(cold.animations, 1f);
            if (location == Location.Basecamp)
            {
                // Doubles each clip's frequency: one of 0.5 is drawn as often as a basic idle of
                // 1.
                _idleSelector.AddAnimations(coldFire.animations, COLD_FIRE_WEIGHT);
            }
        }

        if (stretchingFreq >= MIN_STRETCHING_WEIGHT)
        {
            _idleSelector.AddAnimations(stretching.animations, stretchingFreq);
        }
    }

    /// <summary>
    /// Returns the first clip and sets up what belongs to the platform alone. The reactions go into
    /// their own selector, so they are not drawn again from the idle row.
    /// </summary>
    private PoolableAnim PrepareForTheJump()
    {
        _reactionSelector.AddAnimations(reactions.animations, reactionFreq);
        _reactionSelector.AddAnimations(stepFeign.animations, stepFeignFreq);
        // Waits a whole number of seconds from 6 to 9, then adds the taunts at a fifth of their
        // own frequency.
        _chickenCountdown = After(
            Rng.Shared.Range(MIN_CHICKEN_SECONDS, MAX_CHICKEN_SECONDS + 1),
            () => _idleSelector.AddAnimations(chicken.animations, CHICKEN_WEIGHT));
        Listen(() => GameEventMediator.OnBotsStart += FadeOut, () => GameEventMediator.OnBotsStart -= FadeOut);
        Listen(() => GameEventMediator.OnGameReset += Reset, () => GameEventMediator.OnGameReset -= Reset);
        return _reactionSelector.SelectAnim();
    }
}
